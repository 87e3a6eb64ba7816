/*
 * Runs Occasions.Applies for one action type at a fixed moment, with a parameter whose meaning
 * depends on the condition number.
 */
using Halvrin.Tavrune.Support.Tables;

namespace Halvrin.Tavrune.Client.Tests.Game.Characters;

public sealed class OccasionTests
{
    /// <summary>
    /// The date falls on the birthday 10/21 set below, and 22:30 lies past the end of "20|22".
    /// </summary>
    static readonly DateTime SaturdayNight = new(2028, 10, 21, 22, 30, 0);

    [Theory]
    [InlineData(1, "6|9|22|24", true), InlineData(1, "20|22", false), InlineData(1, "22|24|3", false)]
    [InlineData(2, "1|1|10|21", true), InlineData(2, "21|10", false)]
    [InlineData(3, "1|6", true), InlineData(3, "0", false)]
    [InlineData(4, "2028/10/1 00:00|-9", true), InlineData(4, "2028/10/1 00:00|2028/10/9 00:00", false), InlineData(4, "", false)]
    [InlineData(5, "99|100", true), InlineData(5, "100|-9", false), InlineData(5, "0|50|60|-9", true)]
    [InlineData(6, "20|24|0", true), InlineData(6, "20|24|5", false), InlineData(6, "20|24|0|1", false)]
    [InlineData(7, "", true), InlineData(0, "x", true)]
    public void An_action_type_applies_by_its_condition(int condition, string parameter, bool applies)
    {
        new TestTables()
            .Row<CfgSoulTable>(1, new { BirthDay = "10/21" })
            .Row<CfgSoulActionTypeTable>(1, new { Condition = condition, Parameter = parameter });
        // Condition 5 measures the 100 between these two times: "99|100" holds and "100|-9" does
        // not, so a range leaves out its start and includes its end, and -9 leaves the end open.
        PuppetModule.Instance.SetOfflineTime(900);
        PuppetModule.Instance.SetLoginTime(1000);
        Assert.Equal(applies, Occasions.Applies(CfgSoulActionTypeTable.Instance.Require(1), soulId: 1, SaturdayNight));
    }
}
