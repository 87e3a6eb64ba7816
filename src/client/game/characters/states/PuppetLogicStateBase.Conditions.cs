/*
 * Supplies the tests by which the links of a state graph decide whether they hold.
 * RegisterNodeCondition binds each test to the name that state files use, and AddCondition
 * compares its result with the expected one at position 0, so a test reads its own arguments from
 * position 1. The date, weekday and hour tests walk a list there until IsListed finds its end, and
 * leave the comparison with the server's time to Occasions.
 */
namespace Halvrin.Tavrune.Client.Game.Characters.States;

public partial class PuppetLogicStateBase
{
    const string UserDataMarker = "userData_";
    const int EndOfList = -1;
    /// <summary>
    /// The loop takes the start positions 1, 3 and so on up to 49, which makes 25 ranges.
    /// </summary>
    const int MostHourRanges = 25;

    /// <summary>
    /// State files give these by number, from Equal as 0 to AtMost as 4, so the order must stay.
    /// </summary>
    enum TimeComparison { Equal, Over, Under, AtLeast, AtMost }

    protected static DateTime Now => PlayerModule.Instance.GetServerDateTime();

    protected virtual void RegisterNodeCondition()
    {
        AddCondition("Check_AnimationEnd", _ => logicCommon.CheckCurrentAnimationOver());
        AddCondition("Check_AnimationAndCVEnd", _ => logicCommon.CheckCurrentAnimationOver() && !logicCommon.IsCVPlaying());
        AddCondition("Check_TouchArea", IsAnyAreaTapped);
        // The test itself is never met, so the link holds exactly when the state file expects
        // false.
        AddCondition("Check_TouchEnd", _ => false);
        AddCondition("Check_MonthDay", IsAnyDate);
        AddCondition("Check_WeekDay", IsAnyWeekDay);
        AddCondition("Chekc_DuratonHour", IsInAnyHours);
        AddCondition("Check_TimeOver", IsTimeOver);
        AddCondition("Check_EqualSaveIntParam", args => GetParam(args.GetParamAsString(1)) == args.GetParamAsInt(2));
        // A variable that was never set fails the test, even against 0.
        AddCondition("Check_EqualStaticSaveIntParam", args =>
            _staticParamDic.TryGetValue(args.GetParamAsString(1), out var value) && value == args.GetParamAsInt(2));
        AddCondition("Check_TouchAndMoveArea", args => logicHitArea.TouchMoveTest(args.GetParamAsString(1)));
    }

    /// <summary>The link holds when the test gives the result that the state file expects.</summary>
    protected void AddCondition(string name, VisualScriptNodeConditionFunc test, int expectedAt = 0) =>
        script.RegistConditionFunc(name, args => args.getParamAsBoolean(expectedAt) == test(args));

    /// <summary>
    /// The empty text is tested first, so that it is not read as a number.
    /// </summary>
    static bool IsListed(IVisualScriptParam args, int position) =>
        args.GetParamAsString(position) != "" && args.GetParamAsInt(position) != EndOfList;

    /// <summary>
    /// Takes pairs of month and day. A day of -1 is not compared, so 7, -1 holds for all of July,
    /// while -1 in the month's place ends the list.
    /// </summary>
    static bool IsAnyDate(IVisualScriptParam args)
    {
        for (var i = 1; IsListed(args, i); i += 2)
        {
            if (Occasions.DoCheckDate(Now, args.GetParamAsInt(i), args.GetParamAsInt(i + 1)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes single days, so 0, 6 holds on Sunday and Saturday.
    /// </summary>
    static bool IsAnyWeekDay(IVisualScriptParam args)
    {
        for (var i = 1; IsListed(args, i); i++)
        {
            if (Occasions.IsWeekDay(Now, args.GetParamAsInt(i)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Takes pairs of first hour and end hour, the end itself left out. A night needs two pairs,
    /// such as 22, 24, 0, 6.
    /// </summary>
    static bool IsInAnyHours(IVisualScriptParam args)
    {
        for (var i = 1; i < 2 * MostHourRanges && IsListed(args, i); i += 2)
        {
            if (Occasions.IsInHours(Now, args.GetParamAsInt(i), args.GetParamAsInt(i + 1)))
                return true;
        }
        return false;
    }

    bool IsAnyAreaTapped(IVisualScriptParam args)
    {
        // Read before the events are fired and used for all of them: when this is userData_7, each
        // area hit sends 7.
        var first = args.GetParamAsString(1);
        var taps = 0;
        for (var i = 1; args.GetParamAsString(i) is not "" and var area; i++)
        {
            if (logicHitArea.HitTest(area))
                taps++;
        }
        // Only now, since a handler may run another graph, and all graphs share their parameter object.
        for (var i = 0; i < taps; i++)
        {
            var userData = first.Contains(UserDataMarker) ? first.Replace(UserDataMarker, "") : "";
            GameEntry.Event.FireNow(this, PuppetTouchedAreaEventArgs.Acquire().Fill(userData));
        }
        return taps > 0;
    }

    bool IsTimeOver(IVisualScriptParam args)
    {
        var elapsed = Time.Real - script.CurrentNodeEnterTime;
        // State files count on this: their 5 is four seconds.
        var threshold = args.GetParamAsInt(2) - 1f;
        // The arguments 3, 5 mean AtLeast with a threshold of 4, which holds from four seconds
        // after the node was entered. An unknown number gives false.
        return (TimeComparison)args.GetParamAsInt(1) switch
        {
            TimeComparison.Equal => elapsed == threshold,
            TimeComparison.Over => elapsed > threshold,
            TimeComparison.Under => elapsed < threshold,
            TimeComparison.AtLeast => elapsed >= threshold,
            TimeComparison.AtMost => elapsed <= threshold,
            _ => false,
        };
    }
}
