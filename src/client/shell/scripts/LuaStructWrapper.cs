namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>Makes the engine's rectangle a script value type.</summary>
static class LuaStructWrapper
{
    const int RectTypeNumber = 13;

    public static void WrapRect(LuaState state) =>
        new ScriptValueType<Rect>(RectTypeNumber, "Rect", Size: 4, Split, from => new(from[0], from[1], from[2], from[3]))
            .Register(state, state.GetFunction("Rect.New"), state.GetFunction("Rect.Get"));

    static void Split(Rect rect, Span<float> to) => (to[0], to[1], to[2], to[3]) = rect;
}
