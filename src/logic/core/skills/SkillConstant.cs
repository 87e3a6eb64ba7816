/*
 * Names the integer codes for skill types, elements and strengthening effects. The strengthening
 * codes key the table in SkillData that turns each effect slot of a row into a change, so a new
 * code also needs an entry there.
 */
namespace Halvrin.Tavrune.Logic.Core;

/// <summary>Skill types and elements.</summary>
public static class SkillConstant
{
    public const int TYPE_MASTERY = 1;
    public const int TYPE_ULTIMATE = 2;
    public const int TYPE_CORE = 3;
    public const int TYPE_CORE_2 = 4;
    public const int TYPE_NORMAL = 5;
    /// <summary>
    /// The values skip 6, so the types are not a range to loop over.
    /// </summary>
    public const int TYPE_DEADTH_RATTLE = 7;
    public const int TYPE_BEAT_BACK = 8;
    public const int TYPE_DERIVATION = 9;

    public const int ELEMENT_TYPE_NONE = 0;
    public const int ELEMENT_TYPE_ICE = 1;
    public const int ELEMENT_TYPE_FIRE = 2;
    public const int ELEMENT_TYPE_THUNDER = 3;
    public const int ELEMENT_TYPE_POISON = 4;
    public const int ELEMENT_TYPE_LIGHT = 5;
    public const int ELEMENT_TYPE_DARK = 6;
}

/// <summary>The ways in which a strengthen row changes a skill.</summary>
public static class SkillStrengthenConstant
{
    public const int TYPE_REPLACE_FUNCTION = 1;
    public const int TYPE_CHANGE_SKILL_RATIO = 2;
    public const int TYPE_REPLACE_TARGET = 3;
    public const int TYPE_REPLACE_ELEMENT = 4;
    public const int TYPE_ADD_BUFF = 5;
    public const int TYPE_REPLACE_BUFF = 6;
    public const int TYPE_CHANGE_BUFF_PROBABILITY = 7;
    /// <summary>
    /// Overwrites the target, whereas the probability, time and stack changes add to the old value.
    /// </summary>
    public const int TYPE_CHANGE_BUFF_TARGET = 8;
    public const int TYPE_CHANGE_BUFF_TIME = 9;
    public const int TYPE_CHANGE_TEMPORARY_ATT = 10;
    public const int TYPE_CHANGE_COST_ENERGY = 11;
    public const int TYPE_CHANGE_ADD_ENERGY = 12;
    public const int TYPE_CHANGE_BUFF_STACK_NUM = 13;
    public const int TYPE_CHANGE_SPUTTER = 14;
    public const int TYPE_CHANGE_BREAK_THROUGH = 15;
    /// <summary>
    /// Overwrites the parameters it names, and one slot can name several.
    /// </summary>
    public const int TYPE_CHANGE_SKILL_PARAMS = 16;
}
