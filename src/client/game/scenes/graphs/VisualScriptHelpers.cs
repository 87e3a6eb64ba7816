/*
 * Takes the graph text out of a loaded asset and stores it under the requested name. The manager
 * calls LoadVisualScript when an asset arrives and then ReleaseVisualScriptAsset, whatever the
 * outcome. The base class unwraps the request that VisualScriptComponent sent along, so a subclass
 * sees the plain name and the caller's own user data.
 */
namespace Halvrin.Tavrune.Client.Game.Scenes.Graphs;

/// <summary>Turns a loaded asset into a stored graph text.</summary>
public interface IVisualScriptHelper
{
    bool LoadVisualScript(object asset, object? userData);

    void ReleaseVisualScriptAsset(object asset);
}

/// <summary>A helper for the loads that <see cref="VisualScriptComponent"/> starts.</summary>
public abstract class VisualScriptHelperBase : Component, IVisualScriptHelper
{
    public bool LoadVisualScript(object asset, object? userData)
    {
        var load = LoadVisualScriptInfo.From(userData);
        return LoadVisualScript(load.VisualScriptName, asset, load.UserData);
    }

    public abstract void ReleaseVisualScriptAsset(object asset);

    /// <summary>
    /// Returning false makes the manager treat the load as failed.
    /// </summary>
    protected abstract bool LoadVisualScript(string visualScriptName, object asset, object? userData);
}

/// <summary>Stores the text of a text asset.</summary>
public sealed class DefaultVisualScriptHelper : VisualScriptHelperBase
{
    VisualScriptComponent _visualScriptComponent = null!;
    IAssetLoader _resourceComponent = null!;

    public override void ReleaseVisualScriptAsset(object asset) => _resourceComponent.UnloadAsset(asset);

    protected override void OnStart()
    {
        _visualScriptComponent = FrameworkRegistry.Find<VisualScriptComponent>()
            ?? throw new FrameworkException("The visual-script component is invalid.");
        _resourceComponent = FrameworkRegistry.AssetLoader ?? throw new FrameworkException("The resource component is invalid.");
    }

    protected override bool LoadVisualScript(string visualScriptName, object asset, object? userData)
    {
        if (asset is not TextAsset text)
        {
            FrameworkLog.Error($"The visual-script asset '{visualScriptName}' is invalid.");
            return false;
        }
        // Only stores the text; a malformed graph shows up later, when an instance is parsed. If
        // the name already has a text, that one stays and the load still counts as a success.
        _visualScriptComponent.CreateXMLContent(visualScriptName, text.Text);
        return true;
    }
}
