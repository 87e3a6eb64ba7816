/*
 * Checks field discovery, calls by method name, and the walking and copying of linked records. The
 * nested classes are the material: `Ancestor` and `Heir` for fields of different visibility, the
 * overloads of `Describe` for the method cache, and `Link` for object graphs with cycles.
 */
using Halvrin.Tavrune.Engine.Assets;
using Halvrin.Tavrune.Foundation.Reflection;

namespace Halvrin.Tavrune.Foundation.Tests;

public class ReflectionTests : HostedTest
{
    class Ancestor
    {
        protected int r = 1;
        /// <summary>
        /// Private, so it is found only when base classes are searched as well; the protected `r`
        /// is found either way.
        /// </summary>
        readonly int q = 2;

        public int Sum() => q + r;
    }

    sealed class Heir : Ancestor
    {
        readonly int p = 3;

        public static string Describe(int value) => "number";

        public static string Describe(string value) => "text";

        public int Own() => p;
    }

    sealed class Link : DataRecord
    {
        public Link? Next;
        public List<Link?> Others = [];
        public int Weight;
    }

    [Theory]
    [InlineData(false, "pr"), InlineData(true, "prq")]
    public void Own_fields_come_first_and_private_inherited_ones_last(bool includeBaseClass, string expected) =>
        Assert.Equal(
            expected, string.Concat(ReflectionUtility.GetSerializeFields(typeof(Heir), includeBaseClass).Select(f => f.Name)));

    [Fact]
    public void A_cached_overload_does_not_stand_in_for_one_with_other_parameters()
    {
        Assert.Equal("text", ObjectReflectExt.CallStaticT(typeof(Heir), "Describe", [typeof(string)], ""));
        // The string overload has just been called under the same name, so a cache keyed by name
        // alone would pick it again here.
        Assert.Equal("number", ObjectReflectExt.CallStaticT(typeof(Heir), "Describe", [typeof(int)], 1));
        Assert.Equal("text", ObjectReflectExt.CallStatic<Heir>("Describe", ""));
        Assert.Null(ObjectReflectExt.Call(new Heir(), "Missing"));
        Assert.StartsWith("not find method:Missing", Assert.Single(Host.Errors));
    }

    [Fact]
    public void A_deep_copy_follows_cycles_and_its_parts_refer_to_one_another()
    {
        // b and c point at each other and a and b do too, so a walk that didn't remember its
        // visits would not end. The null in `a.Others` checks that gaps are passed over.
        var (a, b, c) = (new Link { Name = "A" }, new Link { Name = "B", Weight = 4 }, new Link { Name = "C" });
        (a.Next, a.Others, b.Next, b.Others, c.Next) = (b, [b, null], c, [a], b);

        var reached = new List<DataRecord>();
        ReflectionUtility.GetAllReferenceInstance(reached, c, recursionReference: true);
        // A can be reached only through B, yet comes before it: a record's own references are
        // listed ahead of it, except for the starting one.
        Assert.Equal(["C", "A", "B"], reached.Select(link => link.Name));

        var copy = ScriptableUtility.Instantiate<Link>(a)!;
        Assert.NotSame(b, copy.Next);
        Assert.Equal(("A", "B", 4), (copy.Name, copy.Next!.Name, copy.Next.Weight));
        // The null entry isn't copied, and the one left is the same object as `copy.Next`, not a
        // second copy of b.
        Assert.Same(copy.Next, Assert.Single(copy.Others));
        Assert.Same(copy, copy.Next.Others[0]);
    }
}
