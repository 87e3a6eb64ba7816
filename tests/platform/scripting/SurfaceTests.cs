/*
 * Runs Lua snippets against exposed types and checks which of their members a ScriptSurface leaves
 * in reach. The constructor exposes and narrows the types, and xUnit builds a new instance for
 * each case, so no snippet sees another's state. The theories put a probe named 'ann' in front of
 * their code, then compare the returned string or search the LuaException's message.
 */
using Halvrin.Tavrune.Scripting.Binding;

namespace Halvrin.Tavrune.Scripting.Tests;

/// <summary>A narrowed type shows scripts the members of its surface, as its surface allows, and nothing else.</summary>
public sealed class SurfaceTests : IDisposable
{
    readonly LuaState state = new();

    public SurfaceTests()
    {
        state.Types.AddRange([typeof(Probe), typeof(ProbeExtensions), typeof(KinProbe)]);
        // Narrowing comes after AddRange because Narrow throws for a type that isn't exposed. A
        // bare name such as Field can be read but not set, "Temper=" allows both, and "=Anything"
        // only setting.
        state.Types.Narrow(typeof(Probe), ScriptSurface.Of("New Name Field Temper= =Anything Raise Changed Shout"));
        // Keeping adds what Probe's surface shows, with its limits: Name and Shout work on a
        // KinProbe, while Field still refuses to be set.
        state.Types.Narrow(typeof(KinProbe), ScriptSurface.Of("New Kin").Keeping(typeof(Probe)));
    }

    public void Dispose() => state.Dispose();

    [Theory]
    [InlineData("return p.Name .. p.Field", "ann0")]
    [InlineData("p.Temper = Probe.Mood.Cross; return p.Temper", "5")]
    [InlineData("p.Anything = 3; local n = 0; p.Changed:Add(function(v) n = v end); p:Raise(4); return n", "4")]
    [InlineData("return p:Shout()", "ANN")]
    [InlineData("local k = KinProbe.New(); return k.Kin .. k.Name .. k:Shout()", "kinunnamedUNNAMED")]
    public void Members_of_the_surface_are_in_reach(string code, string expected) =>
        Assert.Equal(expected, state.Run<string>("local p = Probe.New('ann') " + code));

    [Theory]
    [InlineData("local _ = p.Id", "Probe has no member 'Id'")]
    [InlineData("p:TryHalve(2)", "Probe has no member 'TryHalve'")]
    [InlineData("Probe.Pick(1)", "Probe has no member 'Pick'")]
    [InlineData("local _ = Probe.Limit", "Probe has no member 'Limit'")]
    [InlineData("p.Field = 2", "'Field' cannot be set")]
    [InlineData("local _ = p.Anything", "'Anything' cannot be read")]
    [InlineData("local _ = p:ToString()", "Probe has no member 'ToString'")]
    [InlineData("local _ = KinProbe.New().Id", "KinProbe has no member 'Id'")]
    [InlineData("local _ = KinProbe.New().Hidden", "KinProbe has no member 'Hidden'")]
    [InlineData("KinProbe.New().Field = 1", "'Field' cannot be set")]
    public void Anything_else_is_an_unknown_member_or_refused(string code, string expected) =>
        Assert.Contains(expected, Assert.Throws<LuaException>(() => state.Run("local p = Probe.New('ann') " + code)).Message);

    /// <summary>
    /// SurfaceTests is never added to state.Types, so the call must throw.
    /// </summary>
    [Fact]
    public void Only_an_exposed_type_can_be_narrowed() =>
        Assert.Throws<InvalidOperationException>(() => state.Types.Narrow(typeof(SurfaceTests), ScriptSurface.Of("")));

    /// <summary>A kind of probe that keeps what its base shows.</summary>
    public sealed class KinProbe() : Probe
    {
        public string Kin => "kin";
        public int Hidden => 1;
    }
}
