namespace Halvrin.Tavrune.Engine.Tests.Runtime;

public sealed class StoredSettingsTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    Storage Storage => new(folder.FullName, folder.FullName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_outlast_the_host_and_keep_their_kind()
    {
        using (new HeadlessHost(Storage))
        {
            StoredSettings.SetInt("level", 3);
            StoredSettings.SetFloat("volume", float.NaN);
            StoredSettings.SetString("name", "雪\n");
        }
        using var next = new HeadlessHost(Storage);
        Assert.Equal((3, float.NaN, "雪\n"),
            (StoredSettings.GetInt("level"), StoredSettings.GetFloat("volume"), StoredSettings.GetString("name")));
        Assert.Equal("none", StoredSettings.GetString("level", "none"));
    }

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
            Assert.Equal(LogKind.Warning, Assert.Single(host.Log).Kind);
            StoredSettings.SetInt("volume", 7);
        }
        Assert.Equal(damaged, File.ReadAllText(Path.Combine(Storage.Persistent, "settings-damaged.json")));
        using var next = new HeadlessHost(Storage);
        Assert.Equal(7, StoredSettings.GetInt("volume"));
        Assert.Equal(kept == "" ? 0 : 3, StoredSettings.GetInt("level"));
    }
}
