namespace Halvrin.Tavrune.Logic.Core;

/// <summary>The numbers that buff rows use. The battle and the maze each add their own effects.</summary>
public static partial class BuffConstant
{
    /// <summary>As a duration: the buff never runs out.</summary>
    public const int Permanent = -1;

    /// <summary>As a number of firings: there is no limit.</summary>
    public const int Unlimited = -1;

    public const int BUFF_GROUP_RELATION_NONE = 0;
    public const int BUFF_GROUP_RELATION_OVERRIDE = 1;
    public const int BUFF_GROUP_RELATION_IMMUNE = 2;

    public const int BUFF_STACK_TYPE_NONE = 0;
    public const int BUFF_STACK_TYPE_EFFECT = 3;
    public const int BUFF_STACK_TYPE_OVRERIDE = 4;
    public const int BUFF_STACK_TYPE_ROUND_OVRERIDE = 5;

    public const int BUFF_PROPERTIES_IMMUNE_DISPEL = 1;

    public const int BUFF_REMOVE_TRIGGER_TYPE_DEAD = 101;
    public const int BUFF_REMOVE_TRIGGER_TYPE_LEAVE_AREA = 201;
    public const int BUFF_REMOVE_TRIGGER_TYPE_CAST_SKILL_OVER = 301;
    public const int BUFF_REMOVE_TRIGGER_TYPE_CAST_ALL_SKILL_OVER = 302;
    public const int BUFF_REMOVE_TRIGGER_TYPE_AFTER_ATK_TARGET = 303;

    public const int BUFF_EFFECT_TYPE_ADD_BUFF = 101;
    public const int BUFF_EFFECT_TYPE_ADD_SUB_BUFF = 102;
    public const int BUFF_EFFECT_TYPE_DISPEL_BUFF = 103;
    public const int BUFF_EFFECT_TYPE_RANDOM_ADD_BUFF = 106;
    public const int BUFF_EFFECT_TYPE_RANDOM_ADD_SUB_BUFF = 107;
    public const int BUFF_EFFECT_TYPE_BUFF_RESISTANCE = 108;
    public const int BUFF_EFFECT_TYPE_CHANGE_TIME = 109;
    public const int BUFF_EFFECT_TYPE_CHANGE_STACK = 110;
    public const int BUFF_EFFECT_TYPE_CHANGE_MAX_STACK = 111;
    public const int BUFF_EFFECT_TYPE_BUFF_TIME = 112;
}

/// <summary>Why a buff left its holder.</summary>
public static class BuffRemoveReason
{
    /// <summary>The only reason that fires no removal triggers.</summary>
    public const int CLEAN = 0;
    public const int TIME_OUT = 1;
    public const int TRIGGER_LIMIT = 2;
    public const int OVERRIDE = 3;
    public const int DISPEL = 4;
    public const int NONEFFECTIVE = 5;
}

/// <summary>Why a buff's remaining time changed.</summary>
public static class BuffUpdateReason
{
    public const int Tick = 1;
    public const int Refresh = 2;
    public const int TimeChange = 3;
}

/// <summary>The column of a buff row that a key is compared with.</summary>
public static class BattleParamType
{
    public const int PARAM_TYPE_BUFF_ID = 1;
    public const int PARAM_TYPE_BUFF_GROUP = 2;
    public const int PARAM_TYPE_BUFF_TYPE = 3;
    public const int PARAM_TYPE_BUFF_DEBUFFTYPE = 4;
    public const int PARAM_TYPE_BUFF_TAG = 5;
}
