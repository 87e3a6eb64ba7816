/*
 * Names the slots of an attribute array for the maze code. Apart from the array length, each
 * constant copies the one of the same name in BattleConstant.Attribute, so a renumbering there
 * carries over here when the code is compiled again. AttributeArray creates the arrays and adds
 * table rows into them by number, MazeDollVO sums its layers slot by slot, and CalcPower weighs
 * the result. A few slots have rules of their own in MazeDollVO.ResetAttributes, and the rest are
 * just summed.
 */
using Halvrin.Tavrune.Logic.Battle;

namespace Halvrin.Tavrune.Logic.Maze;

public static partial class MazeConstant
{
    /// <summary>
    /// A doll has the first attributes of a battle unit, under the same numbers. Slots 8, 16, 36, 65 and 72 have no name
    /// and are carried like the others.
    /// </summary>
    public static class Attributes
    {
        /// <summary>
        /// The length of the arrays that AttributeArray.Zero makes, so valid numbers run from 0 to
        /// 90. The 86 names below and the five nameless slots add up to it. CalcPower pairs slots 1
        /// to 90 with entries 0 to 89 of the deduction and rate rows, so a higher length needs
        /// longer rows as well, or the sum runs past their end.
        /// </summary>
        public const int ATTRIBUTE_NUM = 91;

