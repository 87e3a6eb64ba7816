/*
 * Feeds damaged compressed texts to the client's and the server's unpackers and counts failures of
 * an unexpected kind, then times how quickly a small text that inflates to 256 MB is refused.
 * Damaged spoils one layer of a sound text, and Fails sorts the outcome into expected or not.
 * Inflate and Gzip take a text apart and put it together again, so that the inner JSON can be
 * spoiled inside an intact wrapping.
 */
using System.IO.Compression;
using System.Text;
using Halvrin.Tavrune.Client.Game.Battle.Adapters;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Server.Game;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Benchmarks.Wire;

/// <summary>Compressed texts of orders, damaged in each of their layers, and ones that inflate without end, on both sides.</summary>
sealed class CompressedTextBenchmark() : Benchmark("wire")
{
    const int Rounds = 50_000;

    public override IEnumerable<Result> Run()
    {
        var sound = RemoteText.Pack<BaseMazeOrder>([new MazeInitOrder { ID = 7, CID = 3, RandomSeed = 11 }, new MazeInitOrder { ID = 8 }]);
        // The fixed seed repeats the same damage in each run, so a failure can be reproduced.
        var random = new Random(25);
        var faults = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var text = Damaged(sound, random);
            // Both sides get the same text, so one text can add up to 2 to the count.
            faults += Fails(() => RemoteLogicText.Unpack<BaseMazeOrder>(text)) + Fails(() => RemoteText.Unpack<BaseMazeOrder>(text));
        }
        yield return Result.AtMost("compressed texts damaged in each layer: failures of another kind", faults, 0, "texts");

        // 256 << 20 is 268,435,456 spaces, one byte each in UTF-8. Such a run packs extremely
        // well, so the text itself stays small.
        var bomb = Gzip(new string(' ', 256 << 20));
        // Fails catches the refusal's exception, which would otherwise end the measurement.
        var refusal = Measure.Milliseconds(() => Fails(() => RemoteLogicText.Unpack<BaseMazeOrder>(bomb)), samples: 5);
        yield return Result.AtMost($"a text of {bomb.Length} characters that inflates to 256 MB: time to refuse", refusal, 250, "ms");
    }

    /// <summary>A few changes in one layer: the base64 text, the gzip member, or the JSON inside.</summary>
    static string Damaged(string sound, Random random)
    {
        switch (random.Next(3))
        {
            case 0:
                var text = sound.ToCharArray();
                // The drawn character may equal the one it replaces, so some texts stay sound and
                // unpack normally.
                text[random.Next(text.Length)] = "A+/=*"[random.Next(5)];
                return new string(text);
            case 1:
                var packed = Convert.FromBase64String(sound);
                // The upper bound is exclusive, so there are one to three changes, possibly at the
                // same place.
                for (var changes = random.Next(1, 4); changes > 0; changes--)
                    packed[random.Next(packed.Length)] = (byte)random.Next(256);
                // One text in four is also cut short at a random length, which tests a stream that
                // ends too early.
                return Convert.ToBase64String(random.Next(4) == 0 ? packed[..random.Next(packed.Length)] : packed);
            default:
                var json = new StringBuilder(Inflate(sound));
                for (var changes = random.Next(1, 4); changes > 0; changes--)
                    json[random.Next(json.Length)] = "{}[]\",:0n$\\-"[random.Next(12)];
                // Packing again gives valid base64 and a valid checksum, so the damage gets
                // through to the JSON parser.
                return Gzip(json.ToString());
        }
    }

    /// <summary>1 for a failure that is not one of a damaged text's own.</summary>
    static int Fails(Action unpack)
    {
        try
        {
            unpack();
            return 0;
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or JsonException)
        {
            // The three kinds belong to the layers: FormatException to base64,
            // InvalidDataException to gzip and JsonException to the JSON. Unpacking without an
            // exception also counts as 0, since damage can leave a text readable.
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }

    static string Inflate(string text)
    {
        using var reader = new StreamReader(new GZipStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }

    static string Gzip(string text)
    {
        var packed = new MemoryStream();
        // The stream has to be closed before the bytes are taken, because closing it writes the
        // last block and the gzip trailer. ToArray still works on the closed MemoryStream.
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }
}
