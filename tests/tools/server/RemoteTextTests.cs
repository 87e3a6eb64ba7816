using System.IO.Compression;
using System.Text;
using Halvrin.Tavrune.Logic.Maze;
using Halvrin.Tavrune.Server.Game;
using Newtonsoft.Json;

namespace Halvrin.Tavrune.Server.Tests;

public class RemoteTextTests
{
    [Fact]
    public void A_text_damaged_in_any_layer_is_refused_as_what_it_is()
    {
        var text = RemoteText.Pack<BaseMazeOrder>([new MazeInitOrder { ID = 7, CID = 3 }]);
        var packed = Convert.FromBase64String(text);
        Assert.Equal(7, Assert.IsType<MazeInitOrder>(Assert.Single(RemoteText.Unpack<BaseMazeOrder>(text))).ID);

        Assert.Throws<FormatException>(() => RemoteText.Unpack<BaseMazeOrder>("*" + text));
        for (var at = 0; at < packed.Length; at++)
        {
            var damaged = (byte[])packed.Clone();
            damaged[at] ^= 0x5A;
            var failure = Xunit.Record.Exception(() => RemoteText.Unpack<BaseMazeOrder>(Convert.ToBase64String(damaged)));
            // The time and the system in the header are not checked; any other byte is.
            Assert.True(failure is null ? at is >= 4 and < 10 : failure is InvalidDataException or JsonException, $"byte {at}: {failure}");
        }
        Assert.Throws<JsonSerializationException>(() => RemoteText.Unpack<BaseMazeOrder>(Gzip("""[{"$type":[1]}]""")));
    }

    [Fact]
    public void A_text_that_inflates_past_the_bound_is_refused_in_bounded_memory()
    {
        var bomb = Gzip(new string(' ', 4 * RemoteText.MaxInflatedSize));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Contains("inflates to more than", Assert.Throws<InvalidDataException>(() => RemoteText.Unpack<BaseMazeOrder>(bomb)).Message);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 3L * RemoteText.MaxInflatedSize);
    }

    static string Gzip(string text)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }
}