        /// <summary>
        /// CalcPower starts at slot 1, so a value stored in slot 0 adds nothing to the power of a
        /// doll.
        /// </summary>
        public const int TYPE_NONE = BattleConstant.Attribute.TYPE_NONE;
        /// <summary>
        /// The six numbered attributes get no special step when a doll is worked out: they are
        /// summed over the layers and weighed for power like any plain slot.
        /// </summary>
        public const int TYPE_1 = BattleConstant.Attribute.TYPE_1;
        public const int TYPE_2 = BattleConstant.Attribute.TYPE_2;
        public const int TYPE_3 = BattleConstant.Attribute.TYPE_3;
        public const int TYPE_4 = BattleConstant.Attribute.TYPE_4;
        public const int TYPE_5 = BattleConstant.Attribute.TYPE_5;
        public const int TYPE_6 = BattleConstant.Attribute.TYPE_6;
        /// <summary>
        /// Multiplied by one plus its rate slot once the layers are summed: 200 with a rate of 0.1
        /// becomes 220.
        /// </summary>
        public const int TYPE_ATK = BattleConstant.Attribute.TYPE_ATK;
        /// <summary>
        /// Rounded to a whole number after its rate is applied, and before the current hit points
        /// are derived from it, so that a doll in full health has exactly this many.
        /// </summary>
        public const int TYPE_HP_MAX = BattleConstant.Attribute.TYPE_HP_MAX;
        /// <summary>
        /// The exception among the layers: a change from skills is added to it as a flat amount,
        /// where it scales the other slots. A change of 5 turns a speed of 100 into 105, but would
        /// turn an attack of 100 into 600. Speed from jewelry joins before the rate is applied.
        /// </summary>
        public const int TYPE_SPEED = BattleConstant.Attribute.TYPE_SPEED;
        public const int TYPE_PHYSICS_DEF = BattleConstant.Attribute.TYPE_PHYSICS_DEF;
        public const int TYPE_MAGIC_DEF = BattleConstant.Attribute.TYPE_MAGIC_DEF;
        /// <summary>
        /// The current hit points, not a bonus. Whatever the layers add up to in this slot is
        /// overwritten with the doll's share of its maximum.
        /// </summary>
        public const int TYPE_HP = BattleConstant.Attribute.TYPE_HP;
        /// <summary>
        /// The current skill energy. The sum of the layers counts at the first calculation, as the
        /// starting energy; afterwards the doll's present energy replaces it, kept within the
        /// maximum.
        /// </summary>
        public const int TYPE_SKILL_ENERGY = BattleConstant.Attribute.TYPE_SKILL_ENERGY;
        /// <summary>
        /// This and the next four are fractions, 0.25 for a quarter more. They multiply the
        /// finished sum of their attribute, including equipment, buffs and runes, and stay in the
        /// final array themselves.
        /// </summary>
        public const int TYPE_ATK_RATE_UP = BattleConstant.Attribute.TYPE_ATK_RATE_UP;
        public const int TYPE_HP_RATE_UP = BattleConstant.Attribute.TYPE_HP_RATE_UP;
        public const int TYPE_SPEED_RATE_UP = BattleConstant.Attribute.TYPE_SPEED_RATE_UP;
        public const int TYPE_PHYSICS_DEF_RATE_UP = BattleConstant.Attribute.TYPE_PHYSICS_DEF_RATE_UP;
        public const int TYPE_MAGIC_DEF_RATE_UP = BattleConstant.Attribute.TYPE_MAGIC_DEF_RATE_UP;
        /// <summary>
        /// From here to the end no slot has a step of its own in ResetAttributes. A change from
        /// skills scales the doll's own part even where the value is a rate: 0.2 with a change of
        /// 0.5 becomes 0.3.
        /// </summary>
        public const int TYPE_HIT_RATE = BattleConstant.Attribute.TYPE_HIT_RATE;
        public const int TYPE_DODGE_RATE = BattleConstant.Attribute.TYPE_DODGE_RATE;
        public const int TYPE_BLOCK_RATE = BattleConstant.Attribute.TYPE_BLOCK_RATE;
        public const int TYPE_CRIT_RATE = BattleConstant.Attribute.TYPE_CRIT_RATE;
        public const int TYPE_BE_CRIT_RATE_CHANGE = BattleConstant.Attribute.TYPE_BE_CRIT_RATE_CHANGE;
        public const int TYPE_CRIT_DMG = BattleConstant.Attribute.TYPE_CRIT_DMG;
        public const int TYPE_BE_CRIT_DMG = BattleConstant.Attribute.TYPE_BE_CRIT_DMG;
        public const int TYPE_DEC_FINAL_DMG = BattleConstant.Attribute.TYPE_DEC_FINAL_DMG;
        public const int TYPE_DEC_FINAL_HEAL = BattleConstant.Attribute.TYPE_DEC_FINAL_HEAL;
        public const int TYPE_ADD_FINAL_DMG = BattleConstant.Attribute.TYPE_ADD_FINAL_DMG;
        public const int TYPE_ADD_FINAL_HEAL = BattleConstant.Attribute.TYPE_ADD_FINAL_HEAL;
        public const int TYPE_ALL_DAMAGE_CHANGE = BattleConstant.Attribute.TYPE_ALL_DAMAGE_CHANGE;
        public const int TYPE_BE_ALL_DAMAGE_CHANGE = BattleConstant.Attribute.TYPE_BE_ALL_DAMAGE_CHANGE;
        public const int TYPE_HEALED_CHANGE = BattleConstant.Attribute.TYPE_HEALED_CHANGE;
        public const int TYPE_BE_HEALED_CHANGE = BattleConstant.Attribute.TYPE_BE_HEALED_CHANGE;
        /// <summary>
        /// The elements come in the order ice, fire, thunder, poison, light, dark, here and in the
        /// five other families below. A new element needs a name in each of the six, a number in
        /// the battle constants and room in the array.
        /// </summary>
        public const int TYPE_ELEMENT_DMG_ICE = BattleConstant.Attribute.TYPE_ELEMENT_DMG_ICE;
        public const int TYPE_ELEMENT_DMG_FIRE = BattleConstant.Attribute.TYPE_ELEMENT_DMG_FIRE;
        public const int TYPE_ELEMENT_DMG_THUNDER = BattleConstant.Attribute.TYPE_ELEMENT_DMG_THUNDER;
        public const int TYPE_ELEMENT_DMG_POISON = BattleConstant.Attribute.TYPE_ELEMENT_DMG_POISON;
        public const int TYPE_ELEMENT_DMG_LIGHT = BattleConstant.Attribute.TYPE_ELEMENT_DMG_LIGHT;
        public const int TYPE_ELEMENT_DMG_DARK = BattleConstant.Attribute.TYPE_ELEMENT_DMG_DARK;
        public const int TYPE_ELEMENT_RESISTANCE_ICE = BattleConstant.Attribute.TYPE_ELEMENT_RESISTANCE_ICE;
        public const int TYPE_ELEMENT_RESISTANCE_FIRE = BattleConstant.Attribute.TYPE_ELEMENT_RESISTANCE_FIRE;
        public const int TYPE_ELEMENT_RESISTANCE_THUNDER = BattleConstant.Attribute.TYPE_ELEMENT_RESISTANCE_THUNDER;
        public const int TYPE_ELEMENT_RESISTANCE_POISON = BattleConstant.Attribute.TYPE_ELEMENT_RESISTANCE_POISON;
        public const int TYPE_ELEMENT_RESISTANCE_LIGHT = BattleConstant.Attribute.TYPE_ELEMENT_RESISTANCE_LIGHT;
        public const int TYPE_ELEMENT_RESISTANCE_DARK = BattleConstant.Attribute.TYPE_ELEMENT_RESISTANCE_DARK;
        /// <summary>
        /// Each name in this block has a twin with BE_ in the next one. The two are separate slots,
        /// and a value added to one leaves the other as it was.
        /// </summary>
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_ICE = BattleConstant.Attribute.TYPE_ELEMENT_SKILL_EFFECT_CHANGE_ICE;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_FIRE = BattleConstant.Attribute.TYPE_ELEMENT_SKILL_EFFECT_CHANGE_FIRE;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_THUNDER = BattleConstant.Attribute.TYPE_ELEMENT_SKILL_EFFECT_CHANGE_THUNDER;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_POISON = BattleConstant.Attribute.TYPE_ELEMENT_SKILL_EFFECT_CHANGE_POISON;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_LIGHT = BattleConstant.Attribute.TYPE_ELEMENT_SKILL_EFFECT_CHANGE_LIGHT;
        public const int TYPE_ELEMENT_SKILL_EFFECT_CHANGE_DARK = BattleConstant.Attribute.TYPE_ELEMENT_SKILL_EFFECT_CHANGE_DARK;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_ICE = BattleConstant.Attribute.TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_ICE;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_FIRE = BattleConstant.Attribute.TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_FIRE;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_THUNDER = BattleConstant.Attribute.TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_THUNDER;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_POISON = BattleConstant.Attribute.TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_POISON;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_LIGHT = BattleConstant.Attribute.TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_LIGHT;
        public const int TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_DARK = BattleConstant.Attribute.TYPE_BE_ELEMENT_SKILL_EFFECT_CHANGE_DARK;
        /// <summary>
        /// Split by kind of skill instead of element, again with a BE_ twin for each name. The slot
        /// for all kinds is summed on its own and is not folded into the other three when a doll is
        /// worked out.
        /// </summary>
        public const int TYPE_SKILL_EFFECT_CHANGE_NORMAL = BattleConstant.Attribute.TYPE_SKILL_EFFECT_CHANGE_NORMAL;
        public const int TYPE_SKILL_EFFECT_CHANGE_CORE = BattleConstant.Attribute.TYPE_SKILL_EFFECT_CHANGE_CORE;
        public const int TYPE_SKILL_EFFECT_CHANGE_ULTIMATE = BattleConstant.Attribute.TYPE_SKILL_EFFECT_CHANGE_ULTIMATE;
        public const int TYPE_SKILL_EFFECT_CHANGE_ALL = BattleConstant.Attribute.TYPE_SKILL_EFFECT_CHANGE_ALL;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_NORMAL = BattleConstant.Attribute.TYPE_BE_SKILL_EFFECT_CHANGE_NORMAL;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_CORE = BattleConstant.Attribute.TYPE_BE_SKILL_EFFECT_CHANGE_CORE;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_ULTIMATE = BattleConstant.Attribute.TYPE_BE_SKILL_EFFECT_CHANGE_ULTIMATE;
        public const int TYPE_BE_SKILL_EFFECT_CHANGE_ALL = BattleConstant.Attribute.TYPE_BE_SKILL_EFFECT_CHANGE_ALL;
        public const int TYPE_BE_SHIELD_CHANGE = BattleConstant.Attribute.TYPE_BE_SHIELD_CHANGE;
        public const int TYPE_SHIELD_CHANGE = BattleConstant.Attribute.TYPE_SHIELD_CHANGE;
        public const int TYPE_DMG_CHANGE_GRADE_RARE = BattleConstant.Attribute.TYPE_DMG_CHANGE_GRADE_RARE;
        public const int TYPE_DMG_CHANGE_GRADE_COMMON = BattleConstant.Attribute.TYPE_DMG_CHANGE_GRADE_COMMON;
        public const int TYPE_DMG_CHANGE_GRADE_ELITES = BattleConstant.Attribute.TYPE_DMG_CHANGE_GRADE_ELITES;
        public const int TYPE_DMG_CHANGE_GRADE_BOSS = BattleConstant.Attribute.TYPE_DMG_CHANGE_GRADE_BOSS;
        /// <summary>
        /// The general rate and the six elemental ones are independent sums; adding to this slot
        /// does not raise the elemental slots in the array.
        /// </summary>
        public const int TYPE_SUCK_BLOOD_RATE = BattleConstant.Attribute.TYPE_SUCK_BLOOD_RATE;
        public const int TYPE_SUCK_BLOOD_RATE_ICE = BattleConstant.Attribute.TYPE_SUCK_BLOOD_RATE_ICE;
        public const int TYPE_SUCK_BLOOD_RATE_FIRE = BattleConstant.Attribute.TYPE_SUCK_BLOOD_RATE_FIRE;
        public const int TYPE_SUCK_BLOOD_RATE_THUNDER = BattleConstant.Attribute.TYPE_SUCK_BLOOD_RATE_THUNDER;
        public const int TYPE_SUCK_BLOOD_RATE_POISON = BattleConstant.Attribute.TYPE_SUCK_BLOOD_RATE_POISON;
        public const int TYPE_SUCK_BLOOD_RATE_LIGHT = BattleConstant.Attribute.TYPE_SUCK_BLOOD_RATE_LIGHT;
        public const int TYPE_SUCK_BLOOD_RATE_DARK = BattleConstant.Attribute.TYPE_SUCK_BLOOD_RATE_DARK;
        /// <summary>
        /// Laid out like the family above, one general slot and six by element. A number at or
        /// beyond ATTRIBUTE_NUM would make AttributeArray.Add throw, since it indexes the array
        /// without a check.
        /// </summary>
        public const int TYPE_THORNS_RATE = BattleConstant.Attribute.TYPE_THORNS_RATE;
        public const int TYPE_THORNS_RATE_ICE = BattleConstant.Attribute.TYPE_THORNS_RATE_ICE;
        public const int TYPE_THORNS_RATE_FIRE = BattleConstant.Attribute.TYPE_THORNS_RATE_FIRE;
        public const int TYPE_THORNS_RATE_THUNDER = BattleConstant.Attribute.TYPE_THORNS_RATE_THUNDER;
        public const int TYPE_THORNS_RATE_POISON = BattleConstant.Attribute.TYPE_THORNS_RATE_POISON;
        public const int TYPE_THORNS_RATE_LIGHT = BattleConstant.Attribute.TYPE_THORNS_RATE_LIGHT;
        public const int TYPE_THORNS_RATE_DARK = BattleConstant.Attribute.TYPE_THORNS_RATE_DARK;
    }
}
