using Halvrin.Tavrune.Logic.Maze;
using static Halvrin.Tavrune.Logic.Maze.MazeConstant.Discrete;

namespace Halvrin.Tavrune.Support.Logic;

/// <summary>The least tables that a maze run needs, and short ways to add services and elements to them.</summary>
/// <remarks>
/// The map is a line of six open nodes in two pieces: ids 1 to 4, 10001 and 10002, made of the node rows 1 to 6.
/// A doll has 100 attack and 1000 hit points, and its power is its attack.
/// </remarks>
public static class MazeTables
{
    public const int Crystal = MazeConstant.Item.ID_MAZE_CRYSTAL;

    /// <summary>Stacks to 5, sells for 10 crystals, and can be used.</summary>
    public const int Potion = 11;

    /// <summary>One monster with 150 hit points and 100 attack. Its group has the same id; it awards 30 crystals.</summary>
    public const int Team = 201;

    public static TestTables WithMazeBasics(this TestTables tables) => tables
        .WithBattleBasics().WithTuning().WithLevel().WithDolls().WithItems().WithMonsters();

    public static TestTables InChapter(this TestTables tables, int type) => tables.Row<CfgChapterTable>(1, new { Type = type });

    /// <summary>Adds a service that fires on collision. Each execution is its type and its parameters, as in "114|5".</summary>
    public static TestTables Service(this TestTables tables, int id, params string[] executions)
    {
        foreach (var (i, execution) in executions.Index())
        {
            var fields = execution.Split('|');
            tables.Row<CfgElementServiceActionExecutionTable>(
                id * 100 + i, new { ExecutionType = fields[0], Params = fields[1..] });
        }

        return tables.Row<CfgElementServiceTable>(id, new { ExecutionID = executions.Select((_, i) => id * 100 + i) });
    }

    /// <summary>Puts an element, whose one service has its id, on the nodes of a row.</summary>
    public static TestTables Element(this TestTables tables, int id, int nodeRow, params string[] executions) => tables
        .Service(id, executions)
        .Row<CfgElementAllTable>(id, new { ServiceIDList = id })
        .Row<CfgMazePathNodeTable>(nodeRow, new { DefaultElement = id });

    /// <summary>Adds a drop library that always gives one amount.</summary>
    public static TestTables Gift(this TestTables tables, int id, int item, int count) =>
        tables.Row<CfgDropLibMazeTable>(id, new { GiftItemIds = item, GiftItemCount = count });

    /// <summary>Adds a condition of one entry.</summary>
    public static TestTables Condition(
        this TestTables tables, int id, int type, int subType, string parameters, string comparison, int value) =>
        tables.Row<CfgConditionTable>(
            id, new { Type = type, SubType = subType, Params = parameters, ComparisonOP = comparison, Value = value });

    /// <summary>Adds a main quest and its objective, which have the same id.</summary>
    public static TestTables Quest(this TestTables tables, int id, int type, string parameters, int count) => tables
        .Row<CfgMainQuestTable>(id, new { TargetId = id })
        .Row<CfgTargetTable>(id, new { TargetType = type, TargetParams = parameters, TargetNum = count });

    static TestTables WithTuning(this TestTables tables)
    {
        foreach (var id in Enumerable.Range(1, 4))
            tables.Row<CfgSearchTargetTable>(id, new { TargetType = id }).Row<CfgMazePlayerParamTable>(id);
        var attackOnly = Enumerable.Range(1, 90).Select(attribute => attribute == MazeConstant.Attributes.TYPE_ATK ? 100 : 0);
        return tables
            .Row<CfgDiscreteDataTable>(REVIVE_HP_PERCENT, new { Data = 50 })
            .Row<CfgDiscreteDataTable>(ENERGY_MAX, new { Data = 10 })
            .Row<CfgDiscreteDataTable>(POWER_ATT_DEDUCTION, new { Data = new int[90] })
            .Row<CfgDiscreteDataTable>(POWER_ATT_RATE, new { Data = attackOnly })
            .Row<CfgDiscreteDataTable>(QUICK_FIGHT_COST, new { Data = "25|10" })
            .Row<CfgDiscreteDataTable>(ABYSS_NODE_SCORE, new { Data = "1|2|3" })
            .Row<CfgDiscreteDataTable>(ABYSS_BOSS_SCORE, new { Data = "0|50|0" })
            .Row<CfgDiscreteDataTable>(ABYSS_STRENGTH, new { Data = "200|100|200" })
            .Row<CfgDiscreteDataTable>(FRONT_LINE_STRENGTH, new { Data = "200|100|200" })
            .Row<CfgDiscreteDataTable>(RUNE_SKILL_TAG_PERCENT, new { Data = 50 })
            .Defaults<CfgEndlessPowerTable>(new { PowerValue1 = 1, PowerValue2 = 1, PowerValue3 = 1, PowerValue4 = 1 })
            .Row<CfgEndlessPowerTable>(1, new { ChapterType = 1, PowerMax = 9999 });
    }

