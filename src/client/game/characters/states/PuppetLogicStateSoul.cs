/*
 * Gives a visual script nodes that filter the configured action types and play actions for one
 * soul. Events only store a jump or a back action; a node plays it later through DoActionGroup or
 * DoAction, which hand over to logicConfigure. Both clear the stored jump before playing, and
 * DoActionGroup clears the filtered type too. Initialize sets the soul that the lookups use, so it
 * has to come before the nodes run.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.States;

/// <summary>Lets a state file play the configured actions of one soul, chosen by occasion, favour and mood.</summary>
public class PuppetLogicStateSoul : PuppetLogicStateBase
{
    const int NoGroup = -1;
    const char TypeSeparator = ',';

    // The last jump asked for, until the graph next plays something.
    string? _jumpState;
    string? _jumpParam;

    int _backActionId;
    /// <summary>
    /// NoGroup unless a filter has passed since the last group was played; DoAction leaves it as it
    /// is.
    /// </summary>
    int _filterGroupType;

    protected int _soulId { get; private set; }

    /// <summary>An absent argument reads as 0; an empty one throws.</summary>
    int JumpNumber => Convert.ToInt32(_jumpParam);

    public virtual void Initialize(int soulId) => (_soulId, _backActionId) = (soulId, 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        (_jumpState, _jumpParam, _filterGroupType) = ("", "", NoGroup);
    }

    protected override void OnJumpToStateEvent(PuppetJumpToStateEventArgs request) =>
        (_jumpState, _jumpParam) = (request.jumpToStateName, request.arg);

    protected override void OnSetBackAction(PuppetSetBackToOriginResEventArgs request) => _backActionId = request.BackAction;

    protected override void RegisterNodeAction()
    {
        base.RegisterNodeAction();
        AddAction("Action_DoGroup", args => DoActionGroup(args.GetParamAsInt(2)));
        AddAction("Action_DoRandomGroup", args => DoRandomGroup(args.GetParamAsString(2).Split(TypeSeparator)));
        AddAction("Action_DoFilterGroup", _ => DoFilteredGroup());
        AddAction("Action_DoAction", args => DoAction(args.GetParamAsInt(2)));
        // JumpNumber is read before DoAction clears the jump. A jump must be pending here, since
        // the cleared parameter is an empty string, on which the conversion throws.
        AddAction("Action_DoActionJump", _ => DoAction(JumpNumber));
        AddAction("Action_DoGroupJump", _ => DoActionGroup(JumpNumber));
        AddAction("Action_BackToOriginRes", _ => DoBackAction());
        AddAction("Filter_Group", args => FilterGroup(args.GetParamAsInt(2)));
        AddAction("Set_ActionTypeByMonthDay", args =>
            SaveIf(Occasions.DoCheckDate(Now, args.GetParamAsInt(2), args.GetParamAsInt(3)), args, valueAt: 4, nameAt: 5));
        AddAction("Set_ActionTypeByWeekDay", args =>
            SaveIf(Occasions.IsWeekDay(Now, args.GetParamAsInt(2)), args, valueAt: 3, nameAt: 4));
        AddAction("Set_ActionTypeByDurationHour", SaveByHourAndWeather);
    }

    protected override void RegisterNodeCondition()
    {
        base.RegisterNodeCondition();
        AddCondition("Check_JumpStateResult", args => _jumpState == args.GetParamAsString(0), expectedAt: 1);
        AddCondition("Check_FilterGroupResult", _ => _filterGroupType != NoGroup);
    }

    /// <summary>
    /// The fields are cleared before the group plays, so a jump recorded during the call is kept.
    /// </summary>
    protected void DoActionGroup(int type)
    {
        (_jumpState, _jumpParam, _filterGroupType) = ("", "", NoGroup);
        var souls = PuppetModule.Instance;
        // The mood is passed one lower than it is reported, so mood 1 goes in as 0.
        logicConfigure.DoActionGroup(_soulId, type, souls.GetLoveUIStyle(_soulId), souls.GetMoodState(_soulId) - 1);
    }

    void DoAction(int actionId)
    {
        (_jumpState, _jumpParam) = ("", "");
        logicConfigure.DoAction(actionId, _soulId);
    }

    /// <summary>
    /// Only the drawn entry is parsed, so a malformed one throws only when it is drawn.
    /// </summary>
    void DoRandomGroup(string[] types) => DoActionGroup(int.Parse(types[SharedRandom.Range(0, types.Length)]));

    void DoFilteredGroup()
    {
        if (_filterGroupType != NoGroup)
            DoActionGroup(_filterGroupType);
    }

    void DoBackAction()
    {
        if (_backActionId != 0)
            DoAction(_backActionId);
        _backActionId = 0;
    }

    /// <summary>A type that fails leaves the one chosen before, so the last that passes wins.</summary>
    void FilterGroup(int type)
    {
        if (CfgSoulActionTypeTable.Instance.GetDataByID(type) is not { } row)
            EngineLog.Error("FilterGroup error, groupType: " + type);
        else if (Occasions.Applies(row, _soulId, Now))
            _filterGroupType = type;
    }

    /// <summary>
    /// When the test fails the variable keeps its value, so of several nodes that write one name
    /// the last that passes wins.
    /// </summary>
    void SaveIf(bool applies, IVisualScriptParam args, int valueAt, int nameAt)
    {
        if (applies)
            script.SavaVariable(args.GetParamAsString(nameAt), args.GetParamAsInt(valueAt));
    }

    /// <summary>After the hours come pairs of value and weather, then the name. The first value serves for other weather.</summary>
    void SaveByHourAndWeather(IVisualScriptParam args)
    {
        const int FirstPair = 4;
        var (valueAt, position) = (FirstPair, FirstPair);
        // An empty or 0 weather ends the pairs. With 10, 1, 20, 2 and a name from argument 4 on,
        // position stops at 8, where the name is; in weather 2 valueAt is 6 and gives 20, in
        // weather 3 it stays 4 and gives 10.
        for (; WeatherAt(position + 1) is not 0 and var weather; position += 2)
        {
            if (weather == PuppetModule.Instance.GetCurrentWeatherCid())
                valueAt = position;
        }
        SaveIf(Occasions.IsInHours(Now, args.GetParamAsInt(2), args.GetParamAsInt(3)), args, valueAt, nameAt: position);

        int WeatherAt(int index) => args.GetParamAsString(index) == "" ? 0 : args.GetParamAsInt(index);
    }
}
