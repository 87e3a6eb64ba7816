/*
 * Checks how scripts use engine objects and how their handlers and routines run with the frames of
 * a headless host. The constructor starts the state and binds a ScriptLooper to it, so that
 * host.Step drives the frame events and wakes waiting routines. Tests set up the script side with
 * state.Run, step the host, then read Lua globals or the host's error list.
 */
using System.Numerics;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Maths;
using Halvrin.Tavrune.Engine.Objects;

namespace Halvrin.Tavrune.Scripting.Tests;

public sealed class EngineBindingTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LuaState state = new();

    public EngineBindingTests()
    {
        state.Types.AddRange([typeof(SceneObject), typeof(Transform)]);
        state.Start();
        new SceneObject().Add<ScriptLooper>().Bind(state);
    }

    public void Dispose()
    {
        host.Dispose();
        state.Dispose();
    }

    [Fact]
    public void Value_types_cross_as_copies()
    {
        // The position becomes (1, 2, 3) * 2 - (0, 0, 1) = (2, 4, 5). Reading LocalPosition gives
        // a copy, so setting X to 99 on it must not reach the node.
        var node = state.Run<Transform>("""
            node = SceneObject.New('n').Transform
            node.LocalPosition = Vector3.New(1, 2, 3) * 2 - Vector3.New(0, 0, 1)
            node.LocalPosition.X = 99
            return node
            """);
        Assert.Equal(new Vector3(2, 4, 5), node.LocalPosition);

        var box = new Box(new(1, 2, 3), new(4, 5, 6));
        Assert.Equal(box, state.Run<LuaFunction>("return function(box) return box.Size.Y == 5 and box end").Call<object>(box));
        Assert.Contains("Vector3 expected, got Color", Assert.Throws<LuaException>(() => state.Run("node.Position = Color.New()")).Message);
    }

    [Fact]
    public void A_destroyed_object_can_be_tested_but_not_used()
    {
        // The Lua global outlives the object, so its state can still be asked for; the next script
        // uses the same global to show that a setter raises an error.
        Assert.True(state.Run<bool>("object = SceneObject.New() object:DestroyNow() return object.IsDestroyed"));
        Assert.StartsWith(
            "case.lua:1: SceneObject.set_Active was used on a destroyed object",
            Assert.Throws<LuaException>(() => state.Run("object.Active = false", "case.lua")).Message);
    }

    [Fact]
    public void Routines_wait_and_one_that_fails_harms_no_other()
    {
        state.Run("""
            steps = ''
            LateFrameEvent:Add(function() steps = steps .. '.' end)
            Routine.Start(function() Routine.WaitFrames(1) error('lost') end)
            Routine.Start(function(first)
                steps = steps .. first
                Routine.WaitFrames(2)
                steps = steps .. 'b'
                Routine.Wait(0.04)
                steps = steps .. 'c'
            end, 'a')
            Routine.Stop(Routine.Start(function() Routine.Wait(0) steps = 'stopped' end))
            """, "case.lua");
        // Six steps give six dots, one from each late frame. The routine runs at once up to its
        // first wait, so 'a' precedes the first dot; 'b' comes in the second frame and 'c' in the
        // fifth. The stopped routine would have overwritten the text.
        host.Step(6);
        Assert.Equal("a.b...c..", state.GetGlobal<string>("steps"));
        Assert.StartsWith("case.lua:3: lost", Assert.Single(host.Errors));
    }

    /// <summary>
    /// The faults include error values that cannot be turned into text, an error with no value,
    /// endless nesting of coroutines, and waits or yields with arguments of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("error('plain')")]
    [InlineData("error(setmetatable({}, { __tostring = function() error('no text') end }))")]
    [InlineData("error(setmetatable({}, { __tostring = function() return {} end }))")]
    [InlineData("error()")]
    [InlineData("local function f() coroutine.wrap(f)() end f()")]
    [InlineData("Routine.WaitFrames({})")]
    [InlineData("coroutine.yield('not a number', 'nor this')")]
    public void A_failing_handler_or_routine_keeps_none_of_the_others_from_running(string fault)
    {
        state.Run($$"""
            frames, lates, steps = 0, 0, 0
            FrameEvent:Add(function() {{fault}} end)
            LateFrameEvent:Add(function() {{fault}} end)
            Routine.Start(function() while true do Routine.WaitFrames(1) {{fault}} end end)
            Routine.Start(function() {{fault}} end)
            FrameEvent:Add(function() frames = frames + 1 end)
            LateFrameEvent:Add(function() lates = lates + 1 end)
            Routine.Start(function() while true do steps = steps + 1 Routine.WaitFrames(1) end end)
            """);
        host.Step(5);
        // The healthy handlers are added after the failing ones, so a fault that cut a frame short
        // would lower their counts. The routine counts once when started and once in each of five
        // frames, hence 6.
        Assert.Equal((5, 5, 6), (state.GetGlobal<int>("frames"), state.GetGlobal<int>("lates"), state.GetGlobal<int>("steps")));
    }
}
