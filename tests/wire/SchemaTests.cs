/*
 * Checks how the codec turns loosely typed script values into frames by a small schema, and how it
 * reads them back. The constructor gives each test a codec with two messages, "one" with a single
 * int and "all" with a record, lists and maps. Arguments supplies values for "all", which serve
 * both the conversion test and the damage test.
 */
using Halvrin.Tavrune.Wire.Schema;
using Halvrin.Tavrune.Wire.Values;
using Table = System.Collections.Generic.Dictionary<object, object?>;

namespace Halvrin.Tavrune.Wire.Tests;

public class SchemaTests
{
    readonly SNet codec = new();

    public SchemaTests() => codec.init(MessageSchema.Parse(
        """{ "1001": "one", "1002": "all" }""",
        """{ "1001": ["int"], "1002": ["Hero", "list<Hero>", "map<short|string>", "map", "list"] }""",
        """{ "Hero": { "id": 1, "name": 2, "friend": 3, "skills": 4 } }""",
        """{ "Hero": { "id": "long", "name": "string", "friend": "Hero", "skills": "list<int>" } }"""));

    static object?[] Arguments =>
    [
        new Table
        {
            ["name"] = " An\r\nn ", ["id"] = "9007199254740993", ["unknown"] = 1.0,
            ["friend"] = new Table { ["skills"] = new Table { [2.0] = 3.5, [1.0] = 2.5 } },
        },
        new Table { [1.0] = null },
        new Table { [7.0] = 12.0 },
        new Table { ["nested"] = new Table { [1.0] = true } },
        null,
    ];

    [Fact]
    public void A_frame_is_its_header_and_its_parameters()
    {
        var package = codec.getPackage(1001, [1.0]);
        package.getHeader().setOrder(1);
        // The first four bytes are the length, 0x0E or 14, which counts itself. Then come the id
        // 1001 (E903), the order 1 and the parameter, where 1.0 has become the int 1. Without
        // parameters 12 bytes remain.
        Assert.Equal("0E000000E9030000010000005101", Convert.ToHexString(package.getAllByte()));
        Assert.Equal(12, codec.getPackage(1001, null).getAllByte().Length);
    }

    [Fact]
    public void Script_values_take_their_declared_types()
    {
        var (method, values) = Receive(codec.getPackage(1002, Arguments).getAllByte());
        // The name loses its spaces and line breaks, and the unknown field is dropped. The id is
        // 2^53 + 1, which a double cannot hold, so it must be read from its text as a long. The
        // skills are ordered by key and rounded half to even: 2.5 gives 2 and 3.5 gives 4. A null
        // list arrives empty.
        object?[] expected =
        [
            new Table
            {
                ["id"] = 9007199254740993, ["name"] = "Ann",
                ["friend"] = new Table { ["skills"] = new List<object?> { 2, 4 } },
            },
            new List<object?> { null },
            new Table { [(short)7] = "12" },
            new Table { ["nested"] = new Table { [1.0] = true } },
            new List<object?>(),
        ];
        Assert.Equal("all", method);
        Assert.Equal(expected, values);
    }

    [Fact]
    public void Received_kinds_are_kept_and_unknown_messages_dropped()
    {
        // The schema declares an int, but the frame carries a long, and the value stays a long.
        Assert.Equal([5L], Receive(Convert.FromHexString("0F000000E903000000000000900105")).Parameters);
        Assert.Null(Receive(Convert.FromHexString("0C000000FFFF000000000000")).Method);
    }

    [Fact]
    public void Calls_that_do_not_fit_are_refused()
    {
        Assert.Throws<KeyNotFoundException>(() => codec.getPackage(5, []));
        Assert.Throws<IndexOutOfRangeException>(() => codec.getPackage(1001, [1, 2]));
        // Keys 1 and 3 leave a gap at 2, so the table is no list.
        Assert.Throws<IndexOutOfRangeException>(() => codec.getPackage(1002, [null, new Table { [1.0] = null, [3.0] = null }]));
        // 3e9 is above the largest int, 2,147,483,647.
        Assert.Throws<OverflowException>(() => codec.getPackage(1001, [3e9]));
        Assert.Throws<ArgumentException>(() => MessageSchema.Parse("{}", "{}", """{ "P": { "a": 1, "b": 1 } }""", "{}"));
    }

    [Fact]
    public void Damaged_packets_decode_or_fail_plainly_in_bounded_memory()
    {
        var sound = codec.getPackage(1002, Arguments).getAllByte();
        var random = new Random(1);
        for (var round = 0; round < 100_000; round++)
        {
            // Every fourth frame is cut short. The range copies the array, so damage does not
            // build up from round to round.
            var frame = sound[..(round % 4 == 0 ? random.Next(PackageHeader.Size + 1, sound.Length) : sound.Length)];
            // Up to three bytes change, all of them behind the header, so the frame still names
            // message 1002.
            for (var changes = random.Next(4); changes > 0; changes--)
                frame[random.Next(PackageHeader.Size, frame.Length)] = (byte)random.Next(256);

            var before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(Record.Exception(() => Receive(frame)) is null or WireException);
            // The counter includes memory already collected, so short-lived buffers count as well.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000);
        }
    }

    (string? Method, object?[]? Parameters) Receive(byte[] frame) => codec.parsePackage(Package.FromBody(frame.AsSpan(sizeof(int))));
}
