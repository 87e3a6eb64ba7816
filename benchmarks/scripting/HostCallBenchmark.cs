using System.Runtime.InteropServices;
using Halvrin.Tavrune.Scripting;
using Halvrin.Tavrune.Scripting.Native;

namespace Halvrin.Tavrune.Benchmarks.Scripting;

sealed unsafe class HostCallBenchmark() : Benchmark("scripting")
{
    /// <summary>
    /// Each state's compiler of hot loops settles on its own, from chance as well as from the code, and one state's ratio
    /// can lie far from another's; the median of several is the figure.
    /// </summary>
    const int States = 5;

    public override IEnumerable<Result> Run()
    {
        var ratios = new double[States];
        for (var i = 0; i < States; i++)
        {
            using var state = new LuaState();
            var (bare, bound) = Loops(state);
            ratios[i] = Measure.Milliseconds(bound) / Measure.Milliseconds(bare);
        }
        Array.Sort(ratios);

        using var last = new LuaState();
        return
        [
            Result.AtMost("a script calls a host method with two numbers", ratios[States / 2], 10, "bare callbacks"),
            Result.NoAllocation("a script calls a host method with two numbers", Loops(last).Bound),
        ];
    }

    static (Action Bare, Action Bound) Loops(LuaState state)
    {
        state.Types.Add(typeof(Calculator));
        SetBareCallback(state);
        return (Loop(state, "bare(i, 2)"), Loop(state, "Calculator.Add(i, 2)"));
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
