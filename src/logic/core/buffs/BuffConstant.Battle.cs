/*
 * Numbers the battle effects 301 to 327, as a buff row lists them in its EffectType column. The
 * Buff constructor turns each positive entry there into a BuffEffect, paired with the parameters
 * at the same index. The shared effects use 101 to 112 and the maze effects 201 to 272, so an
 * effect number belongs to just one of the three groups.
 */
namespace Halvrin.Tavrune.Logic.Core;

// The effects that battle units carry out.
public static partial class BuffConstant
{
    /// <summary>
    /// 301 to 303 also stand for removal triggers; the two meanings stay apart because those are
    /// looked up in a row's RemoveTrigger column, not in EffectType.
    /// </summary>
    public const int BUFF_EFFECT_TYPE_BATTLE_CHANGE_ATTRIBUTE = 301;
    public const int BUFF_EFFECT_TYPE_BATTLE_CHANGE_STATUS = 302;
    public const int BUFF_EFFECT_TYPE_BATTLE_CHANGE_HP = 303;
    public const int BUFF_EFFECT_TYPE_BATTLE_CHANGE_SKILL_ENERGY = 304;
    public const int BUFF_EFFECT_TYPE_BATTLE_CAST_SKILL = 305;
    public const int BUFF_EFFECT_TYPE_SHIELD = 306;
    public const int BUFF_EFFECT_TYPE_IMMEDIATELY_DEAD = 307;
    public const int BUFF_EFFECT_TYPE_IMMUNE_STATUS = 308;
    public const int BUFF_EFFECT_TYPE_BATTLE_ACCUMULATE_CHANGE_HP = 309;
    public const int BUFF_EFFECT_TYPE_ADD_BUFF_BY_FUNCTION = 310;
    public const int BUFF_EFFECT_TYPE_ADD_SUB_BUFF_BY_FUNCTION = 311;
    public const int BUFF_EFFECT_TYPE_ADD_TMP_SUB_SKILL = 312;
    public const int BUFF_EFFECT_TYPE_CHANGE_SKILL_CD = 313;
    public const int BUFF_EFFECT_TYPE_CHANGE_WEAK_TYPE = 314;
    public const int BUFF_EFFECT_TYPE_CHANGE_WEAK_MAX_NUM = 315;
    public const int BUFF_EFFECT_TYPE_ABSORB_DMG = 316;
    public const int BUFF_EFFECT_TYPE_CHANGE_WEAK_NUM = 317;
    public const int BUFF_EFFECT_TYPE_SHARE_DMG = 318;
    public const int BUFF_EFFECT_TYPE_CHANGE_WEAK_STATUS = 319;
    public const int BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_COST = 320;
    public const int BUFF_EFFECT_TYPE_CHANGE_SKILL_ENERGY_MAX = 321;
    public const int BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO = 322;
    public const int BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO_PERCENT = 323;
    public const int BUFF_EFFECT_TYPE_CHANGE_SKILL_ELEMENT = 324;
    public const int BUFF_EFFECT_TYPE_REPLACE_SKILL = 325;
    public const int BUFF_EFFECT_TYPE_PLOT = 326;
    public const int BUFF_EFFECT_TYPE_CHANGE_SKILL_RATIO_ADDITION = 327;
}
