/*
 * DoAction looks up the row, starts the body animation, then textures, voice line and sound, and
 * ends by firing PuppetPlayActionEventArgs. A transfiguration action waits ChangeSoulResDelay
 * before ChangeLook plays its effects and calls the builder; for other actions PresetEffects
 * registers a listener for each effect, and OnEffectFrame plays it at its frame. DoActionGroup
 * picks an action by chance and hands it to DoAction. Initialize has to come first, because
 * _soulResID selects the look's actions and the skin to fall back on.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.Behaviour;

/// <summary>Plays rows of the action table: animation, textures, voice line, sound, effects and transfiguration.</summary>
public sealed partial class PuppetLogicConfigure : PuppetLogicBase
{
    /// <summary>In place of an action's CV or sound row.</summary>
    const int NoRow = -1;

    /// <summary>The effects of the latest action that wait for their frame.</summary>
    List<EffectInfo> _effectInfos = [];

    int _soulResID;

    /// <summary>
    /// The builder calls this when it adds the components to a new model, with 0 if it has no row.
    /// </summary>
    public void Initialize(int soulResID) => _soulResID = soulResID;

    /// <param name="mood">Counted from 0.</param>
    public void DoActionGroup(int soulID, int typeID, int favor, int mood)
    {
        if (CfgSoulActionGroupTable.Instance.GetDataByID(soulID, typeID, favor) is not { } group)
        {
            EngineLog.Error($"Puppet groupData is wrong, soulID: {soulID}  ,typeID: {typeID}  ,favor: {favor}");
            return;
        }
        // Two draws: the mood's whole list weighs as much as each action of the look.
        var look = Array.IndexOf(group.SoulResId, _soulResID);
        // With three mood actions and four look actions there are five candidates: each look
        // action has a chance of 1 in 5, each mood action 1 in 15. A look that the group does not
        // list leaves the mood's draw alone.
        int[] candidates = [Draw(group.MoodActionID[mood]), .. look < 0 ? [] : group.SoulResAction[look]];
        DoAction(Draw(candidates), soulID);

        static int Draw(int[] ids) => ids[SharedRandom.Range(0, ids.Length)];
    }

    public void DoAction(int actionID, int soulId)
    {
        var action = CfgSoulActionTable.Instance.Require(actionID);
        logicCommon.PlayAnimation(action.BodyAction, 0);
        ChangeSkin(action, soulId);
        PlayCv(action);
        PlaySound(action);
        if (action.IsTransfigurationAction || action.IsTransfigurationEndAction)
            GameEntry.Timer.AddTimeDelayCall((float)action.ChangeSoulResDelay, () => ChangeLook(action));
        else
            PresetEffects(action);
        GameEntry.Event.FireNow(this, PuppetPlayActionEventArgs.Acquire().Fill(actionID));
    }

    public void PlaySound(CfgSoulActionData actionData)
    {
        if (actionData.SoundID != NoRow)
            logicCommon.PlaySound(actionData.SoundID, PuppetLogicCommon.SoundType.Normal);
    }

    public void PresetEffects(CfgSoulActionData actionData)
    {
        // Replacing the list drops effects of the previous action that have not played. Their
        // listeners remain, but OnEffectFrame looks only in this list.
        _effectInfos = EffectInfo.AllOf(actionData);
        foreach (var effect in _effectInfos)
            logicCommon.AddAnimListener(effect.bodyAction, OnEffectFrame, effect.frame);
    }

    public void PlayIndependentEffects(CfgSoulActionData actionData) =>
        IndependentEffects.Play(actionData, Transform, ImageNode.Find);

    protected override void OnStart()
    {
        logicCommon.onPlaySoundOver = OnSoundOver;
        logicCommon.VoiceLost += OnVoiceLost;
    }

    protected override void OnDisable()
    {
        _onPlayCvOver?.Invoke();
        StopTimer();
        StopDelayTimer();
        // logicCommon may be gone already while the model is torn down. Without its listeners,
        // pending effects and texture changes do not come after a later enable.
        logicCommon.OrNull()?.RemoveAllAnimListener();
    }

    protected override void OnDestroy() => (_onPlayCv, _onPlayCvOver) = (null, null);

    void OnEffectFrame(SceneObject target, string clipName, int curFrame)
    {
        // FindAll returns a new list, so removing from _effectInfos inside the loop is allowed. If
        // two effects share frame 12, the first call plays both and a second call finds none.
        foreach (var effect in _effectInfos.FindAll(effect => effect.bodyAction == clipName && effect.frame == curFrame))
        {
            _effectInfos.Remove(effect);
            logicCommon.PlayEffect(effect.effectid, effect.mountid, effect.offset.X, effect.offset.Y, effect.offset.Z, 0, 0);
        }
    }

    void ChangeLook(CfgSoulActionData action)
    {
        // The delay can outlast this component.
        if (IsDestroyed)
            return;
        // Effects come before the builder is called, since its rebuild may destroy the model that
        // this component belongs to.
        PlayIndependentEffects(action);
        if (SceneObject.GetInAncestors<PuppetBuilderStateBase>(includeInactive: true) is not { } builder)
            EngineLog.Error("没有找到PuppetBuilderStateBase");
        else if (action.IsTransfigurationAction)
            builder.Transfigure(action.CustomInitStateName, action.CustomInitStateParam, action.BackActionId);
        else
            builder.TransfigureBack();
    }
}
