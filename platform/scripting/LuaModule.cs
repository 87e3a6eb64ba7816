namespace Halvrin.Tavrune.Scripting;

/// <summary>A module that a state can offer: one of our own, or a native one from the named system package.</summary>
public sealed record LuaModule(string Name, string? Package = null)
{
    public static readonly LuaModule ProtocolBuffers = new("pb");
    public static readonly LuaModule BytePacking = new("struct");
    public static readonly LuaModule LPeg = new("lpeg", "lua-lpeg");
    public static readonly LuaModule SocketCore = new("socket.core", "lua-socket");
    public static readonly LuaModule MimeCore = new("mime.core", "lua-socket");
}
