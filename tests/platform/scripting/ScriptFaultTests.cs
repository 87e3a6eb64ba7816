/*
 * Runs scripts that recurse through native code or fail inside finalizers, and checks that the
 * state survives them. Nested calls are counted against MaxCallDepth, so the tests look at the
 * error raised at the limit, at what counts toward it, and at whether counts are returned after an
 * error. Finalizer failures have no caller to receive them and go to EngineLog, from which Keep
 * gathers the error lines for the tests to count.
 */
using Halvrin.Tavrune.Engine.Runtime;

namespace Halvrin.Tavrune.Scripting.Tests;

/// <summary>Scripts that would end the process: each must end in an ordinary error, or in a line of the log.</summary>
public sealed class ScriptFaultTests : IDisposable
{
    readonly LuaState state = new();
    readonly List<string> errors = [];

    public ScriptFaultTests()
    {
        state.Types.Add(typeof(Probe));
        state.OpenModule(LuaModule.LPeg);
        EngineLog.Logged += Keep;
    }

    public void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and go on
        // collecting lines from later tests.
        EngineLog.Logged -= Keep;
        Assert.Equal(0, state.Stack.Top);
        state.Dispose();
    }

    /// <summary>
    /// Each script recurses through something that takes native stack: a coroutine, a gsub callback
    /// or __index chain, an LPeg match, or a call into the host and back.
    /// </summary>
    [Theory]
    [InlineData("local function f() coroutine.wrap(f)() end f()")]
    [InlineData("local function f() assert(coroutine.resume(coroutine.create(f))) end f()")]
    [InlineData("local function f() return (string.gsub('x', '.', f)) end f()")]
    [InlineData("local t; t = setmetatable({}, { __index = function() return ('x'):gsub('.', t) end }) local _ = t.x")]
    [InlineData("local p; p = lpeg.P(function(_, i) return lpeg.match(p, 'x') and i end) lpeg.match(p, 'x')")]
    [InlineData("local function f() return Probe.Apply(function() return f() end, 1) end f()")]
    [InlineData("local function f() return coroutine.wrap(function() return Probe.Apply(f, 1) end)() end f()")]
    public void Nesting_that_takes_native_stack_ends_in_an_error_at_the_limit(string code)
    {
        var failure = Assert.Throws<LuaException>(() => state.Run(code, "case.lua"));
        Assert.Contains($"stack overflow: calls nest more than {LuaState.DefaultMaxCallDepth} deep", failure.Message);
        // The state must still work after the overflow, so a coroutine with a gsub inside it runs
        // on it; 'abc' comes back unchanged, with length 3.
        Assert.Equal(3, state.Run<int>("return coroutine.wrap(function() return ('abc'):gsub('%w', '%0') end)():len()"));
    }

    [Theory]
    [InlineData("coroutine.wrap(f)()")]
    [InlineData("Probe.Apply(function() f() return 0 end, 0)")]
    [InlineData("string.gsub('x', '.', function() f() end)")]
    public void The_limit_is_a_setting_and_the_hosts_own_call_counts_as_one(string recursion)
    {
        // Run takes the first of the ten places, where f sets n to 1. Nine nested calls raise n to
        // 10, and the next one is refused before f can count again.
        state.MaxCallDepth = 10;
        var reached = state.Run<int>($"local n = 0 function f() n = n + 1 {recursion} end pcall(f) return n");
        Assert.Equal(10, reached);
    }

    [Theory]
    [InlineData("pcall(string.gsub, 'x', '.', error)")]
    [InlineData("pcall(lpeg.match, lpeg.P(function() error('no') end), 'x')")]
    [InlineData("coroutine.resume(coroutine.create(function() ('x'):gsub('.', function() error('no') end) end))")]
    [InlineData("pcall(Probe.Apply, function() error('no') end, 1)")]
    public void Counts_that_an_error_skipped_are_given_back(string failing)
    {
        // Fails three times as often as the limit is deep, so losing even one count for each error
        // would use up the places and make the next line fail.
        state.Run($"for _ = 1, {3 * LuaState.DefaultMaxCallDepth} do {failing} end");
        Assert.Equal("X", state.Run<string>("return coroutine.wrap(function() return (('x'):gsub('.', string.upper)) end)()"));
    }

    [Fact]
    public void Native_argument_errors_read_as_they_do_without_the_count()
    {
        var failure = Assert.Throws<LuaException>(() => state.Run("local _ = 1\nstring.gsub(nil, 'x', 'y')", "case.lua"));
        Assert.StartsWith("case.lua:2: bad argument #1 to 'gsub' (string expected, got nil)", failure.Message);
        // Level 0 adds no position, so the text must arrive as a bare 'x'; the table must arrive
        // as a table and not as its text.
        Assert.Equal("x | table", state.Run<string>("""
            local _, text = pcall(coroutine.wrap(function() error('x', 0) end))
            local _, value = pcall(('x').gsub, 'x', '.', function() error({}) end)
            return text .. ' | ' .. type(value)
            """));
    }

    /// <summary>
    /// A proxy made from another shares its metatable, so that case fails twice for each round.
    /// Where __gc is changed after the object was made, the function found at collection time
    /// counts, not the earlier one.
    /// </summary>
    [Theory]
    [InlineData("local p = newproxy(true) getmetatable(p).__gc = fail", 1)]
    [InlineData("local p = newproxy(true) local m = getmetatable(p) m.__gc = pass m.__gc = fail", 1)]
    [InlineData("local p = newproxy(newproxy(true)) getmetatable(p).__gc = fail", 2)]
    [InlineData("debug.setmetatable(newproxy(false), { __gc = fail })", 1)]
    [InlineData("local m = { __gc = pass } debug.setmetatable(newproxy(false), m) m.__gc = fail", 1)]
    [InlineData("ffi.gc(ffi.new('int[1]'), fail)", 1)]
    [InlineData("ffi.new(failing)", 1)]
    public void A_finalizer_that_fails_is_logged_later_and_never_raised_inside_the_hosts_calls(string garbage, int failuresEach)
    {
        const int Times = 300;
        // With two dollar signs, double braces insert C# values and single braces stay Lua tables.
        state.Run($$"""
            local ffi = require('ffi')
            local function fail() error('finalizer failed on purpose') end
            local function pass() end
            local failing = ffi.metatype(ffi.typeof('struct { int n; }'), { __gc = fail })
            for _ = 1, {{Times}} do {{garbage}} end
            """);

        // The host's own pushes allocate, and so let the collector run whatever finalizers have come due.
        using var sink = state.Run<LuaFunction>("return function() end");
        // The 20,000 different strings put pressure on the collector during calls from the host. A
        // finalizer error that escaped into one of them would be thrown by Call and fail the test
        // here.
        for (var i = 0; i < 20_000; i++)
            sink.Call(new string('x', 200) + i);
        state.Collect();
        state.Collect();

        // The collections above must finish the remaining garbage, because the count is exact: 300
        // rounds with two failures each make 600 lines.
        Assert.Equal(Times * failuresEach, errors.Count(line => line.Contains("finalizer failed on purpose")));
        Assert.All(errors, line => Assert.StartsWith("A finalizer failed: ", line));
    }

    [Fact]
    public void Finalizers_that_succeed_still_run_with_their_object()
    {
        state.Run("""
            finalized = {}
            local ffi = require('ffi')
            for i = 1, 10 do
                local p = newproxy(true)
                getmetatable(p).__gc = function(object) finalized[#finalized + 1] = type(object) end
                ffi.gc(ffi.new('int[1]'), function(object) finalized[#finalized + 1] = type(object) end)
            end
            """);
        state.Collect();
        Assert.Equal("cdata userdata 10 10", state.Run<string>("""
            local kinds = {}
            for _, kind in ipairs(finalized) do kinds[kind] = (kinds[kind] or 0) + 1 end
            return 'cdata userdata ' .. kinds.cdata .. ' ' .. kinds.userdata
            """));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_proxy_still_behaves_as_its_metatable_says()
    {
        // The metatable is filled in after the proxy was made, and each entry must take effect
        // from then on. The plain text is tested before __tostring is set, hence 'true'; with no
        // __add, the addition fails and gives 'false'.
        Assert.Equal("x! 7 P true false", state.Run<string>("""
            local p = newproxy(true)
            local m = getmetatable(p)
            m.__index = function(_, key) return key .. '!' end
            m.__len = function() return 7 end
            local plain = tostring(p):find('^userdata: ') ~= nil
            m.__tostring = function() return 'P' end
            return table.concat({ p.x, #p, tostring(p), tostring(plain), tostring(pcall(function() return p + 1 end)) }, ' ')
            """));
    }

    /// <summary>
    /// Turning the value into text fails here, once by an error and once by a result that is not a
    /// string, so a fixed description has to take its place.
    /// </summary>
    [Theory]
    [InlineData("setmetatable({}, { __tostring = function() error('no text') end })")]
    [InlineData("setmetatable({}, { __tostring = function() return {} end })")]
    public void An_error_value_that_cannot_become_text_is_still_reported(string value)
    {
        var failure = Assert.Throws<LuaException>(() => state.Run($"error({value})"));
        Assert.Contains("a table error value that cannot be shown as text", failure.Message);
    }

    void Keep(LogLine line)
    {
        // Takes errors alone, so that other kinds of log line cannot upset the counts or the check
        // for an empty list.
        if (line.Kind == LogKind.Error)
            errors.Add(line.Message);
    }
}
