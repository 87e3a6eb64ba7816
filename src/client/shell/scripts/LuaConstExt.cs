namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>Which set of packed scripts this process uses.</summary>
public static class LuaConstExt
{
    public const bool IsJitCode = true;

    public static string LuaFolder => Environment.Is64BitProcess ? "Luajit64" : "Luajit";
}
