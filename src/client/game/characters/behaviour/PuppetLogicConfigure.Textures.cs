/*
 * Puts an action's textures on the model, those of frame 1 at once and those of later frames when
 * the body animation reaches them. Both public methods end in ChangeTextures, which registers
 * OnTextureFrame for the later frames and leaves the action in _toChangeSkinActionData for it to
 * read. One action is held at a time, so listeners of earlier actions read the newest one too.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

public sealed partial class PuppetLogicConfigure
{
    const int FirstFrame = 1;

    CfgSoulActionData? _toChangeSkinActionData;

    /// <summary>An action without textures leaves a soul's skin as it is.</summary>
    public void ChangeSkin(CfgSoulActionData actionData, int soulId)
    {
        if (soulId != 0 && HasTextures(actionData))
            ChangeTextures(actionData, _soulResID);
    }

    /// <summary>An action without textures puts the row's own skin on.</summary>
    public void ChangeNpcSkin(CfgSoulActionData actionData, int soulResCid)
    {
        if (soulResCid != 0)
            ChangeTextures(actionData, soulResCid);
    }

    static bool HasTextures(CfgSoulActionData action) => action.TextureChange.Any(paths => paths.Length > 0);

    void ChangeTextures(CfgSoulActionData action, int defaultSkin)
    {
        if (logicChangeSkin.IsGone())
            return;
        // Lists and frames are paired by position, so TextureChangeFrame must be at least as long
        // as TextureChange.
        var entries = HasTextures(action)
            ? action.TextureChange.Select((paths, index) => (Paths: paths, Frame: action.TextureChangeFrame[index])).ToList()
            : [];
        // With textures at frames 1 and 20 the default is skipped, since the loop dresses the
        // model at once; with frame 20 alone the default shows until then.
        if (!entries.Exists(entry => entry is { Paths.Length: > 0, Frame: FirstFrame }))
            logicChangeSkin.ChangeSkin(defaultSkin);
        foreach (var (paths, frame) in entries)
        {
            if (frame != FirstFrame)
            {
                _toChangeSkinActionData = action;
                logicCommon.AddAnimListener(action.BodyAction, OnTextureFrame, frame);
            }
            else if (paths.Length > 0)
            {
                logicChangeSkin.ChangeSkin(PuppetPaths.Full(paths));
            }
        }
    }

    // Listeners of earlier actions stay registered, so the frame need not be one of the latest action's.
    void OnTextureFrame(SceneObject target, string clipName, int curFrame)
    {
        var action = _toChangeSkinActionData!;
        // A frame that the held action lacks gives index -1, for which ElementAtOrDefault returns
        // null, and the skin stays.
        var paths = action.TextureChange.ElementAtOrDefault(Array.IndexOf(action.TextureChangeFrame, curFrame));
        if (paths is [])
            logicChangeSkin.ChangeSkin(_soulResID);
        else if (paths is not null)
            logicChangeSkin.ChangeSkin(PuppetPaths.Full(paths));
    }
}
