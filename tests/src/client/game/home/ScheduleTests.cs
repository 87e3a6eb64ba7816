/*
 * Checks when an action template applies and how an action settles its outcome. Both tests fill
 * TestTables first, because Require then reads the rows from the static Instance of each table.
 * Times of day are compared as minutes since midnight.
 */
using System.Globalization;
using Halvrin.Tavrune.Client.Game.Home.Actions;
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Client.Tests.Game.Home;

public sealed class ScheduleTests
{
    /// <summary>
    /// For 22|0 to 6|0 the bounds are minutes 1320 and 360: 23:30 is 1410 and inside, 05:59 is 359
    /// and inside, 06:00 is already outside. Equal bounds leave 09:00 out, and an empty bound lets
    /// the template apply.
    /// </summary>
    [Theory]
    [InlineData("22|0", "6|0", "23:30", true), InlineData("22|0", "6|0", "05:59", true)]
    [InlineData("22|0", "6|0", "06:00", false), InlineData("22|0", "6|0", "21:59", false)]
    [InlineData("8|30", "12|0", "08:30", true), InlineData("8|30", "12|0", "12:00", false), InlineData("8|30", "12|0", "08:29", false)]
    [InlineData("9|0", "9|0", "09:00", false), InlineData("", "6|0", "03:00", true), InlineData("22|0", "", "12:00", true)]
    public void A_template_applies_from_its_beginning_up_to_its_end_across_midnight_too(string begin, string end, string now, bool applies)
    {
        new TestTables().Row<CfgHomeLandActionTemplateTable>(1, new { BeginTime = begin, EndTime = end });
        var minute = (int)TimeSpan.Parse(now, CultureInfo.InvariantCulture).TotalMinutes;
        Assert.Equal(applies, HomelandRoleAction.IsInWindow(CfgHomeLandActionTemplateTable.Instance.Require(1), minute));
    }

    [Theory]
    [InlineData(true, false), InlineData(false, true)]
    public void Departure_an_action_keeps_the_outcome_it_first_ended_with(bool first, bool later)
    {
        new TestTables().Row<CfgHomeLandActionTable>(1, new { ActionUnitIDList = 1 }).Row<CfgHomeLandActionUnitTable>(1);
        var action = new HomelandActionData(CfgHomeLandActionTable.Instance.Require(1));
        action.SetDone(first);
        action.SetDone(later);
        // The list holds a single unit, so moving on leaves no next one.
        action.SetNextActionUnit();
        Assert.Equal((first, !first, null), (action.ActionIsSuccess, action.ActionIsFail, action.NextActionUnitData));
    }
}
