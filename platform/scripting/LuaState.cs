using System.Collections.Concurrent;
using System.Text;
using static Halvrin.Tavrune.Scripting.Native.LuaJit;

namespace Halvrin.Tavrune.Scripting;

/// <summary>One LuaJIT interpreter and the host's way into it. It belongs to one thread.</summary>
public sealed partial class LuaState : IDisposable
{
    readonly ConcurrentQueue<int> releasedReferences = new();

    /// <summary>The script thread that is running: the main one, or the coroutine that called the host.</summary>
    nint thread;
    int referenceCount;

    public LuaState()
    {
        Load();
        thread = luaL_newstate();
        luaL_openlibs(thread);
        Objects = new ObjectTable(this);
        Marshallers = new MarshallerCatalogue(this);
        Types = new ExposedTypes(this);
        Base = new BaseFunctions(StartBinding());
    }

    /// <summary>The allow-list of host types that scripts can use.</summary>
    public ExposedTypes Types { get; }

    /// <summary>
    /// How many script values the host holds and how many host objects the scripts hold. The metatable that each host type
    /// gets when scripts first meet it is made once for the life of the state, so it does not count.
    /// </summary>
    public (int ScriptValues, int HostObjects) Held
    {
        get
        {
            ReleaseReferences();
            return (referenceCount - Objects.TypeCount, Objects.Count);
        }
    }

    internal LuaStack Stack => thread != 0 ? new LuaStack(thread) : throw new ObjectDisposedException(nameof(LuaState));

    internal ObjectTable Objects { get; }

    internal MarshallerCatalogue Marshallers { get; }

    internal BaseFunctions Base { get; }

    public LuaTable CreateTable()
    {
        using var mark = Stack.Keep();
        Stack.PushNewTable();
        return new LuaTable(this, mark.First);
    }

    /// <summary>Reads a global by its dotted name; a missing table on the way reads as nil.</summary>
    public T GetGlobal<T>(string dottedName) => Base.Find.Call<T>(dottedName);

    public void SetGlobal(string name, object? value) => Base.Globals[name] = value;

    /// <exception cref="LuaException">There is no such function.</exception>
    public LuaFunction GetFunction(string dottedName) =>
        GetGlobal<object?>(dottedName) as LuaFunction ?? throw new LuaException($"Lua function {dottedName} does not exist.");

    /// <summary>Requires a module and returns its table, or null when it returns none.</summary>
    public LuaTable? Require(string module) => Base.Require.Call<object?>(module) as LuaTable;

    public void Run(string code, string chunkName = "chunk") => Run<object?>(code, chunkName);

    public T Run<T>(string code, string chunkName = "chunk")
    {
        using var chunk = Compile(Encoding.UTF8.GetBytes(code), chunkName);
        return chunk.Call<T>();
    }

    /// <summary>Makes a module a global, from our own scripts or from the system's native modules.</summary>
    public void OpenModule(LuaModule module)
    {
        PreloadModule(module);
        using var table = Require(module.Name);
        SetGlobal(module.Name, table);
    }

    /// <summary>Lets scripts require a module.</summary>
    public void PreloadModule(LuaModule module)
    {
        using var loader = module.Package is null
            ? CompileBuiltIn(module.Name)
            : Base.FindNative.Call<LuaFunction?>(module.Name)
              ?? throw new LuaException($"The Lua module {module.Name} was not found. Install the package {module.Package}.");
        Base.Preload.Call(module.Name, loader);
    }

    public void Collect()
    {
        ReleaseReferences();
        Base.Collect.Call();
    }

    /// <summary>Does one step of the incremental collection.</summary>
    public void CollectStep()
    {
        ReleaseReferences();
        Base.CollectStep.Call();
    }

    public void Dispose()
    {
        if (thread == 0)
            return;
        lua_close(thread);
        thread = 0;
        self.Dispose();
        FreeCallCount();
    }

    internal void Push<T>(T value) => Marshallers.For<T>().Push(value);

    /// <summary>Converts the value at an absolute index.</summary>
    internal T Read<T>(int index) => Marshallers.For<T>().Read(index);

    internal int CreateReference(int index)
    {
        ReleaseReferences();
        referenceCount++;
        return Stack.CreateReference(index);
    }

    /// <summary>Safe on the finalizer thread, which must not touch the interpreter.</summary>
    internal void ReleaseLater(int reference) => releasedReferences.Enqueue(reference);

    internal LuaFunction CompileBuiltIn(string name)
    {
        using var source = typeof(LuaState).Assembly.GetManifestResourceStream(name + ".lua")!;
        var code = new byte[source.Length];
        source.ReadExactly(code);
        return Compile(code, name + ".lua");
    }

    LuaFunction Compile(ReadOnlySpan<byte> code, string chunkName)
    {
        using var mark = Stack.Keep();
        return luaL_loadbuffer(thread, code, (nuint)code.Length, "@" + chunkName) == 0
            ? new LuaFunction(this, mark.First)
            : throw new LuaException(Stack.ToText(mark.First));
    }

    void ReleaseReferences()
    {
        while (releasedReferences.TryDequeue(out var reference))
        {
            Stack.ReleaseReference(reference);
            referenceCount--;
        }
    }
}
