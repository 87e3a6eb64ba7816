using static Halvrin.Tavrune.Engine.Tests.Assets.HostilePictureTests.Outcome;

namespace Halvrin.Tavrune.Engine.Tests.Assets;

/// <summary>
/// Pictures come in downloaded packages. Whatever a file holds, reading it whole and reading it in strips for the graphics
/// device agree: the same pixels where the file is sound, and where it is not, a refusal or a clear picture with one error,
/// never a crash, a hang or a read past the file.
/// </summary>
public sealed class HostilePictureTests
{
    /// <summary>The same pixels both ways; no picture either way; or refused whole and drawn clear in strips, with one error.</summary>
    public enum Outcome { Picture, Refused, Clear }

    static readonly Dictionary<string, (Outcome Outcome, Func<byte[]> File)> Files = new()
    {
        ["colour and alpha, every filter"] = (Picture, () => PngFile.Plain(9, 7).Bytes()),
        ["colour, every filter"] = (Picture, () => PngFile.Plain(9, 7, colourType: 2).Bytes()),
        ["one pixel"] = (Picture, () => PngFile.Plain(1, 1).Bytes()),
        ["data in a chunk for each byte"] = (Picture, () => PngFile.Plain(6, 5).SplitData(1).Bytes()),
        ["grey, 16 bits"] = (Picture, () => PngFile.Plain(6, 5, colourType: 0, bitDepth: 16).Bytes()),
        ["grey with alpha"] = (Picture, () => PngFile.Plain(6, 5, colourType: 4).Bytes()),
        ["colour, 16 bits"] = (Picture, () => PngFile.Plain(6, 5, colourType: 6, bitDepth: 16).Bytes()),
        ["palette"] = (Picture, () => PngFile.Plain(6, 5, colourType: 3).Insert(1, "PLTE", [.. Enumerable.Range(0, 768).Select(i => (byte)(i * 7))]).Bytes()),
        ["interlaced, one pixel"] = (Picture, () => PngFile.Plain(1, 1, interlace: 1).Bytes()),
        ["palette without its palette"] = (Clear, () => PngFile.Plain(6, 5, colourType: 3).Bytes()),
        ["interlacing named over plain rows"] = (Clear, () => PngFile.Plain(6, 5, interlace: 1).Bytes()),
        ["unknown bit depth"] = (Refused, () => PngFile.Plain(6, 5, bitDepth: 7).Bytes()),
        ["unknown colour type"] = (Refused, () => PngFile.Plain(6, 5, colourType: 5).Bytes()),
        ["colour key on colour"] = (Picture, () => KeyedBlack()),
        ["unknown filter"] = (Clear, () => PngFile.Plain(6, 5, filterOf: row => row == 3 ? (byte)5 : (byte)0).Bytes()),
        ["wrong checksum on the data"] = (Clear, () => PngFile.Plain(6, 5).Bytes((type, chunk) => Flip(type == "IDAT", chunk, ^1))),
        ["wrong checksum of what the data inflates to"] = (Clear, () => PngFile.Plain(6, 5).Replace("IDAT", data => Flipped(data, ^1)).Bytes()),
        ["data that stops before its checksum"] = (Clear, () => PngFile.Plain(6, 5).Replace("IDAT", data => data[..^4]).Bytes()),
        ["data for more rows than the picture has"] = (Picture, () => PngFile.Plain(6, 9, declaredHeight: 5).Bytes()),
        ["data for fewer rows than the picture has"] = (Clear, () => PngFile.Plain(6, 3, declaredHeight: 5).Bytes()),
        ["data after the end chunk"] = (Picture, () => PngFile.Plain(6, 5).Add("IDAT", PngFile.Compress(new byte[64])).Bytes()),
        ["a chunk longer than the file"] = (Picture, () => PngFile.Plain(6, 5).Bytes((type, chunk) => Flip(type == "IDAT", chunk, 0))),
        ["a chunk of negative length"] = (Clear, () => PngFile.Plain(6, 5).Bytes((type, chunk) => Flip(type == "IDAT", chunk, 0, 0x80))),
        ["no data at all"] = (Refused, () => new PngFile().Add("IHDR", PngFile.Header(6, 5)).Add("IEND", []).Bytes()),
        ["zero width"] = (Refused, () => PngFile.Plain(6, 5, declaredWidth: 0).Bytes()),
        ["zero height"] = (Refused, () => PngFile.Plain(6, 5, declaredHeight: 0).Bytes()),
        ["a width times height that overflows"] = (Refused, () => PngFile.Plain(4, 4, declaredWidth: 65536, declaredHeight: 65537).Bytes()),
        ["a million a side"] = (Refused, () => PngFile.Plain(4, 4, declaredWidth: 1_000_000, declaredHeight: 1_000_000).Bytes()),
        ["one pixel wider than a device takes"] = (Refused, () => PngFile.Plain(4, 4, declaredWidth: ImageTexture.MaxSide + 1, declaredHeight: 1).Bytes()),
        ["a bomb of zeros past the most pixels"] = (Refused, () => Zeros(ImageTexture.MaxSide, ImageTexture.MaxPixels / ImageTexture.MaxSide + 1, inflated: 64 << 20)),
        ["data that inflates far beyond the picture"] = (Picture, () => Zeros(16, 16, inflated: 64 << 20)),
    };

