/*
 * Gives each attribute of a unit a fixed slot number, so that values can sit in a flat array and
 * be reached by constant. Many groups keep a fixed distance from a related group, and elements run
 * in one order throughout: ice, fire, thunder, poison, light, dark. A new or moved index should
 * respect those distances. The compiler accepts two constants with the same value, so a clash goes
 * unnoticed, and assemblies that use a constant hold its old value until they are rebuilt.
 */
namespace Halvrin.Tavrune.Logic.Battle;

public static partial class BattleConstant
{
    /// <summary>Indexes of a unit's attribute array. "BE" marks the one that counts on the receiving side.</summary>
    public static class Attribute
    {
        /// <summary>
        /// One more than the highest index, 154, so an array of this length has a slot for each
        /// constant. An index of 155 or above needs this raised too, or it falls outside such an
        /// array.
        /// </summary>
        public const int ATTRIBUTE_NUM = 155;

        /// <summary>
        /// 0 is also the default of an int, so a type that was never set reads as none.
        /// </summary>
        public const int TYPE_NONE = 0;
        public const int TYPE_1 = 1;
        public const int TYPE_2 = 2;
        public const int TYPE_3 = 3;
        public const int TYPE_4 = 4;
        public const int TYPE_5 = 5;
        public const int TYPE_6 = 6;

        /// <summary>
        /// The base values. Index 8 has no constant, and neither has 16, its place among the rates
        /// below.
        /// </summary>
        public const int TYPE_ATK = 7;
        public const int TYPE_HP_MAX = 9;
        public const int TYPE_SPEED = 10;
        public const int TYPE_PHYSICS_DEF = 11;
        public const int TYPE_MAGIC_DEF = 12;
        /// <summary>
        /// HP and skill energy have no RATE_UP partner: 13 + 8 would land on TYPE_HIT_RATE.
        /// </summary>
        public const int TYPE_HP = 13;
        public const int TYPE_SKILL_ENERGY = 14;
        /// <summary>
        /// Each RATE_UP is its base value's index plus 8: attack 7 and 15, maximum HP 9 and 17,
        /// magic defence 12 and 20.
        /// </summary>
        public const int TYPE_ATK_RATE_UP = 15;
        public const int TYPE_HP_RATE_UP = 17;
        public const int TYPE_SPEED_RATE_UP = 18;
        public const int TYPE_PHYSICS_DEF_RATE_UP = 19;
        public const int TYPE_MAGIC_DEF_RATE_UP = 20;

        public const int TYPE_HIT_RATE = 21;
        public const int TYPE_DODGE_RATE = 22;
        public const int TYPE_BLOCK_RATE = 23;
        public const int TYPE_CRIT_RATE = 24;
        /// <summary>
        /// The receiving side follows its counterpart directly, here 24 and 25, then 26 and 27.
        /// </summary>
        public const int TYPE_BE_CRIT_RATE_CHANGE = 25;
        public const int TYPE_CRIT_DMG = 26;
        public const int TYPE_BE_CRIT_DMG = 27;

        /// <summary>
        /// Damage comes before healing, and each ADD is its DEC plus 2: 28 and 30, 29 and 31.
        /// </summary>
        public const int TYPE_DEC_FINAL_DMG = 28;
        public const int TYPE_DEC_FINAL_HEAL = 29;
        public const int TYPE_ADD_FINAL_DMG = 30;
        public const int TYPE_ADD_FINAL_HEAL = 31;
        public const int TYPE_ALL_DAMAGE_CHANGE = 32;
        public const int TYPE_BE_ALL_DAMAGE_CHANGE = 33;
        public const int TYPE_HEALED_CHANGE = 34;
        public const int TYPE_BE_HEALED_CHANGE = 35;

        /// <summary>
        /// First of four element blocks of six, starting at 37, 43, 49 and 55. Fire is second in
        /// each: 38, 44, 50, 56.
        /// </summary>
        public const int TYPE_ELEMENT_DMG_ICE = 37;
        public const int TYPE_ELEMENT_DMG_FIRE = 38;
        public const int TYPE_ELEMENT_DMG_THUNDER = 39;
        public const int TYPE_ELEMENT_DMG_POISON = 40;
        public const int TYPE_ELEMENT_DMG_LIGHT = 41;
        public const int TYPE_ELEMENT_DMG_DARK = 42;

