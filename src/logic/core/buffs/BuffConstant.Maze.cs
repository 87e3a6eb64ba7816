/*
 * Numbers the maze effects, from 201 to 272 with gaps, as a buff row lists them in its EffectType
 * column. They share one partial class with the general and battle effects, so a name can be
 * declared only once across it, while the compiler accepts two names with the same number.
 * SetBookkeeping acts only on 108 and 112, so it passes over the effects numbered here and leaves
 * their EffectValue untouched.
 */
namespace Halvrin.Tavrune.Logic.Core;

// The effects that a maze player and its dolls carry out.
public static partial class BuffConstant
{
    /// <summary>
    /// BUFF_REMOVE_TRIGGER_TYPE_LEAVE_AREA is 201 too, but it is matched against RemoveTrigger and
    /// not against EffectType.
    /// </summary>
    public const int BUFF_EFFECT_TYPE_SERVICE = 201;
    public const int BUFF_EFFECT_TYPE_DROP = 202;
    public const int BUFF_EFFECT_TYPE_EX_DROP = 203;
    public const int BUFF_EFFECT_TYPE_CHANGE_ATTRIBUTES = 204;
    /// <summary>
    /// The values jump from 204 to 212 here. A row that used 205 would still get a BuffEffect,
    /// since the Buff constructor checks only that the number is above 0.
    /// </summary>
    public const int BUFF_EFFECT_TYPE_ITEM_GET_NUM_ADD = 212;
    public const int BUFF_EFFECT_TYPE_ITEM_GET_NUM_PERCENT_ADD = 213;
    public const int BUFF_EFFECT_TYPE_MAZE_REVIVE = 214;
    public const int BUFF_EFFECT_TYPE_ADD_ITEM = 229;
    public const int BUFF_EFFECT_TYPE_CONVERT_ITEM = 230;
    public const int BUFF_EFFECT_TYPE_DURABLE_COST_CHANGE = 233;
    public const int BUFF_EFFECT_TYPE_GATHER_NUM_CHANGE = 234;
    public const int BUFF_EFFECT_TYPE_GATHER_PROBABILITY_CHANGE = 235;
    public const int BUFF_EFFECT_TYPE_GATHER_CRIT_CHANGE = 236;
    public const int BUFF_EFFECT_TYPE_RUNE_STRENGTH_COST_CHANGE = 239;
    public const int BUFF_EFFECT_TYPE_ABYSS_SCORE_CHANGE = 240;
    public const int BUFF_EFFECT_TYPE_CHANGE_HP_RATE = 241;
    public const int BUFF_EFFECT_TYPE_FORCE_FIGHT_MODE = 242;
    public const int BUFF_EFFECT_TYPE_CHOOSE_RUNE_NUM_CHANGE = 243;
    public const int BUFF_EFFECT_TYPE_RUNE_CONVET_TO_SCORE = 244;
    public const int BUFF_EFFECT_TYPE_ADD_DOLL_BATTLE_BUFF = 245;
    public const int BUFF_EFFECT_TYPE_ADD_MONSTER_BATTLE_BUFF = 246;
    public const int BUFF_EFFECT_TYPE_DOLL_REVIVE = 247;
    public const int BUFF_EFFECT_TYPE_ADD_SELF_TROOP_BATTLE_BUFF = 248;
    public const int BUFF_EFFECT_TYPE_ADD_ENEMY_TROOP_BATTLE_BUFF = 249;
    public const int BUFF_EFFECT_TYPE_RUNE_SHOP_PRICE_CHANGE = 250;
    public const int BUFF_EFFECT_TYPE_ADD_ABYSS_SCORE = 251;
    public const int BUFF_EFFECT_TYPE_CHANGE_ENERGY_RATE = 252;
    public const int BUFF_EFFECT_TYPE_CHANGE_ENERGY_MAX = 254;
    public const int BUFF_EFFECT_TYPE_CHANGE_QTE_BUTTON_COUNT = 255;
    public const int BUFF_EFFECT_TYPE_CHANGE_QTE_RETRY_COUNT = 256;
    public const int BUFF_EFFECT_TYPE_CHANGE_QTE_TIME = 257;
    public const int BUFF_EFFECT_TYPE_CHANGE_HP_CHANGE_MAX_LIMIT = 260;
    public const int BUFF_EFFECT_TYPE_CHANGE_DOLL_HP = 263;
    public const int BUFF_EFFECT_TYPE_CHANGE_CLOCK_RETRY_COUNT = 264;
    public const int BUFF_EFFECT_TYPE_CHANGE_CLOCK_SPEED = 265;
    public const int BUFF_EFFECT_TYPE_DELETE_CLOCK_ITEM = 266;
    public const int BUFF_EFFECT_TYPE_CHANGE_CLOCK_ITEM_AREA = 267;
    public const int BUFF_EFFECT_TYPE_ADD_RANDOM_DOLL_BATTLE_BUFF = 268;
    public const int BUFF_EFFECT_TYPE_ADD_RANDOM_MONSTER_BATTLE_BUFF = 269;
    public const int BUFF_EFFECT_TYPE_NO_TRIGGER_ELEMENT_TYPE = 270;
    public const int BUFF_EFFECT_TYPE_CHANGE_RUNE_REMAKE_PRICE = 271;
    /// <summary>
    /// A new maze effect can take 273 to 300 without meeting the battle range, which starts at 301.
    /// </summary>
    public const int BUFF_EFFECT_TYPE_CHANGE_RUNE_SHOP_REFRESH_PRICE = 272;
}
