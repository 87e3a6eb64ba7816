/*
 * Numbers the kinds of question that a condition entry can ask. A checker hands its TYPE_ value to
 * BaseConditionChecker and switches on the subtype in Holds, so a subtype has meaning just
 * together with its type. The values must agree with the table rows, and a new one has no effect
 * until a checker has a case for it.
 */
namespace Halvrin.Tavrune.Logic.Maze;

public static partial class MazeConstant
{
    /// <summary>Where a condition row applies, the types of its entries, and the subtypes of each.</summary>
    public static class Condition
    {
        public const int AREA_NORMAL = 1;
        public const int AREA_MAZE = 2;

        /// <summary>
        /// Each type has its own group of subtypes below, in which numbering starts again at 1.
        /// </summary>
        public const int TYPE_PLAYER_ATT = 1;
        public const int TYPE_ITEM = 2;
        public const int TYPE_ELEMENT = 3;
        public const int TYPE_DOLL = 4;
        public const int TYPE_MAZE = 5;

        /// <summary>
        /// The gaps, such as 2, 7 and 8, have no case in PlayerAttrConditionChecker, which answers
        /// null for them. Two equal numbers in this group would stop its switch from compiling.
        /// </summary>
        public const int SUB_TYPE_PLAYER_ATT_LV = 1;
        public const int SUB_TYPE_PLAYER_ATT_PASS_MAZE = 3;
        public const int SUB_TYPE_PLAYER_ATT_FINISH_QUEST = 4;
        public const int SUB_TYPE_PLAYER_ATT_UNLOCK_SOUL = 5;
        public const int SUB_TYPE_PLAYER_ATT_HAS_QUEST = 6;
        public const int SUB_TYPE_UNLOCK_EVENT = 9;
        public const int SUB_TYPE_MAZE_PLAYER_PARAMS = 10;
        public const int SUB_TYPE_PLAYER_BUFF = 15;
        public const int SUB_TYPE_PLAYER_BUFF_COUNT = 16;
        public const int SUB_TYPE_PLAYER_RUNE_COUNT = 18;
        public const int SUB_TYPE_PLAYER_ITEM_DROP_COUNT = 20;
        public const int SUB_TYPE_PLAYER_IS_STATEFUL = 21;

        /// <summary>
        /// The same 1 that asks for the level under the player type asks here for the number of an
        /// item held.
        /// </summary>
        public const int SUB_TYPE_ITEM_ID = 1;
        public const int SUB_TYPE_HAS_ITEM = 2;

        public const int SUB_TYPE_ELEMENT_EXE_COUNT = 1;
        public const int SUB_TYPE_ELEMENT_COUNT = 2;
        public const int SUB_TYPE_AREA_ELEMENT_COUNT = 3;
        public const int SUB_TYPE_TYPE_ELEMENT_COUNT = 4;
        public const int SUB_TYPE_AREA_TYPE_ELEMENT_COUNT = 5;
        public const int SUB_TYPE_CURR_NODE_ELEMENT = 6;
        public const int SUB_TYPE_ELEMENT_COUNT_BY_PARAM = 7;
        public const int SUB_TYPE_AREA_ELEMENT_COUNT_BY_PARAM = 8;
        public const int SUB_TYPE_PATH_NODE_ELEMENT_COUNT = 9;
        public const int SUB_TYPE_RELATIVE_PATH_NODE_ELEMENT_COUNT = 10;
        public const int SUB_TYPE_MAZE_PREV_PATH_NODE_DIR = 11;

        public const int SUB_TYPE_DOLL_SOUL_CID = 1;
        public const int SUB_TYPE_DOLL_ATTR = 2;
        public const int SUB_TYPE_DOLL_EQUIP = 3;
        public const int SUB_TYPE_DOLL_SKILL = 4;
        public const int SUB_TYPE_ALL_DOLL_ATTR = 5;
        public const int SUB_TYPE_AVG_DOLL_HP_SP = 6;
        public const int SUB_TYPE_FORMATION_DOLL_NUM = 7;

        public const int SUB_TYPE_MAZE_CURR_MAZE_CID = 1;
        public const int SUB_TYPE_MAZE_CURR_PATH_NODE_CID = 2;
    }
}
