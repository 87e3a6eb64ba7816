/*
 * Runs short Lua scripts against the host class Probe and checks what crosses the binding in both
 * directions. The constructor registers the types that scripts may name; a test then runs code
 * through state and compares the value or the LuaException that comes back. Further tests cover
 * metatables, exact 64-bit integers, garbage that spans both heaps, scripts loaded by a reader,
 * and the native modules. After each test, Dispose checks that the calls left the Lua stack
 * balanced.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Halvrin.Tavrune.Scripting.Tests;

public sealed class BindingTests : IDisposable
{
    readonly LuaState state = new();

    public BindingTests() => state.Types.AddRange([typeof(Probe), typeof(ProbeExtensions)]);

    public void Dispose()
    {
        // Must come before the state is disposed: a value left on the stack means that some call,
        // even one that ended in an error, did not clean up after itself.
        Assert.Equal(0, state.Stack.Top);
        state.Dispose();
    }

    /// <summary>
    /// A number set into an int goes to the even neighbour at a half, so 2.5 and 3.5 read back as
    /// "24". An out value follows the return value, so TryHalve(9) gives false and 4. Removing a
    /// handler must find the delegate made for the same Lua function, so the second Raise leaves n
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData("return p.Name .. Probe.New().Name .. Probe.Limit", "annunnamed7")]
    [InlineData("p.Field = 2.5; local a = p.Field; p.Field = 3.5; return a .. p.Field", "24")]
    [InlineData("Probe.Shared = 12; return Probe.Shared", "12")]
    [InlineData("p.Temper = Probe.Mood.Cross; return p.Temper", "5")]
    [InlineData("p.Rate = 1.5; p.Bytes = 'a\\0b'; return p.Rate .. #p.Bytes", "1.53")]
    [InlineData("return Probe.Pick(1) .. Probe.Pick(1.5) .. Probe.Pick('1') .. Probe.Pick(p)", "intfloattextprobe True")]
    [InlineData("return Probe.Join('-', 1, 'x', true, 4, 5, 6, 7, 8)", "1-x-True-4-5-6-7-8")]
    [InlineData("local even, half = p:TryHalve(9); return tostring(even) .. half", "false4")]
    [InlineData("return p:Shout() .. p:NameOf(Probe, '!') .. typeof(Probe).Name", "ANNProbe!Probe")]
    [InlineData("p.Array = { 4, 5 }; p.Array[1] = 6; return #p.Array .. p.Array[0] .. p.Array[1]", "246")]
    [InlineData("p.List = { 'a' }; p.List:Add('b'); return table.concat(totable(p.List)) .. p.List[1]", "abb")]
    [InlineData("p.Map.key = 3; return p.Map['key'] .. p.Map.Count .. totable(p.Map).key", "313")]
    [InlineData("p.Anything = p; return tostring(({ [p] = true })[p.Anything]) .. tostring(isa(1, Probe))", "truefalse")]
    [InlineData("return Probe.Apply(function(n) return Probe.Apply(math.sqrt, n) + 1 end, 16)", "5")]
    [InlineData("return coroutine.wrap(function() return Probe.Apply(math.abs, -2) end)()", "2")]
    [InlineData("return Probe.Secretive().Name", "unnamed")]
    [InlineData(
        "local n = 0; local function add(v) n = n + v end " +
        "p.Changed:Add(add); p:Raise(2); p.Changed:Remove(add); p:Raise(9); return n", "2")]
    public void Scripts_reach_every_kind_of_member(string code, string expected) =>
        Assert.Equal(expected, state.Run<string>("local p = Probe.New('ann') " + code));

    /// <summary>
    /// In p:Raise('x') the object itself is argument 1, which makes the bad value argument 2. The
    /// recursive cases overflow through plain Lua calls, through host callbacks, and with a host
    /// call at each level.
    /// </summary>
    [Theory]
    [InlineData("error('plain')", "plain")]
    [InlineData("p:Raise('x')", "bad argument #2 to Probe.Raise (number expected, got string)")]
    [InlineData("p:Raise(1e12)", "bad argument #2")]
    [InlineData("p:Raise(1, 2)", "too many arguments")]
    [InlineData("p.Raise(1)", "colon")]
    [InlineData("Probe.Pick({})", "bad arguments to Probe.Pick")]
    [InlineData("p.Name = 'x'", "'Name' cannot be set")]
    [InlineData("local _ = p.Nothing", "Probe has no member 'Nothing'")]
    [InlineData("local _ = Probe.Secretive().Secret", "not exposed")]
    [InlineData("local _ = p:GetType().Assembly", "no member 'Assembly'")]
    [InlineData("Probe.Throw()", "from the host")]
    [InlineData("local function f() return 1 + f() end f()", "stack overflow")]
    [InlineData("local function f() return 1 + Probe.Apply(f, 1) end f()", "stack overflow")]
    [InlineData("local function f() Probe.Join('', p.Name) return 1 + f() end f()", "stack overflow")]
    [InlineData("coroutine.wrap(function() Probe.Throw() end)()", "from the host")]
    [InlineData("coroutine.wrap(function() Probe.Apply(coroutine.yield, 1) end)()", "yield across")]
    [InlineData("Probe.Apply(function() Probe.Apply(function() error({}) end, 1) end, 1)", "table")]
    public void Every_failure_is_an_ordinary_error_that_names_the_line(string code, string expected)
    {
        var failure = Assert.Throws<LuaException>(() => state.Run("local p = Probe.New()\n" + code, "case.lua"));
        Assert.Contains(expected, failure.Message);
        Assert.Contains("case.lua:2:", failure.Message);
    }

    [Fact]
    public void Tables_honour_their_metatables_under_protection()
    {
        var table = state.Run<LuaTable>("""
            return setmetatable({ 10, 20 }, {
                __index = function(_, key) return key == 'soft' or error('no ' .. key) end,
                __newindex = function() error('sealed') end })
            """);
        Assert.True(table.Get<bool>("soft"));
        // Reading a missing index such as 3 through __index would raise "no 3", so ToArray and
        // Pairs must get the elements without setting off that function.
        Assert.Equal([10, 20], table.ToArray<int>());
        Assert.Equal([new(1.0, 10.0), new(2.0, 20.0)], table.Pairs());
        Assert.Contains("no hard", Assert.Throws<LuaException>(() => table["hard"]).Message);
        Assert.Contains("sealed", Assert.Throws<LuaException>(() => table["new"] = 1).Message);
        Assert.Throws<LuaException>(() => state.CreateTable()[double.NaN] = 1);
        Assert.Contains("No.Such", Assert.Throws<LuaException>(() => state.GetFunction("No.Such")).Message);
    }

    /// <summary>
    /// 2^53 + 1 is the first whole number that a double cannot hold; as a plain Lua number it would
    /// come back one lower.
    /// </summary>
    [Theory]
    [InlineData(5), InlineData((1L << 53) + 1), InlineData(long.MinValue)]
    public void Long_integers_come_back_exact(long id)
    {
        var probe = new Probe();
        state.Run<LuaFunction>("return function(p, id) p.Id = id end").Call(probe, id);
        Assert.Equal(id, probe.Id);
    }

    [Fact]
    public void A_call_may_have_more_arguments_than_the_stack_has_room_for()
    {
        var count = state.Run<LuaFunction>("return function(...) return select('#', ...) end");
        // The 500 arguments are nulls, and select('#') counts nils too, so a lost one would show.
        Assert.Equal(500, count.Call<int>(new object?[500].AsSpan()));
    }

    [Fact]
    public void What_neither_side_holds_is_collected_on_both()
    {
        // Clears away what the set-up left behind, so that the count of held references is a fair
        // base.
        Settle();
        var before = state.Held;
        var probe = Exchange();
        Settle();
        Assert.False(probe.IsAlive);
        // The table holds its values weakly, so it is empty only if Lua has dropped both the plain
        // table and the handler.
        Assert.True(state.Run<bool>("return next(watched) == nil"));
        Assert.Equal(before, state.Held);

        // Takes turns between the two collectors, because an object may become garbage on one side
        // only after the other has let go of it; one round need not reach the end of such a chain.
        void Settle()
        {
            for (var round = 0; round < 3; round++)
            {
                state.Collect();
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }

        // Without inlining, the probe stays a local of this method and no stack slot of the test
        // can keep it alive during the collections.
        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference Exchange() => new(state.Run<Probe>("""
            local p, t, n = Probe.New(), {}, 0
            local function handler() n = n + 1 end
            watched = setmetatable({ t, handler }, { __mode = 'v' })
            p.Anything = t
            p.Changed:Add(handler)
            return p
            """));
    }

    [Fact]
    public void Modules_come_from_the_reader()
    {
        _ = new Reader(new() { ["good"] = "return { answer = 42 }", ["broken"] = "\nreturn {" });
        Assert.Equal(42, state.Require("good")!.Get<int>("answer"));
        Assert.Contains("broken.lua:2:", Assert.Throws<LuaException>(() => state.Require("broken")).Message);
        Assert.Contains("no script 'absent'", Assert.Throws<LuaException>(() => state.Require("absent")).Message);
        Assert.Contains("lua-absent", Assert.Throws<LuaException>(() => state.OpenModule(new("absent", "lua-absent"))).Message);
    }

    /// <summary>
    /// The byte strings can be checked by hand: 'bhi8d' takes 1 + 2 + 8 + 8 = 19 bytes, without
    /// padding. The unpack case reads 15 bytes and then returns 16, the next position. For 150, the
    /// tag is 8 and the varint is 150, 1.
    /// </summary>
    [Theory]
    [InlineData("lpeg.match(lpeg.C(lpeg.R('az') ^ 1), 'abc1') == 'abc'")]
    [InlineData("require('socket.core').gettime() > 0 and require('mime.core').b64('a') == 'YQ=='")]
    [InlineData(@"struct.pack('>hI3<Hsf', -2, 258, 258, 'a', 1) == '\255\254\0\1\2\2\1a\0\0\0\128\63'")]
    [InlineData(@"table.concat({ struct.unpack('>bBxc2sd', '\255\255?abc\0\63\248\0\0\0\0\0\0') }, ' ') == '-1 255 ab c 1.5 16'")]
    [InlineData("struct.size('bhi8d') == 19 and not pcall(struct.unpack, 'i', 'abc') and not pcall(struct.pack, 'i9', 1)")]
    [InlineData(@"pb.encode_tag(1, pb.VARINT) .. pb.encode_varint(150) == '\8\150\1'")]
    [InlineData("#pb.encode_varint(-1) == 10 and pb.decode_varint(pb.encode_varint(-1)) == -1")]
    [InlineData(@"pb.encode_zigzag(-2) == 3 and pb.decode_bytes('\2hi!') == 'hi' and not pcall(pb.decode_bytes, '\5hi')")]
    public void The_modules_work(string claim)
    {
        // Opened modules are used as globals in the claims, while preloaded ones are reached
        // through require.
        Array.ForEach([LuaModule.ProtocolBuffers, LuaModule.BytePacking, LuaModule.LPeg], state.OpenModule);
        Array.ForEach([LuaModule.SocketCore, LuaModule.MimeCore], state.PreloadModule);
        Assert.True(state.Run<bool>("return " + claim));
    }

    sealed class Reader(Dictionary<string, string> scripts) : ScriptReader
    {
        /// <summary>
        /// Null says that there is no such script, which Require turns into its "no script" error.
        /// </summary>
        public override byte[]? ReadFile(string fileName) =>
            scripts.TryGetValue(fileName, out var code) ? Encoding.UTF8.GetBytes(code) : null;
    }
}
