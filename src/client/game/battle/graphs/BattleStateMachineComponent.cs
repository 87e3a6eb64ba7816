/*
 * Connects the names used in the graph's data with the code that answers them. At start the
 * component fetches the unit's view, and the Regist overrides then bind each name to an action or
 * a condition. From then on each update runs the graph, whose conditions read the unit's record
 * and whose actions change the view. Controls are worked out afresh from the unit's buffs as a bit
 * mask, which serves both to notice a change and to choose the control to show.
 */
namespace Halvrin.Tavrune.Client.Game.Battle.Graphs;

/// <summary>
/// Hosts the state graph of one battle unit, and gives it the words of battle. The playback never calls it: it sets the
/// unit's record, and the graph reacts with its next update.
/// </summary>
public sealed partial class BattleStateMachineComponent : StateMachineComponent
{
    const string Dodge = "dodge";

    /// <summary>The one unit whose graph writes to the log, once that is switched on.</summary>
    const int TracedUnit = 1;

    static readonly GameLog _logger = new(nameof(BattleStateMachineComponent), false);

    BattleElementComponent m_BattleElementComponent = null!;
    /// <summary>
    /// The mask last stored by the recordControlType action. It starts at 0, which equals a unit
    /// without controls, so the first control counts as a change.
    /// </summary>
    int m_ControlState;

    /// <summary>
    /// Created on first use and shared by the components of all units. Its lists are read from the
    /// global table when it is built, so the table has to be available by then.
    /// </summary>
    static BattleControlStateReadonlyData ControlStateConst => field ??= new();

    BattleElementComponent View => m_BattleElementComponent;

    /// <summary>
    /// Goes through the view at each use, so it can't be read before InitByStart has fetched the
    /// view.
    /// </summary>
    BattleUnitData Unit => View.BattleUnitData;

    /// <summary>Bit n is set when a buff of the unit has control type n.</summary>
    public int GetControlState()
    {
        var state = 0;
        foreach (var buff in Unit.Buffs)
        {
            // A buff without a table entry, or with control type 0, adds nothing. Types 1 and 3
            // give 2 + 8 = 10, and two buffs of one type set the same bit only once.
            if (CfgBuffTable.Instance.GetDataByID(buff.BuffId) is { ControlType: not 0 and var type })
                state |= 1 << type;
        }
        return state;
    }

    /// <summary>
    /// The result is an index into the control lists, one less than the control type, or -1 when no
    /// control is active. It scans the buffs at each call.
    /// </summary>
    public int GetTopLevelActiveControlTypeIndex() => ControlStateConst.TopIndexOf(GetControlState());

    protected override void InitByStart()
    {
        // Fetched before the base class starts, so that whatever the base sets up can already
        // reach the view.
        m_BattleElementComponent = Get<BattleElementComponent>()!;
        base.InitByStart();
    }

    protected override void UpdateScript()
    {
        // Conditions and actions use the view without checks of their own, so the graph stands
        // still once the view is missing or disposed.
        if (View.OrNull() is { IsDisposed: false })
            base.UpdateScript();
    }