        /// <summary>
        /// Element damage index plus 6.
        /// </summary>
        public const int TYPE_ELEMENT_RESISTANCE_ICE = 43;
        public const int TYPE_ELEMENT_RESISTANCE_FIRE = 44;
        public const int TYPE_ELEMENT_RESISTANCE_THUNDER = 45;
        public const int TYPE_ELEMENT_RESISTANCE_POISON = 46;
        public const int TYPE_ELEMENT_RESISTANCE_LIGHT = 47;
        public const int TYPE_ELEMENT_RESISTANCE_DARK = 48;

        /// <summary>
        /// Element damage index plus 12: poison is 40 there and 52 here.
        /// </summary>
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_ICE = 49;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_FIRE = 50;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_THUNDER = 51;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_POISON = 52;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_LIGHT = 53;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_DARK = 54;

        /// <summary>
        /// The receiving side of the block above, 6 further on: dark is 54 and 60.
        /// </summary>
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_ICE = 55;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_FIRE = 56;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_THUNDER = 57;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_POISON = 58;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_LIGHT = 59;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_DARK = 60;

        /// <summary>
        /// The receiving side is 5 further on, not 4, as 65 has no constant: normal is 61 and 66,
        /// all is 64 and 69.
        /// </summary>
        public const int TYPE_SKILL_EFFECT_CHANGE_NORMAL = 61;
        public const int TYPE_SKILL_EFFECT_CHANGE_CORE = 62;
        public const int TYPE_SKILL_EFFECT_CHANGE_ULTIMATE = 63;
        public const int TYPE_SKILL_EFFECT_CHANGE_ALL = 64;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_NORMAL = 66;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_CORE = 67;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_ULTIMATE = 68;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_ALL = 69;

        /// <summary>
        /// Here the receiving side comes first, the reverse of pairs such as 32 and 33, so adding 1
        /// to the dealing index does not find it.
        /// </summary>
        public const int TYPE_BE_SHIELD_CHANGE = 70;
        public const int TYPE_SHIELD_CHANGE = 71;

        /// <summary>
        /// The receiving side of these four lies far off, at 120 to 123, which is 47 further on.
        /// </summary>
        public const int TYPE_DMG_CHANGE_GRADE_RARE = 73;
        public const int TYPE_DMG_CHANGE_GRADE_COMMON = 74;
        public const int TYPE_DMG_CHANGE_GRADE_ELITES = 75;
        public const int TYPE_DMG_CHANGE_GRADE_BOSS = 76;

        /// <summary>
        /// The general rate, then one per element in the usual order, so ice is 77 + 1 and dark 77
        /// + 6.
        /// </summary>
        public const int TYPE_SUCK_BLOOD_RATE = 77;
        public const int TYPE_SUCK_BLOOD_RATE_ICE = 78;
        public const int TYPE_SUCK_BLOOD_RATE_FIRE = 79;
        public const int TYPE_SUCK_BLOOD_RATE_THUNDER = 80;
        public const int TYPE_SUCK_BLOOD_RATE_POISON = 81;
        public const int TYPE_SUCK_BLOOD_RATE_LIGHT = 82;
        public const int TYPE_SUCK_BLOOD_RATE_DARK = 83;

        /// <summary>
        /// Laid out like the SUCK_BLOOD_RATE group and 7 further on: general 77 and 84, dark 83 and
        /// 90.
        /// </summary>
        public const int TYPE_THORNS_RATE = 84;
        public const int TYPE_THORNS_RATE_ICE = 85;
        public const int TYPE_THORNS_RATE_FIRE = 86;
        public const int TYPE_THORNS_RATE_THUNDER = 87;
        public const int TYPE_THORNS_RATE_POISON = 88;
        public const int TYPE_THORNS_RATE_LIGHT = 89;
        public const int TYPE_THORNS_RATE_DARK = 90;

        /// <summary>
        /// The index is 100 plus the race number, for 1 to 6.
        /// </summary>
        public const int TYPE_DMG_RACE_CHANGE_1 = 101;
        public const int TYPE_DMG_RACE_CHANGE_2 = 102;
        public const int TYPE_DMG_RACE_CHANGE_3 = 103;
        public const int TYPE_DMG_RACE_CHANGE_4 = 104;
        public const int TYPE_DMG_RACE_CHANGE_5 = 105;
        public const int TYPE_DMG_RACE_CHANGE_6 = 106;

