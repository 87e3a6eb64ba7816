using System.Runtime.InteropServices;
using static Halvrin.Tavrune.Scripting.Native.LuaJit;

namespace Halvrin.Tavrune.Scripting;

public sealed unsafe partial class LuaState
{
    /// <summary>
    /// How deeply calls may nest that take native stack: the host's calls into scripts, and the resumes of coroutines and
    /// callbacks of native functions that scripts make. The interpreter bounds neither, and running out of native stack
    /// would end the process. Each takes at most a few kilobytes of an eight-megabyte stack.
    /// </summary>
    public const int DefaultMaxCallDepth = 200;

    /// <summary>A callback is promised 20 free slots; this many arguments leave room for conversions in progress.</summary>
    const int ArgumentsThatAlwaysFit = 6;

    readonly List<HostFunction> hostFunctions = [];
    GCHandle<LuaState> self;
    LuaFunction? errorHandler;

    /// <summary>Shared with the scripts, which count what they nest in the same place.</summary>
    CallCount* calls;

    /// <inheritdoc cref="DefaultMaxCallDepth"/>
    public int MaxCallDepth
    {
        get => calls->Limit;
        set => calls->Limit = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A call depth is positive.");
    }

    /// <summary>Gives a function the number by which the scripts' wrappers call it.</summary>
    internal int Register(HostFunction function)
    {
        hostFunctions.Add(function);
        return hostFunctions.Count - 1;
    }

    internal void BeginCall(int arguments)
    {
        if (calls->Depth >= calls->Limit)
            throw new LuaException($"stack overflow: calls nest more than {calls->Limit} deep");

        // Growing the stack can raise, so it is tried under protection first.
        if (arguments > ArgumentsThatAlwaysFit)
            Base.Reserve.Call(arguments);
        errorHandler!.Push();
    }

    /// <summary>Calls the function below the arguments and leaves its results on top of the stack.</summary>
    internal void FinishCall(int arguments, int results)
    {
        // Setting the depth back, rather than counting down, also undoes counts in scripts that an error skipped.
        var depth = calls->Depth;
        calls->Depth = depth + 1;
        var status = lua_pcall(thread, arguments, results, errorHandler: -arguments - 2);
        calls->Depth = depth;
        if (status != 0)
            throw new LuaException(Stack.ToText(-1));
    }

    LuaTable StartBinding()
    {
        self = new GCHandle<LuaState>(this);
        calls = (CallCount*)NativeMemory.AllocZeroed((nuint)sizeof(CallCount));
        calls->Limit = DefaultMaxCallDepth;
        errorHandler = CompileBuiltIn("errors");
        using var nesting = CompileBuiltIn("nesting");
        using var finalizers = CompileBuiltIn("finalizers");
        using var binding = CompileBuiltIn("binding");
        return binding.Call<LuaTable>(
            CreateCallback(&OnCall),
            CreateCallback(&OnCollected),
            BindingServices.Register(this),
            nesting.Call<LuaTable>((double)(nint)calls),
            finalizers.Call<LuaTable>());
    }

    void FreeCallCount()
    {
        NativeMemory.Free(calls);
        calls = null;
    }

    LuaFunction CreateCallback(delegate* unmanaged<nint, int> callback)
    {
        using var mark = Stack.Keep();
        lua_pushlightuserdata(thread, GCHandle<LuaState>.ToIntPtr(self));
        lua_pushcclosure(thread, callback, upvalues: 1);
        return new LuaFunction(this, mark.First);
    }

    static LuaState OwnerOf(nint caller) => GCHandle<LuaState>.FromIntPtr((nint)lua_touserdata(caller, FirstUpvalueIndex)).Target;

    /// <summary>Returns true and the results, or false and a message: only the calling wrapper may raise the error.</summary>
    [UnmanagedCallersOnly]
    static int OnCall(nint caller)
    {
        var state = OwnerOf(caller);
        var outer = state.thread;
        var stack = new LuaStack(state.thread = caller);
        var top = stack.Top;
        try
        {
            stack.PushBoolean(true);
            state.hostFunctions[(int)stack.ToNumber(1)].Invoke(new Arguments(First: 2, Count: top - 1));
        }
        catch (Exception failure)
        {
            stack.Top = top;
            stack.PushBoolean(false);
            stack.PushText(failure is LuaException ? failure.Message : failure.ToString());
        }
        state.thread = outer;
        return stack.Top - top;
    }

    [UnmanagedCallersOnly]
    static int OnCollected(nint caller)
    {
        OwnerOf(caller).Objects.Release(new LuaStack(caller), 1);
        return 0;
    }

    struct CallCount
    {
        public int Depth;
        public int Limit;
    }
}
