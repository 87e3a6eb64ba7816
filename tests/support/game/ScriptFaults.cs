using Halvrin.Tavrune.Scripting;

namespace Halvrin.Tavrune.Support.Game;

/// <summary>
/// Scripts that raise every kind of error in every place where the client runs scripts, drawn from a seed. After each,
/// the handlers that come after the failing one must still run: the frame events, a routine, a delayed call and an
/// event listener each count what they hear.
/// </summary>
public sealed class ScriptFaults(RunningGame game)
{
    /// <summary>Every kind of error a script can raise, each one statement.</summary>
    public static readonly string[] Faults =
    [
        "error('plain')",
        "error()",
        "error({ code = 5 })",
        "error(setmetatable({}, { __tostring = function() error('and again') end }))",
        "error(setmetatable({}, { __tostring = function() return {} end }))",
        "error(coroutine.create(print))",
        "error(SceneObject.New('fault'))",
        "local _ = nil + 1",
        "local function f() return 1 + f() end f()",
        "local function f() coroutine.wrap(f)() end f()",
        "local function f() assert(coroutine.resume(coroutine.create(f))) end f()",
        "local function f() return (string.gsub('x', '.', f)) end f()",
        "local p; p = lpeg.P(function(_, i) return lpeg.match(p, 'x') and i end) lpeg.match(p, 'x')",
        "local t = setmetatable({}, { __index = function() error('index') end }) local _ = t.x",
        "local t = setmetatable({}, { __concat = function() error('concat') end }) local _ = t .. 'x'",
        "local t = setmetatable({}, { __lt = function() error('less') end }) table.sort({ t, setmetatable({}, getmetatable(t)) })",
        "local t = setmetatable({}, { __call = function() error('call') end }) t()",
        "coroutine.yield()",
        "coroutine.wrap(function() LuaCodeInterface.FlyGoTo({}, Vector3.New(0, 0), 0, 0, nil, coroutine.yield) end)()",
        "coroutine.wrap(function() error('inside') end)()",
        "GameEntry.Lua:CallLuaFunction('No.Such.Function')",
        "SceneObject.New('gone'):DestroyNow() SceneObject.Find('gone').Active = false",
        "Routine.WaitFrames({})",
        "local p = newproxy(true) getmetatable(p).__gc = function() error('finalized') end",
        "local m = { __gc = print } debug.setmetatable(newproxy(false), m) m.__gc = function() error('finalized') end",
        "require('ffi').gc(require('ffi').new('int[1]'), function() error('finalized') end)",
        "local id = GameScreenSizeChangeEventArgs.EventId " +
            "local function f() GameEntry.LuaEvent:FireNow(nil, GameScreenSizeChangeEventArgs.New()) end " +
            "GameEntry.LuaEvent:Subscribe(id, f) f() GameEntry.LuaEvent:Unsubscribe(id, f)",
    ];

    /// <summary>Every place the client runs scripts, with <c>FAULT</c> where the fault goes; each runs it once.</summary>
    public static readonly string[] Places =
    [
        "FAULT",
        "local h; h = function() FrameEvent:Remove(h) FAULT end FrameEvent:Add(h)",
        "local h; h = function() LateFrameEvent:Remove(h) FAULT end LateFrameEvent:Add(h)",
        "local h; h = function() PhysicsStepEvent:Remove(h) FAULT end PhysicsStepEvent:Add(h)",
        "Routine.Start(function() FAULT end)",
        "Routine.Start(function() Routine.WaitFrames(1) FAULT end)",
        "FrameEvent:Add(function() end) local h; h = function() FrameEvent:Remove(h) coroutine.wrap(function() FAULT end)() end FrameEvent:Add(h)",
        "local _ = tostring(setmetatable({}, { __tostring = function() FAULT end }))",
        "local p = newproxy(true) getmetatable(p).__gc = function() FAULT end",
        "GameEntry.Timer:AddDelayCall(1, function() FAULT end)",
        "LuaCodeInterface.FlyGoTo({ SceneObject.New('flown') }, Vector3.New(1, 1), 0.01, 0, function() FAULT end, nil)",
        "local h; h = function() GameEntry.LuaEvent:Unsubscribe(GameScreenSizeChangeEventArgs.EventId, h) FAULT end " +
            "GameEntry.LuaEvent:Subscribe(GameScreenSizeChangeEventArgs.EventId, h) " +
            "GameEntry.LuaEvent:FireNow(nil, GameScreenSizeChangeEventArgs.New())",
        "local original = net_login.responseHeartbeat_delegate " +
            "net_login.responseHeartbeat_delegate = function(...) " +
            "net_login.responseHeartbeat_delegate = original original(...) messagesHeard = (messagesHeard or 0) + 1 FAULT end " +
            "require('Halvrin/Net/Network').SendHeartbeat()",
    ];

