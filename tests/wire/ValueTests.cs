/*
 * Pins the byte form of single values, the leniency and the errors of the reader, and the round
 * trip of random values. Read parses one value from hex, and most tests go through it.
 */
using CsCheck;
using Halvrin.Tavrune.Wire.Values;

namespace Halvrin.Tavrune.Wire.Tests;

public class ValueTests
{
    /// <summary>
    /// For an int the low half of the first byte marks which bytes follow, lowest first, and zero
    /// bytes are left out. So 65537, or 0x00010001, has bytes 0 and 2 set, mask 5, and becomes 55
    /// 01 01.
    /// </summary>
    [Theory]
    [InlineData(0, "50"), InlineData(1, "5101"), InlineData(256, "5201"), InlineData(-1, "5FFFFFFFFF"), InlineData(65537, "550101")]
    [InlineData((short)-2, "33FEFF"), InlineData(0L, "9000"), InlineData(5L, "900105"), InlineData(1.0, "80C0F03F")]
    [InlineData(1f, "7C803F"), InlineData(true, "01"), InlineData((byte)200, "21C8"), InlineData((sbyte)-1, "11FF")]
    [InlineData("abc", "A103616263"), InlineData("", "A0")]
    public void A_value_has_one_encoding(object value, string hex)
    {
        Assert.Equal(hex, Convert.ToHexString(SBinary.getBytes(value)));
        Assert.Equal(value, Read(hex).getValue());
    }

    /// <summary>
    /// In the last row the int key 1 comes twice and its first value, 2, stays. The short key 1
    /// counts as another key.
    /// </summary>
    [Theory]
    [InlineData("03", "True"), InlineData("1E", "0"), InlineData("3F0102", "513"), InlineData("B1020709", "[7, 9]")]
    [InlineData("D10251015102", "{1, 2}"), InlineData("C10351015102510151033101A0", "{1:2, 1:}")]
    public void Spare_mask_bits_and_repeated_keys_are_ignored(string hex, string text) => Assert.Equal(text, Read(hex).ToString());

    /// <summary>
    /// The lengths sit on the limits: a string of 10,240,000 passes the length check and then runs
    /// out of bytes, while 10,240,001 is refused at once, as is 102,401 in the B7 row.
    /// </summary>
    [Theory]
    [InlineData("", "EOF"), InlineData("5301", "EOF"), InlineData("A10561", "EOF"), InlineData("DFFFFFFFFF50", "EOF")]
    [InlineData("A6409C", "EOF"), InlineData("A701409C", "length to big"), InlineData("B7019001", "length to big")]
    [InlineData("E0", "sio unsupported type")]
    public void Malformed_bytes_fail_with_the_peers_texts(string hex, string message) =>
        Assert.Equal(message, Assert.Throws<WireException>(() => Read(hex)).Message);

    [Fact]
    public void Nesting_is_bounded()
    {
        static string Nested(int levels) => string.Concat(Enumerable.Repeat("D101", levels)) + "50";
        Read(Nested(128));
        Assert.Throws<WireException>(() => Read(Nested(129)));
        // Unbounded recursion this deep could overflow the stack, which .NET cannot catch and
        // which would end the whole test run.
        Assert.Throws<WireException>(() => Read(Nested(500_000)));
    }

    [Fact]
    public void Random_values_come_back_as_they_were()
    {
        // Texts of up to 300 characters need lengths beyond one byte, and the range ends before
        // the surrogates, which mean nothing alone.
        var leaf = Gen.OneOf(
            Gen.Long.Select(n => (object?)n), Gen.Int.Select(n => (object?)n), Gen.Double.Select(n => (object?)n),
            Gen.UShort.Select(n => (object?)n), Gen.String[Gen.Char[' ', '\u9fff'], 0, 300].Select(text => (object?)text));
        var map = Gen.Select(leaf, leaf.List[0, 4]).Select((key, list) => (object?)new Dictionary<object, object?> { [key!] = list });
        Gen.OneOf(leaf, map).List.Sample(
            values => Assert.Equal(values, SUtils.toList(Read(Convert.ToHexString(SBinary.getBytes(SUtils.toSList(values)))).getSList()!)),
            iter: 300);
    }

    static SBinary Read(string hex) => new SInputStream(Convert.FromHexString(hex), 0, int.MaxValue).readSBinary();
}