    public static TheoryData<string> Names => [.. Files.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Whole_and_strips_agree_on_every_file(string name)
    {
        var (outcome, file) = Files[name];
        Assert.Equal(outcome, AssertAgree(file()));
    }

    /// <summary>Sound files of every kind that the strips read, cut at every length and with bytes changed at random.</summary>
    [Theory]
    [InlineData(6, 17), InlineData(2, 23)]
    public void Cut_and_changed_files_give_the_same_answer_both_ways(byte colourType, int seed)
    {
        var file = PngFile.Plain(7, 6, colourType, seed: seed).Bytes();
        var sound = ImageTexture.Decode(file)!.Pixels.ToArray();
        for (var length = 0; length < file.Length; length++)
            AssertAgree(file[..length], $"cut at {length}");
        var random = new Random(seed);
        for (var trial = 0; trial < 400; trial++)
        {
            var changed = file.ToArray();
            for (var count = random.Next(1, 4); count > 0; count--)
                changed[random.Next(changed.Length)] ^= (byte)random.Next(1, 256);
            AssertAgree(changed, $"trial {trial}", sound);
        }
        AssertAgree(file);
    }

    /// <param name="sound">
    /// The pixels of the file before it was damaged: where the damage lies beyond its rows, the strips may read them still.
    /// </param>
    static Outcome AssertAgree(byte[] file, string because = "", byte[]? sound = null)
    {
        var errors = new List<LogLine>();
        void Note(LogLine line) => errors.Add(line);
        EngineLog.Logged += Note;
        var whole = ImageTexture.Decode(file);
        var lazy = ImageTexture.Decode(file, readable: false);
        var rows = lazy is null ? null : Strips(lazy);
        EngineLog.Logged -= Note;

        if (whole is not null)
        {
            Assert.True(errors.Count == 0, because);
            Assert.Equal(whole.Pixels.ToArray(), rows);
            return Outcome.Picture;
        }
        Assert.True(
            lazy is null && errors.Count == 0
            || errors.Count == 1 && errors[0].Message.Contains("damaged")
            || errors.Count == 0 && rows!.SequenceEqual(sound ?? []),
            because);
        return lazy is null ? Outcome.Refused : Outcome.Clear;
    }

    /// <summary>The rows that reach the device, bottom first; a row sent twice counts as its last copy.</summary>
    static byte[] Strips(ImageTexture texture)
    {
        var pixels = new byte[texture.Stride * texture.Height];
        var seen = new bool[texture.Height];
        texture.DecodeInStrips((first, count, rows) =>
        {
            rows.CopyTo(pixels.AsSpan(first * texture.Stride));
            seen.AsSpan(first, count).Fill(true);
        });
        Assert.All(seen, Assert.True);
        return pixels;
    }

    /// <summary>Black pixels of a colour picture whose colour key is black: they are clear.</summary>
    static byte[] KeyedBlack() => new PngFile()
        .Add("IHDR", PngFile.Header(5, 4, colourType: 2))
        .Add("tRNS", [0, 0, 0, 0, 0, 0])
        .Add("IDAT", PngFile.Compress(new byte[4 * (1 + 5 * 3)]))
        .Add("IEND", [])
        .Bytes();

    static byte[] Zeros(int width, int height, int? inflated = null) => new PngFile()
        .Add("IHDR", PngFile.Header(width, height))
        .Add("IDAT", PngFile.Compress(new byte[inflated ?? height * (1 + width * 4)]))
        .Add("IEND", [])
        .Bytes();

    static void Flip(bool when, byte[] bytes, Index at, byte mask = 0x01)
    {
        if (when)
            bytes[at] ^= mask;
    }

    static byte[] Flipped(byte[] bytes, Index at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x01;
        return copy;
    }
}
