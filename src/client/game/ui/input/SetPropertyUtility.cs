namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

/// <summary>Stores a setter's value when it differs from the present one, and tells whether it did.</summary>
public static class SetPropertyUtility
{
    /// <summary>Colours differ when any channel differs at all.</summary>
    public static bool SetColor(ref Color current, Color value)
    {
        if (current.R == value.R && current.G == value.G && current.B == value.B && current.A == value.A)
            return false;
        current = value;
        return true;
    }

    public static bool SetStruct<T>(ref T current, T value) where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        return true;
    }

    public static bool SetClass<T>(ref T current, T value) where T : class?
    {
        if ((current is null && value is null) || (current is not null && current.Equals(value)))
            return false;
        current = value;
        return true;
    }
}
