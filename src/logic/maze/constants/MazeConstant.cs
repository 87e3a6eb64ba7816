namespace Halvrin.Tavrune.Logic.Maze;

/// <summary>The numbers that maze runs share with the tables, the scripts and the server.</summary>
public static partial class MazeConstant
{
    /// <summary>The pace of a run.</summary>
    public static class Frame
    {
        public const int FRAME_RATE = 10;
    }

    /// <summary>The types of a chapter row.</summary>
    public static class MazeType
    {
        public const int TYPE_CHAPTER_ABYSS = 1;
        public const int TYPE_CHAPTER_WORLD = 2;
        public const int TYPE_CHAPTER_HIDDEN = 5;
        public const int TYPE_CHAPTER_ILLUSION = 6;
        public const int TYPE_CHAPTER_RPG = 7;
        public const int TYPE_CHAPTER_FRONT_LINE_SEAL = 8;
        public const int TYPE_CHAPTER_FRONT_LINE_STENGTHEN = 9;
        public const int TYPE_CHAPTER_FRONT_LINE_FORT = 10;
        public const int TYPE_CHAPTER_ABYSS_PLUS = 12;
        public const int TYPE_CHAPTER_HORIZONTAL = 13;
    }

    /// <summary>The element rows that the rules know by id.</summary>
    public static class Element
    {
        public const int HERO_CID = 10000;
    }

    /// <summary>The types of a path node row, and then the ways in which it opens.</summary>
    public static class Node
    {
        public const int TYPE_START = 1;
        public const int TYPE_END = 2;

        public const int OPEN_AFTER_COMPLETED_NEIGHBOUR = 1;
        public const int OPEN_FROM_START = 2;
        public const int OPEN_WITH_NEIGHBOUR = 3;
        public const int OPEN_BY_SERVICE = 4;
    }

    /// <summary>The rows of the discrete data table that tune a run.</summary>
    public static class Discrete
    {
        public const int REVIVE_HP_PERCENT = 6503010;
        public const int ENERGY_MAX = 6503011;
        public const int POWER_ATT_DEDUCTION = 6505000;
        public const int POWER_ATT_RATE = 6505001;
        public const int SKILL_ENERGY_MAX = 6506027;
        public const int ABYSS_NODE_SCORE = 6507095;
        public const int ABYSS_BOSS_SCORE = 6507096;
        public const int QUICK_FIGHT_COST = 6520021;
        public const int RUNE_SKILL_TAG_PERCENT = 6520049;
        public const int ABYSS_STRENGTH = 6520065;
        public const int FRONT_LINE_STRENGTH = 6520066;

        public static int[] Values(int id) => CfgDiscreteDataTable.Instance.Require(id).Data;

        public static int Value(int id) => Values(id)[0];
    }

    /// <summary>Whom a search row selects in a maze.</summary>
    public static class SearchTarget
    {
        public const int BUFF_TARGET_SELF = 1;
        public const int BUFF_TARGET_PLAYER = 2;
        public const int BUFF_TARGET_TEAM = 3;
        public const int BUFF_TARGET_MAZE = 4;
    }

    /// <summary>How a revive is paid for. A treasure revive is charged outside the run.</summary>
    public static class ReviveType
    {
        public const int FREE = 1;
        public const int ITEM = 3;
        public const int TREASURE = 4;
    }

    /// <summary>How a gathering ended.</summary>
    public static class Gather
    {
        public const int END_STATUS_SUCCESS = 1;
        public const int END_STATUS_FAIL = 2;
        public const int END_STATUS_INTERRUPT = 3;
    }

    /// <summary>The types of a shop row, and then the ways to pay for restocking.</summary>
    public static class Shop
    {
        public const int TYPE_WORLD = 1;
        public const int TYPE_MAZE = 2;

        public const int REFRESH_FREE = 1;
        public const int REFRESH_ITEM = 2;
        public const int REFRESH_PAY = 3;
    }

    /// <summary>The currency, and the numbers of item, effect and drop rows.</summary>
    public static class Item
    {
        public const int ID_MAZE_CRYSTAL = 4;

        public const int TYPE_PROP = 2;
        public const int TYPE_EQUIP = 3;
        public const int TYPE_EFFECT = 5;
        public const int TYPE_NUM_ATTR = 6;

        public const int EFFECT_TYPE_DROP = 1;
        public const int EFFECT_TYPE_SERVICE = 4;
        public const int EFFECT_TYPE_ADD_ITEM = 17;

        public const int DROP_TYPE_DROP = 1;
        public const int DROP_TYPE_ITEM = 2;

        public const int TYPE_USE_AREA_MAIN_CITY = 1;
        public const int TYPE_USE_AREA_MAZE = 2;
        public const int TYPE_USE_AREA_LEAVE_MAZE = 3;
        public const int TYPE_USE_AREA_DURABLE = 4;
    }
}
