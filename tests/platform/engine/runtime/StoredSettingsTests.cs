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

    [Fact]
    public void A_damaged_file_reads_as_empty_with_a_warning()
    {
        File.WriteAllText(Path.Combine(Storage.Persistent, "settings.json"), """{ "level": { "Int": 3""");
        using var host = new HeadlessHost(Storage);
        Assert.False(StoredSettings.Has("level"));
        Assert.Equal(LogKind.Warning, Assert.Single(host.Log).Kind);
    }
}