    protected override void RegistAllNodeAction()
    {
        base.RegistAllNodeAction();
        // These strings must match the names in the graph data exactly; renaming a method is
        // harmless, renaming a string cuts the graph off from it.
        Script.RegistActionFunc("playBornAnimation", _ => ActionPlayBornAnimation());
        Script.RegistActionFunc("clearBeHitState", _ => ActionClearBeHitState());
        // The one action here that uses the parameters of its node, so it is passed on directly
        // instead of through a lambda that drops them.
        Script.RegistActionFunc("setIsDodge", ActionSetIsDodge);
        Script.RegistActionFunc("backToPosition", _ => ActionBackToPosition());
        Script.RegistActionFunc("moveToPositionBySkill", _ => ActionMoveToPositionBySkill());
        Script.RegistActionFunc("dead", _ => ActionDead());
        Script.RegistActionFunc("playSkillAction", _ => ActionPlaySkillAction());
        Script.RegistActionFunc("recordControlType", _ => ActionRecordControlType());
        Script.RegistActionFunc("playAnimationByControlState", _ => ActionPlayAnimationByControlState());
        Script.RegistActionFunc("playEffectByControlState", _ => ActionPlayEffectByControlState());
        Script.RegistActionFunc("playSoundByControlState", _ => ActionPlaySoundByControlState());
        Script.RegistActionFunc("playLegacyAnimationByControlState", _ => ActionPlayLegacyAnimationByControlState());
        Script.RegistActionFunc("spotLightOn", _ => ActionSpotLightOn());
        Script.RegistActionFunc("spotLightOff", _ => ActionSpotLightOff());
        Script.RegistActionFunc("shake", _ => ActionShake());
        Script.RegistActionFunc("playSkillSound", _ => ActionPlaySkillSound());
        Script.RegistActionFunc("playDodgeShake", _ => ActionPlayDodgeShake());
    }

    protected override void RegistAllNodeCondition()
    {
        base.RegistAllNodeCondition();
        // States registered this way can be asked for either value: with a parameter of false,
        // isDead holds while the unit lives.
        RegistState("isCastingSkill", ConditionIsCastingSkill);
        RegistState("isPrepareToCastSkill", ConditionIsPrepareToCastSkill);
        RegistState("isBattleUnitActived", ConditionIsBattleUnitActived);
        RegistState("isBeHitting", ConditionIsBeHit);
        RegistState("isBeCrit", ConditionIsBeCrit);
        RegistState("isDodge", ConditionIsDodge);
        RegistState("isNeedCastDeadSkill", ConditionIsNeedCastDeadSkill);
        RegistState("isShaking", ConditionIsShaking);
        RegistState("isDead", ConditionIsDead);
        RegistState("inStaticControlState", ConditionInStaticControlState);
        RegistState("isFlashEnd", ConditionIsFlashEnd);
        RegistState("isBeingControlWhenCastSkill", ConditionIsBeingControlWhenCastSkill);
        // These two bypass RegistState because they ignore the parameter and hold whenever the
        // method returns true.
        Script.RegistConditionFunc("controlStateChange", _ => ConditionControlStateChange());
        Script.RegistConditionFunc("isDodgeShakeEnd", _ => ConditionIsDodgeShakeEnd());
    }

    protected override void RegistAllActionCondition()
    {
        base.RegistAllActionCondition();
        Script.RegistActionConditionFunc("skillType", AcSkillType);
    }

    /// <summary>
    /// Effects go through the battle module, and it is there that ActionSpotLightOff stops them by
    /// the returned play ID. Starting them elsewhere would break that pairing.
    /// </summary>
    protected override uint PlayMountPointEffect(
        int effectID, int mountPointID, int parentEntityId, SceneObject goParent, float delayTime, float playTime, int layer) =>
        BattleModule.PlayMountPointEffect(effectID, mountPointID, parentEntityId, goParent, delayTime, playTime, layer);

    protected override uint PlayNormalEffect(int effectID, Vector3 position, float delayTime, float playTime) =>
        BattleModule.PlayNormalEffect(effectID, position, delayTime, playTime);

    protected override void Log(string msg)
    {
        if (BattleUnitID == TracedUnit)
            _logger.Info(msg);
    }

    /// <summary>A condition that holds when a state equals its first parameter.</summary>
    void RegistState(string name, Func<bool> state) =>
        Script.RegistConditionFunc(name, param => state() == param.getParamAsBoolean(0));

    /// <summary>
    /// The test for a cast has to come first: with no skill being cast the answer is false and the
    /// table isn't asked for skill 0. The first argument must be present and hold the number of the
    /// type.
    /// </summary>
    bool AcSkillType(string[] args) =>
        Unit.CastingSkillCid != 0 && CfgSkillTable.Instance.Require(Unit.CastingSkillCid).Type == ParseInt(args[0]);
}
