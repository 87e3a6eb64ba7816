namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>Makes the engine's rectangle a script value type, built and read by two script functions.</summary>
sealed class LuaStructWrapper
{
    const int RectTypeNumber = 13;

    public static LuaStructWrapper Instance { get; } = new();

    /// <summary>"Rect.New"(x, y, width, height), which returns the table.</summary>
    public LuaFunction? NewRect { get; private set; }

    /// <summary>"Rect.Get"(table), which returns x, y, width and height.</summary>
    public LuaFunction? GetRect { get; private set; }

    public static void WrapRect(LuaState state)
    {
        var (create, unpack) = (state.GetFunction("Rect.New"), state.GetFunction("Rect.Get"));
        (Instance.NewRect, Instance.GetRect) = (create, unpack);
        new ScriptValueType<Rect>(RectTypeNumber, "Rect", Size: 4, Split, from => new(from[0], from[1], from[2], from[3]))
            .Register(state, create, unpack);
    }

    static void Split(Rect rect, Span<float> to) => (to[0], to[1], to[2], to[3]) = rect;
}
