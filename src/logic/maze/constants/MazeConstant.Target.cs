namespace Halvrin.Tavrune.Logic.Maze;

public static partial class MazeConstant
{
    /// <summary>The types of objectives, each with what its parameters hold.</summary>
    public static class Target
    {
        public const int TYPE_CONDITION_GET_ITEM = 210101; // item
        public const int TYPE_CONDITION_GET_RUNE = 210102; // maze instance, rune type, quality, feature
        public const int TYPE_CONDITION_KILL_ELEMENT = 210301; // element
        public const int TYPE_CONDITION_SHOP_COST = 210401; // shop, item paid
        public const int TYPE_CONDITION_RUNE_SHOP_BUY = 210402; // none
        public const int TYPE_CONDITION_COSTOM = 210501; // whatever the execution names
        public const int TYPE_CONDITION_KILL_MONSTER_TYPE = 210601; // monster type
        public const int TYPE_CONDITION_KILL_MONSTER_FUNC_TYPE = 210602; // maze instance, monster function
        public const int TYPE_CONDITION_KILL_MONSTER_SOUL_MONSTERID = 210603; // soul, monster
        public const int TYPE_CONDITION_RUSHMODE_FIGHT = 210701; // rush mode
        public const int TYPE_CONDITION_FIGHT_OVER = 210702; // fight result
        public const int TYPE_CONDITION_JUDGE = 210801; // 1 for success or 0
        public const int TYPE_CONDITION_CARDGAME = 210901; // card type, card style
        public const int TYPE_CONDITION_GATHER = 211001; // gather type, 1 for success or 0
        public const int TYPE_CONDITION_COMPLETE_ELEMENT = 212001; // element, element type
        public const int TYPE_CONDITION_STRENGTH_RUNE = 213001; // none
        public const int TYPE_CONDITION_RUNE_TARGET_FINISH = 213002; // rune feature
        public const int TYPE_CONDITION_SOUL_DEAD = 214001; // soul, chapter type, chapter, maze type, maze instance

        public const int TYPE_CHECK_HAS_ITEM = 220301; // item
        public const int TYPE_CHECK_KILL_MONSTER_NUM = 220401; // none
        public const int TYPE_CHECK_GET_RUNE = 220501; // chapter, then runes
        public const int TYPE_CHECK_RUNE_STRENGTH_MAX = 220502; // chapter

        /// <summary>Whether objectives of the type follow a state, where the others add up events.</summary>
        public static bool IsCheckStatus(int type) => type is >= 220000 and < 230000;
    }
}
