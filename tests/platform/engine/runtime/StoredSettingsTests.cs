/*
 * Checks that settings survive from one host to the next, merge with what another game writes, and
 * get past damaged files. Each test opens a HeadlessHost over a temporary folder, uses the static
 * StoredSettings while that host lives, and often opens a second host to see what reached the
 * disk. Disposing a host saves, so the first must be disposed before the second is opened. The
 * folder goes when the test itself is disposed, after its hosts.
 */
namespace Halvrin.Tavrune.Engine.Tests.Runtime;

public sealed class StoredSettingsTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// Each read makes a new Storage over the same folder, so hosts have nothing but the files in
    /// common.
    /// </summary>
    Storage Storage => new(folder.FullName, folder.FullName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_outlast_the_host_and_keep_their_kind()
    {
        // There is no call to Save here: leaving the block has to write the values.
        using (new HeadlessHost(Storage))
        {
            StoredSettings.SetInt("level", 3);
            StoredSettings.SetFloat("volume", float.NaN);
            StoredSettings.SetString("name", "雪\n");
        }
        using var next = new HeadlessHost(Storage);
        // Tuples compare their floats with Equals, for which NaN equals NaN; the operator == would
        // fail here.
        Assert.Equal((3, float.NaN, "雪\n"),
            (StoredSettings.GetInt("level"), StoredSettings.GetFloat("volume"), StoredSettings.GetString("name")));
        Assert.Equal("none", StoredSettings.GetString("level", "none"));
    }

    /// <summary>A second game on the device saves the same file: what it saved is read here, and kept by the next save.</summary>
    [Fact]
    public void Departure_a_save_keeps_what_another_game_saved_meanwhile_but_for_the_keys_changed_here()
    {
        var file = Path.Combine(Storage.Persistent, "settings.json");
        using (new HeadlessHost(Storage))
        {
            StoredSettings.SetInt("coins", 250);
            StoredSettings.SetString("bought", "");
            StoredSettings.SetString("gone", "x");
            // Saving now makes these three values the known state of the file, against which later
            // changes on either side are told apart.
            StoredSettings.Save();

            // The other game bought a lantern, and set a key of its own.
            File.WriteAllText(file, """{ "coins": { "Int": 200 }, "bought": { "Text": "lantern" }, "gone": { "Text": "x" }, "theirs": { "Int": 1 } }""");
            // A write time set ahead differs from that of the save just made, even if both writes
            // fall within one tick of the file system's clock. The next one is set further ahead
            // for the same reason.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(5));
            // The value comes from the other game's file, although this host set 250 itself and
            // has not been restarted.
            Assert.Equal(200, StoredSettings.GetInt("coins"));
            StoredSettings.SetInt("coins", 170);
            StoredSettings.SetString("bought", StoredSettings.GetString("bought") + "\nbell");
            // A deletion counts as a change too: the other game's file still holds the key, and
            // the save must not bring it back.
            StoredSettings.Delete("gone");

            // The other game saves again before this one does: its new key stays, the keys changed here win.
            File.WriteAllText(file, """{ "coins": { "Int": 200 }, "bought": { "Text": "lantern" }, "gone": { "Text": "x" }, "theirs": { "Int": 2 } }""");
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(10));
        }
        using var next = new HeadlessHost(Storage);
        // The keys changed here win with 170, the joined text and the deletion, while "theirs" has
        // the 2 from the other game's last write.
        Assert.Equal((170, "lantern\nbell", false, 2),
            (StoredSettings.GetInt("coins"), StoredSettings.GetString("bought"), StoredSettings.Has("gone"), StoredSettings.GetInt("theirs")));
    }

    /// <summary>
    /// The first two cases cannot be read as a set of entries, so nothing is kept. In the third
    /// only "run" is lost, and its neighbours on both sides stay.
    /// </summary>
    [Theory]
    [InlineData("""{ "level": { "Int": 3""", "")]
    [InlineData("""[1, 2]""", "")]
    [InlineData("""{ "level": { "Int": 3 }, "run": "not an entry", "name": { "Text": "Wren" } }""", "level name")]
    public void Damage_costs_only_what_it_touches_and_the_damaged_file_is_kept_aside(string damaged, string kept)
    {
        var file = Path.Combine(Storage.Persistent, "settings.json");
        File.WriteAllText(file, damaged);
        using (var host = new HeadlessHost(Storage))
        {
            Assert.Equal(kept, string.Join(' ', new[] { "level", "run", "name" }.Where(StoredSettings.Has)));
            // One warning stands for the whole file, however many keys were asked for.
            Assert.Equal(LogKind.Warning, Assert.Single(host.Log).Kind);
            StoredSettings.SetInt("volume", 7);
        }
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(Storage.Persistent, "settings-damaged.json")));
        using var next = new HeadlessHost(Storage);
        Assert.Equal(7, StoredSettings.GetInt("volume"));
        // A lost level falls back to the default of GetInt, 0, while a kept one is carried over by
        // the save that added the volume.
        Assert.Equal(kept == "" ? 0 : 3, StoredSettings.GetInt("level"));
    }

    // A name in bytes that are no UTF-8 made every read of a setting throw, and so every start of the game.
    [Theory]
    [InlineData("7B2266FF223A7B22496E74223A317D7D", "")]
    [InlineData("7B226C6576656C223A7B22496E74223A337D2C226E223A7B2254657874223A2266FF227D7D", "level")]
    [InlineData("FFFE00", "")]
    [InlineData("", "")]
    public void Files_of_any_bytes_are_read_as_far_as_they_can_be_and_kept_aside(string bytes, string kept)
    {
        var file = Path.Combine(Storage.Persistent, "settings.json");
        File.WriteAllBytes(file, Convert.FromHexString(bytes));
        using var host = new HeadlessHost(Storage);
        Assert.Equal(kept, string.Join(' ', new[] { "level", "n" }.Where(StoredSettings.Has)));
        Assert.Equal(LogKind.Warning, Assert.Single(host.Log).Kind);
        // The comparison is made on bytes, since decoding to text could hide a difference.
        // ToHexString writes capital letters, so the cases must be written with them too.
        Assert.Equal(bytes, Convert.ToHexString(File.ReadAllBytes(Path.Combine(Storage.Persistent, "settings-damaged.json"))));
    }

    [Fact]
    public void Departure_a_file_past_the_bound_is_moved_aside_unread()
    {
        var file = Path.Combine(Storage.Persistent, "settings.json");
        // SetLength gives the file its size without any content having to be written.
        using (var stream = File.Create(file))
            stream.SetLength(StoredSettings.MaxFileBytes + 1);
        using var host = new HeadlessHost(Storage);

        // The count is taken after the host is up and covers this thread alone, so it measures
        // what the first lookup allocates. Less than 1 MiB is allowed.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.False(StoredSettings.Has("level"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Contains("past the", Assert.Single(host.Log).Message);
        Assert.Equal(StoredSettings.MaxFileBytes + 1, new FileInfo(Path.Combine(Storage.Persistent, "settings-damaged.json")).Length);
        // The file has been moved, not copied. This is checked while the host still runs, before
        // its disposal can save again.
        Assert.False(File.Exists(file));
    }
}
