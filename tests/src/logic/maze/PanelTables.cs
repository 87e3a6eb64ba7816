/*
 * Prepares tables in which row 1 opens any of the panels listed here. Answers lead to one shared
 * service, so a test can read run parameter 1 to see whether, and how often, an answer took
 * effect. A later Row call for the same table and id adds its cells to these, so a test names just
 * the cells it cares about.
 */
namespace Halvrin.Tavrune.Logic.Tests.Mazes;

/// <summary>
/// Cells with several values are text: | parts the values and &amp; the groups. ClockService starts
/// with an empty group, so clock index 1 finds the service.
/// </summary>
static class PanelTables
{
    /// <summary>The service that every answer runs. It adds 1 to run parameter 1.</summary>
    public const int Answered = 50;

    /// <summary>Row 1 of each table that a panel reads.</summary>
    public static TestTables WithEveryPanel(this TestTables tables) => tables
        .Service(Answered, "133|0|1|1")
        .Row<CfgDialogTable>(1, new { JumpID = 0, JumService = Answered })
        .Row<CfgMazeSelectionTable>(1, new { SelectionName = "Go", SelectionService = Answered })
        .Row<CfgCardGameTable>(1, new { CardType = 1, CardStyle = 1, CardService = Answered })
        .Row<CfgMazeJudgeTable>(1, new { SuccessService = Answered })
        .Row<CfgTurnTableTable>(1, new { CardService = Answered })
        .Row<CfgMazeWishTable>(1, new { GroupId = 1, Weight = 1, Service = Answered })
        .Row<CfgSubmitItemTable>(1, new { ItemSlots = 2, BackService = Answered })
        .Row<CfgMazeScreenSwitchTable>(1, new { InShowService = Answered })
        .Row<CfgMazeQTETable>(1, new { ButtonCount = 3, FailService = Answered })
        .Row<CfgMazePendulumTable>(
            1, new { ClockType = "0|7|8", ClockLevel = "0|1|1", ClockArea = "&20|40&50|60", ClockService = $"&{Answered}" })
        .Row<CfgMazeGatherTable>(
            1, new { ReadingTime = 1, Times = 1, Item = "11|1|50|50", SuccessRate = 100, SuccessServiceID = Answered })
        .Row<CfgShopTable>(1, new { Type = 2, GoodsLibraryId = "1|2", FreeRefreshNumber = 1 })
        .Row<CfgGoodsLibraryTable>(
            1, new { Group = 1, LevelInterval = "1|10", RandomRules = 2, SellGoods = "1|2|3", Weight = "1|1|1" })
        .Defaults<CfgGoodsTable>(new { ItemId = $"{MazeTables.Potion}|2", Cost = $"{MazeTables.Crystal}|7" })
        .Row<CfgGoodsTable>(1).Row<CfgGoodsTable>(2).Row<CfgGoodsTable>(3);
}
