namespace Halvrin.Tavrune.Scripting;

/// <summary>A script failed, or a value could not cross between script and host.</summary>
public sealed class LuaException(string message) : Exception(message);