    static TestTables WithLevel(this TestTables tables) => tables
        .InChapter(MazeConstant.MazeType.TYPE_CHAPTER_WORLD)
        .Row<CfgMazeInstanceTable>(1, new { ChapterId = 1, MazeLevel = 1, ReviveTimes = "1|0|1|0", ItemRevive = $"{Crystal}|5" })
        .Row<CfgMazeLevelTable>(1, new { MazeLevelRes = 1, MazeLevelMap = "1&2" })
        .Row<CfgMazeLevelResTable>(1, new { BattleAreaId = 9 })
        .Row<CfgMazeLevelMapTable>(1, new { PathNode = "1#1#0#2|2#2#0#3|3#3#0#4|4#4#0" })
        .Row<CfgMazeLevelMapTable>(2, new { PathNode = "1#5#0#2|2#6#0" })
        .Defaults<CfgMazePathNodeTable>(new { Probability = 1, OpenType = 2, ExploreWeight = 1 })
        .Row<CfgMazePathNodeTable>(1, new { Type = 1 })
        .Row<CfgMazePathNodeTable>(2)
        .Row<CfgMazePathNodeTable>(3)
        .Row<CfgMazePathNodeTable>(4, new { Type = 2 })
        .Row<CfgMazePathNodeTable>(5, new { Type = 1 })
        .Row<CfgMazePathNodeTable>(6, new { Type = 2 })
        .Row<CfgElementAllTable>(MazeConstant.Element.HERO_CID)
        .Defaults<CfgConditionTable>(new { EffectiveArea = MazeConstant.Condition.AREA_MAZE })
        .Defaults<CfgElementServiceTable>(new { TriggerType = ServiceTriggerType.Collision });

    static TestTables WithDolls(this TestTables tables) => tables
        .Defaults<CfgSoulTable>(new { AttType = "7|9|10|21", AttValue = "100|1000|10|1" })
        .Row<CfgSoulTable>(1)
        .Row<CfgSoulTable>(2)
        .Row<CfgSoulQualityTable>(1)
        .Row<CfgDressTable>(1, new { SoulResID = 1 })
        .Row<CfgSoulResTable>(1, new { MonsterID = BattleTables.Monster });

    static TestTables WithItems(this TestTables tables) => tables
        .Defaults<CfgItemTable>(new { Type = MazeConstant.Item.TYPE_PROP })
        .Row<CfgItemTable>(Crystal, new { MaxNum = 9999, MazeSave = 1 })
        .Row<CfgItemTable>(Potion, new { MaxNum = 5, SellID = Crystal, SellPrice = 10, UseArea = 2 });

    static TestTables WithMonsters(this TestTables tables) => tables
        .Row<CfgMonsterTable>(2, new { AttType = "7|9|10|21", AttValue = "100|150|20|1", ArchivesID = 2 })
        .Gift(Team, Crystal, 30)
        .Row<CfgMonsterTeamTable>(Team, new { TeamUnit = "0|2", Award = Team })
        .Row<CfgMonsterTeamGroupTable>(Team, new { GroupId = Team, MonsterTeamId = Team, InstanceId = -1, Weight = 1 });
}
