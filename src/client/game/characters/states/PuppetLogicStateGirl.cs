/*
 * Adds graph nodes that switch head flicking on the PuppetLogicGril component and that test for
 * and play a soul's daily dislike, for which Initialize must first have set the soul id in both
 * classes.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.States;

/// <summary>Adds head stroking, and the days on which a soul will have none of it.</summary>
public sealed class PuppetLogicStateGirl : PuppetLogicStateSoul
{
    PuppetLogicGril _logicGirl => field ??= Get<PuppetLogicGril>()!;

    public override void Initialize(int soulId)
    {
        base.Initialize(soulId);
        _logicGirl.soulId = soulId;
    }

    /// <summary>
    /// A graph may leave flicking off, so disabling turns it back on; OrNull skips a component that
    /// is already gone.
    /// </summary>
    protected override void OnDisable() => _logicGirl.OrNull()?.enableFlick = true;

    protected override void RegisterNodeAction()
    {
        base.RegisterNodeAction();
        AddAction("Set_FlickHeadEnable", args => _logicGirl.enableFlick = args.getParamAsBoolean(2));
        AddAction("Action_DailyDislike", _ => DoActionGroup(CfgTouchHeadTable.Instance.Require(_soulId).DislikeAction));
    }

    protected override void RegisterNodeCondition()
    {
        base.RegisterNodeCondition();
        AddCondition("Check_FlickAreaDailyDislike", args =>
            logicHitArea.TouchMoveTest(args.GetParamAsString(1)) && PuppetModule.Instance.GetDailyDislike(_soulId));
    }
}
