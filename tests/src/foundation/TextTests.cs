/*
 * Tests the text extensions, the number and time formats, and the GZip and Base64 compression of
 * JSON. The first tests pin results for chosen inputs. The compression tests go further: CsCheck
 * sends random byte arrays through a round trip, and packed bytes are cut, damaged or inflated
 * past the limit, where the reader must give the exact text or throw InvalidDataException.
 */
using System.IO.Compression;
using CsCheck;
using Halvrin.Tavrune.Foundation.Text;
using Halvrin.Tavrune.Foundation.Timing;

namespace Halvrin.Tavrune.Foundation.Tests;

public class TextTests
{
    /// <summary>
    /// A unit is taken once the size reaches it, so 1023 stays in bytes. TB is the last unit, so 2
    /// to the power 51 gives 2048 of them.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00B"), InlineData(1023, "1023.00B"), InlineData(1536, "1.50KB"), InlineData(1L << 20, "1.00MB")]
    [InlineData(1L << 40, "1.00TB"), InlineData(1L << 51, "2048.00TB")]
    public void A_size_takes_the_largest_unit_that_it_fills(long bytes, string expected) =>
        Assert.Equal(expected, bytes.ToByteViewStr2());

    [Theory]
    [InlineData("0", false), InlineData("false", false), InlineData("FALSE", false), InlineData("1", true), InlineData("", true)]
    public void Departure_only_zero_and_false_read_as_false(string text, bool expected) => Assert.Equal(expected, text.ParseValue<bool>());

    [Fact]
    public void Text_is_parsed_as_lists_and_vectors()
    {
        // The four pieces give three items: of the two blank pieces between a and b, one is
        // dropped and the other becomes an empty string.
        Assert.Equal(["a", "", "b"], " a, ,,b ".ParseList(','));
        Assert.Equal([1.5f, 2], "1.5, 2".ParseValue<List<float>>()!);
        // One number fills all three components; two leave z at 0.
        Assert.Equal([new(2), new(1, 2, 0)], Array.ConvertAll(["2", "1,2"], ParseBinder.ParseVector3));
        Assert.Throws<FormatException>(() => "1,2,3,4".ParseValue<Vector3>());
    }

    [Fact]
    public void Text_is_cut_and_numbers_are_shortened()
    {
        Assert.Equal(("c", "", "cd"),
            ("a/b/c".SubStringEndWith('/'), "/abc".SubStringEndWith('/'), "ab::cd".SubStringStartWith("::")));
        Assert.Equal(("1.5", "2", "100"),
            ("1.500".RemovePointLastZero(), "2.000".RemovePointLastZero(), "100".RemovePointLastZero()));
        Assert.Equal((true, false), ("c".EndsWithE("abc"), "abc".EndsWithE("bd")));
        // Letters count in base 26 with A as 1, so AB is 26 + 2 = 28. A negative count removes
        // from the end.
        Assert.Equal((28, "abc"), (" AB ".LetterToNumber(), "abcde".RemoveE(-2)));
        Assert.Equal(("1w", "9999"), (12345L.ToNumBmpStr(), 9999L.ToNumBmpStr()));
        Assert.Equal("12w", "123456".ToNumAroundStr(i => 5 + 4 * i, i => i == 1 ? "w" : "?", 2));
        Assert.Equal([0x0F, 0xA0], BitConverterE.HexStringToByteArray("0fa0"));
        Assert.Equal(("1D 01:01:01", "-00:00:30"), (TimeUtil.Second2String(90061), TimeUtil.Second2String("-30")));
    }

    [Fact]
    public void Compressed_bytes_are_a_standard_member_that_reads_back() => Gen.Byte.Array.Sample(bytes =>
    {
        var packed = GZipUtil.Compress(bytes);
        var plain = new MemoryStream();
        new GZipStream(new MemoryStream(packed), CompressionMode.Decompress).CopyTo(plain);

        // Bytes 4 to 7 are left out because they hold the header's time field, whose value the
        // test leaves open.
        Assert.Equal([0x1F, 0x8B, 8, 0, 0, 0xFF], (byte[])[.. packed[..4], .. packed[8..10]]);
        Assert.Equal(bytes, plain.ToArray());
        Assert.Equal(bytes, GZipUtil.Decompress(packed));
    });

    [Fact]
    public void Compressed_text_that_is_cut_short_anywhere_is_refused()
    {
        const string Json = """{"name":"迷宫","orders":[1,2,3]}""";
        var text = JsonCompress.CompressJson(Json);
        var packed = Convert.FromBase64String(text);

        Assert.Equal(Json, JsonCompress.DeCompressJson(text));
        Assert.Equal(("", null), (JsonCompress.CompressJson(""), JsonCompress.DeCompressJson(null)));
        // Each shorter length must fail, from no bytes at all to a trailer that lacks its last
        // byte.
        for (var length = 0; length < packed.Length; length++)
            Assert.Throws<InvalidDataException>(() => GZipUtil.Decompress(packed[..length]));
    }

    [Fact]
    public void Compressed_text_damaged_in_any_layer_reads_back_whole_or_is_refused()
    {
        const string Json = """{"name":"迷宫","orders":[1,2,3,4,5,6,7,8,9,10,11,12]}""";
        var text = JsonCompress.CompressJson(Json);
        var packed = Convert.FromBase64String(text);

        Assert.Throws<FormatException>(() => JsonCompress.DeCompressJson(text[..^1] + "*"));
        for (var at = 0; at < packed.Length; at++)
        {
            var damaged = (byte[])packed.Clone();
            // The mask is not zero, so the byte surely changes. If it then read back as other
            // text, Assert.Equal would throw its own exception and fail the check below, which
            // accepts only InvalidDataException.
            damaged[at] ^= 0x5A;
            // The time and the system in the header are not checked; any other byte is.
            var read = Record.Exception(() => Assert.Equal(Json, JsonCompress.DeCompressJson(Convert.ToBase64String(damaged))));
            Assert.True(read is null ? at is >= 4 and < 10 : read is InvalidDataException, $"byte {at}: {read}");
        }
    }

    [Fact]
    public void A_text_that_inflates_past_the_bound_is_refused_in_bounded_memory()
    {
        var bomb = JsonCompress.CompressJson(new string(' ', 4 * GZipUtil.MaxInflatedSize));
        // Measured after the bomb is built, so that only reading it counts. Inflating all of it
        // would take four times the limit, more than the three allowed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Contains("inflates to more than", Assert.Throws<InvalidDataException>(() => JsonCompress.DeCompressJson(bomb)).Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 3L * GZipUtil.MaxInflatedSize);
    }
}
