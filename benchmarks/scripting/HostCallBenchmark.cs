using System.Runtime.InteropServices;
using Halvrin.Tavrune.Scripting;
using Halvrin.Tavrune.Scripting.Native;

namespace Halvrin.Tavrune.Benchmarks.Scripting;

sealed unsafe class HostCallBenchmark() : Benchmark("scripting")
{
    public override IEnumerable<Result> Run()
    {
        using var state = new LuaState();
        state.Types.Add(typeof(Calculator));
        SetBareCallback(state);
        var bare = Loop(state, "bare(i, 2)");
        var bound = Loop(state, "Calculator.Add(i, 2)");

        var ratio = Measure.Milliseconds(bound) / Measure.Milliseconds(bare);
        return
        [
            Result.AtMost("a script calls a host method with two numbers", ratio, 10, "bare callbacks"),
            Result.NoAllocation("a script calls a host method with two numbers", bound),
        ];
    }

    static Action Loop(LuaState state, string call) =>
        state.Run<LuaFunction>($"return function() for i = 1, 100000 do {call} end end").ToDelegate<Action>();

    static void SetBareCallback(LuaState state)
    {
        using var mark = state.Stack.Keep();
        LuaJit.lua_pushcclosure(state.Stack.Thread, &Bare, upvalues: 0);
        state.SetGlobal("bare", new LuaFunction(state, mark.First));
    }

    [UnmanagedCallersOnly]
    static int Bare(nint thread) => 0;

    public static class Calculator
    {
        public static double Add(double a, double b) => a + b;
    }
}
