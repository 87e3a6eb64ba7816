namespace Halvrin.Tavrune.Client.Shell.Scripts;

/// <summary>Gives the binding the scripts that the script host has read.</summary>
sealed class LuaResLoader : ScriptReader
{
    public static ScriptReader CreateSingleton() => Instance ?? new LuaResLoader();

    public override byte[]? ReadFile(string fileName) => GameEntry.Lua.GetLua(fileName);
}
