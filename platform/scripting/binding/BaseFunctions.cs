namespace Halvrin.Tavrune.Scripting.Binding;

/// <summary>The script half of the binding: whatever may raise an error is done by these, under protection.</summary>
sealed class BaseFunctions
{
    public BaseFunctions(LuaTable binding)
    {
        var values = binding.Pairs().ToDictionary(pair => (string)pair.Key, pair => pair.Value!);
        LuaFunction Function(string name) => (LuaFunction)values[name];

        Globals = (LuaTable)values["globals"];
        Get = Function("get");
        Set = Function("set");
        Find = Function("find");
        Reserve = Function("reserve");
        Require = Function("require");
        FindNative = Function("findNative");
        Preload = Function("preload");
        Collect = Function("collect");
        CollectStep = Function("collectStep");
        NewMetatable = Function("newMetatable");
        ClassOf = Function("classOf");
        Describe = Function("describe");
        ObjectCache = (LuaTable)values["objectCache"];
    }

    public LuaTable Globals { get; }
    public LuaFunction Get { get; }
    public LuaFunction Set { get; }
    public LuaFunction Find { get; }
    public LuaFunction Reserve { get; }
    public LuaFunction Require { get; }
    public LuaFunction FindNative { get; }
    /// <summary>Lets scripts require a module by a loader of its own.</summary>
    public LuaFunction Preload { get; }
    public LuaFunction Collect { get; }
    public LuaFunction CollectStep { get; }
    public LuaFunction NewMetatable { get; }
    public LuaFunction ClassOf { get; }

    /// <summary>A text for any error value, even one whose own conversion fails.</summary>
    public LuaFunction Describe { get; }

    /// <summary>The handle of each host object by slot, held weakly.</summary>
    public LuaTable ObjectCache { get; }
}