    const string Sentinel = """
        heard = heard or { frames = 0, lates = 0, routine = 0, timer = 0, events = 0 }
        local function frame() heard.frames = heard.frames + 1 end
        local function late() heard.lates = heard.lates + 1 end
        local function event() heard.events = heard.events + 1 end
        FrameEvent:Add(frame) LateFrameEvent:Add(late)
        GameEntry.LuaEvent:Subscribe(GameScreenSizeChangeEventArgs.EventId, event)
        GameEntry.LuaEvent:FireNow(nil, GameScreenSizeChangeEventArgs.New())
        GameEntry.LuaEvent:Unsubscribe(GameScreenSizeChangeEventArgs.EventId, event)
        GameEntry.Timer:AddDelayCall(1, function() heard.timer = heard.timer + 1 end)
        Routine.Start(function() heard.routine = heard.routine + 1 end)
        """;

    /// <summary>Each fault in each place at least once, in an order drawn from the seed.</summary>
    public static List<string> Every(int seed)
    {
        var all = Places.SelectMany(place => Faults.Select(fault => place.Replace("FAULT", fault))).ToList();
        var random = new Random(seed);
        for (var i = all.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (all[i], all[j]) = (all[j], all[i]);
        }
        return all;
    }

    /// <summary>A fault in a place, drawn from the seed, as many as asked for.</summary>
    public static List<string> Drawn(int seed, int count)
    {
        var random = new Random(seed);
        var drawn = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            var place = Places[random.Next(Places.Length)];
            drawn.Add(place.Replace("FAULT", Faults[random.Next(Faults.Length)]));
        }
        return drawn;
    }

    /// <summary>
    /// Runs each script, lets the frames after it go by, and returns the scripts after which some handler that should
    /// have run did not.
    /// </summary>
    public List<string> Play(IEnumerable<string> scripts)
    {
        game.AllowErrors("");
        game.Lua(Sentinel);
        var unheard = new List<string>();
        foreach (var script in scripts)
        {
            try
            {
                game.Lua(script);
            }
            catch (LuaException)
            {
                // A chunk's own error reaches the host that ran it, as it should.
            }
            var before = Heard();
            game.Lua(Sentinel);
            game.Step(3);
            game.Lua("collectgarbage()");
            if (!HeardEverything(before, Heard()))
                unheard.Add(script);
        }
        return unheard;
    }

    Counts Heard() => game.Lua<string>(
        "return ('%d %d %d %d %d'):format(heard.frames, heard.lates, heard.routine, heard.timer, heard.events)")
        .Split(' ').Select(int.Parse).ToArray() is [var frames, var lates, var routine, var timer, var events]
        ? new(frames, lates, routine, timer, events)
        : throw new InvalidOperationException("The counts of the handlers are unreadable.");

    static bool HeardEverything(Counts before, Counts after) =>
        after.Frames >= before.Frames + 3 && after.Lates >= before.Lates + 3 && after.Routine > before.Routine
        && after.Timer > before.Timer && after.Events > before.Events;

    readonly record struct Counts(int Frames, int Lates, int Routine, int Timer, int Events);
}
