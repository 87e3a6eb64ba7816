/*
 * Times a round trip of 100 records through the wire codec against the same round trip through
 * Newtonsoft.Json, and reports the ratio, so the speed of the machine largely cancels out. Both
 * sides start from the same table.
 */
using Halvrin.Tavrune.Wire;
using Halvrin.Tavrune.Wire.Schema;
using Newtonsoft.Json;
using Table = System.Collections.Generic.Dictionary<object, object?>;

namespace Halvrin.Tavrune.Benchmarks.Wire;

sealed class CodecBenchmark() : Benchmark("wire")
{
    public override IEnumerable<Result> Run()
    {
        var codec = new SNet();
        codec.init(MessageSchema.Parse(
            """{ "1": "items" }""",
            """{ "1": ["list<Item>"] }""",
            """{ "Item": { "id": 1, "cid": 2, "name": 3, "locked": 4, "count": 5 } }""",
            """{ "Item": { "id": "long", "cid": "int", "name": "string", "locked": "bool", "count": "int" } }"""));
        // Keys and numbers are boxed doubles, even where the schema says int or long, so the
        // codec's conversions are part of the measured time.
        var records = Enumerable.Range(1, 100).ToDictionary(
            i => (object)(double)i,
            object? (i) => new Table { ["id"] = 1e12 + i, ["cid"] = 4000.0 + i, ["name"] = "Item " + i, ["locked"] = true, ["count"] = 3.0 });

        // The package's bytes begin with a four-byte prefix that FromBody doesn't take, so it is
        // sliced off.
        var ours = Measure.Milliseconds(
            () => codec.parsePackage(Package.FromBody(codec.getPackage(1, [records]).getAllByte().AsSpan(sizeof(int)))), 501);
        var json = Measure.Milliseconds(
            () => JsonConvert.DeserializeObject<Dictionary<string, Dictionary<string, object>>>(JsonConvert.SerializeObject(records)), 501);
        yield return Result.AtMost("encode and decode 100 records", ours / json, 1, "times Newtonsoft.Json");
    }
}
