namespace Halvrin.Tavrune.Foundation.Flags;

/// <summary>Integers as sets of bits.</summary>
public static class FlagsExt
{
    public static bool HasFlag(this int value, int flag) => (flag & ~value) == 0;

    public static int RemoveFlag(this int value, int flag) => value & ~flag;
}

/// <summary>Enumeration values as sets of bits.</summary>
public static class EnumExt
{
    public static bool HasFlag(Enum value, Enum flag) =>
        ObjectReflectExt.GetIntValue(value).HasFlag(ObjectReflectExt.GetIntValue(flag));

    public static T RemoveFlag<T>(this T value, T flag) where T : Enum =>
        (T)Enum.ToObject(value.GetType(), ObjectReflectExt.GetIntValue(value).RemoveFlag(ObjectReflectExt.GetIntValue(flag)));
}