        public const int TYPE_DMG_CHANGE = 111;
        public const int TYPE_BE_DMG_CHANGE = 112;
        public const int TYPE_GROUP_DMG_CHANGE = 113;
        public const int TYPE_BE_GROUP_DMG_CHANGE = 114;
        /// <summary>
        /// Stands alone between the pairs, so the dealing side is odd before it (111, 113) and even
        /// after it (116, 118).
        /// </summary>
        public const int TYPE_RANDOM_TARGET_WEIGHT = 115;
        public const int TYPE_FINAL_DMG_CHANGE = 116;
        public const int TYPE_FINAL_BE_DMG_CHANGE = 117;

        public const int TYPE_DOT_STRIKE_BACK_CHANGE = 118;
        public const int TYPE_BE_DOT_STRIKE_BACK_CHANGE = 119;
        /// <summary>
        /// Same grade order as TYPE_DMG_CHANGE_GRADE_RARE and its followers, plus 47: boss is 76
        /// and 123.
        /// </summary>
        public const int TYPE_BE_DMG_CHANGE_GRADE_RARE = 120;
        public const int TYPE_BE_DMG_CHANGE_GRADE_COMMON = 121;
        public const int TYPE_BE_DMG_CHANGE_GRADE_ELITES = 122;
        public const int TYPE_BE_DMG_CHANGE_GRADE_BOSS = 123;
        /// <summary>
        /// Pairs again, with the receiving side 1 higher: 124 and 125 for bleed.
        /// </summary>
        public const int TYPE_DOT_BLEED_CHANGE = 124;
        public const int TYPE_BE_DOT_BLEED_CHANGE = 125;
        public const int TYPE_DOT_BURN_CHANGE = 126;
        public const int TYPE_BE_DOT_BURN_CHANGE = 127;
        public const int TYPE_DOT_SHOCK_CHANGE = 128;
        public const int TYPE_BE_DOT_SHOCK_CHANGE = 129;

        /// <summary>
        /// General and group rates come first, then the elements at their damage index plus 95: ice
        /// is 37 and 132, dark 42 and 137.
        /// </summary>
        public const int TYPE_CURR_BE_DMG_RATE = 130;
        public const int TYPE_CURR_BE_GROUP_DMG_RATE = 131;
        public const int TYPE_CURR_BE_ICE_DMG_RATE = 132;
        public const int TYPE_CURR_BE_FIRE_DMG_RATE = 133;
        public const int TYPE_CURR_BE_THUNDER_DMG_RATE = 134;
        public const int TYPE_CURR_BE_POISON_DMG_RATE = 135;
        public const int TYPE_CURR_BE_LIGHT_DMG_RATE = 136;
        public const int TYPE_CURR_BE_DARK_DMG_RATE = 137;

        /// <summary>
        /// The 5 and 6 are part of the names, not indexes. The pairs resume here after the block of
        /// current rates.
        /// </summary>
        public const int TYPE_DOT_TYPE_5_CHANGE = 138;
        public const int TYPE_BE_DOT_TYPE_5_CHANGE = 139;
        public const int TYPE_DOT_TYPE_6_CHANGE = 140;
        public const int TYPE_BE_DOT_TYPE_6_CHANGE = 141;

        /// <summary>
        /// The receiving side is 1 higher, the "_2" variant 2 higher and healing 4 higher: 142
        /// leads to 143, 144 and 146.
        /// </summary>
        public const int TYPE_EVENT_DMG_CHANGE = 142;
        public const int TYPE_EVENT_BE_DMG_CHANGE = 143;
        public const int TYPE_EVENT_DMG_CHANGE_2 = 144;
        public const int TYPE_EVENT_BE_DMG_CHANGE_2 = 145;
        public const int TYPE_EVENT_HEAL_CHANGE = 146;
        public const int TYPE_EVENT_BE_HEAL_CHANGE = 147;
        public const int TYPE_EVENT_HEAL_CHANGE_2 = 148;
        public const int TYPE_EVENT_BE_HEAL_CHANGE_2 = 149;
        /// <summary>
        /// 150 has no constant, so the dealing side is odd here: 151 and 152 for damage, 153 and
        /// 154 for healing.
        /// </summary>
        public const int TYPE_GUILD_DMG_CHANGE = 151;
        public const int TYPE_GUILD_BE_DMG_CHANGE = 152;
        public const int TYPE_GUILD_HEAL_CHANGE = 153;
        public const int TYPE_GUILD_BE_HEAL_CHANGE = 154;
    }
}
