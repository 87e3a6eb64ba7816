/*
 * Lists the result codes of maze actions: 0 for success, and numbers above 5000 for the reasons of
 * a refusal. Scripts look them up by value, so a changed number would give the wrong text.
 */
namespace Halvrin.Tavrune.Logic.Maze;

public static partial class MazeConstant
{
    /// <summary>Why an action was refused. The scripts turn these into text.</summary>
    public static class MazeErrorCode
    {
        public const int SUCCESS = 0;
        /// <summary>
        /// The base of the range and not a reason itself: the first refusal is 5001. The numbers
        /// have gaps, such as 5003 to 5005, so a code can't be found by counting.
        /// </summary>
        public const int ERROR_CODE_START = 5000;
        public const int BAG_FULL = 5001;
        public const int ITEM_NOT_FOUND = 5002;
        public const int NOT_ENOUGH_ITEM = 5006;
        public const int SHOP_GOODS_SELLED = 5008;
        public const int SHOP_FREE_REFRESH_CNT_NOT_ENOUGH = 5009;
        public const int SHOP_ITEM_REFRESH_CNT_NOT_ENOUGH = 5010;
        public const int SHOP_PAY_REFRESH_CNT_NOT_ENOUGH = 5011;
        public const int CONDITION_NOT_ENOUGH = 5013;
        public const int GATHERING = 5014;
        public const int REVIVE_CNT_NOT_ENOUGH = 5018;
        public const int WEAKING = 5019;
        public const int CAN_NOT_USE_ITEM = 5020;
        public const int NOT_FIND_DIALOG = 5021;
        public const int NOT_FIND_CHANCE_CARD = 5022;
        public const int NOT_FIND_SHOP = 5025;
        public const int ALREADY_SETTLEMENT = 5026;
        public const int CAN_NOT_SAVE_MAZE = 5029;
        public const int NOT_FIND_TURN_TABLE = 5032;
        public const int NOT_FIND_SUBMIT_ITEM = 5033;
    }
}
