/*
 * Copies the sample package into the scenario's folder, one subfolder per version, and lets a test
 * rewrite single assets inside their bundles, which are zip archives. Change also updates the
 * bundle's entry in version.json, so that list and file agree, and returns the copy for chaining.
 */
using System.IO.Compression;
using System.Text;

namespace Halvrin.Tavrune.Scenarios.Tests.Harness;

/// <summary>A copy of the sample package whose assets can be changed, also in ways that the packer would refuse.</summary>
sealed class PackageCopy
{
    readonly AssetBundleVersionInfo list;

    public PackageCopy(Scenario scenario, int version = 1)
    {
        Folder = Path.Combine(scenario.Setup.Folder, $"package-{version}");
        foreach (var name in new AssetFolder(SamplePack.Package).AssetNames)
        {
            var copy = new FileInfo(Path.Combine(Folder, name));
            copy.Directory!.Create();
            File.Copy(Path.Combine(SamplePack.Package, name), copy.FullName);
        }
        list = AssetBundleVersionInfo.Create(PathOf("version.json"));
        // Set in memory only; the file gets the number when Change writes the list.
        list.InternalResourceVersion = version;
    }

    public string Folder { get; }

    public static string Script(string module) => $"Assets/16_LuaAb/Luajit64/Halvrin/{module}.lua.txt";

    public string PathOf(string file) => Path.Combine(Folder, "Android", file);

    /// <param name="change">Turns the asset's text into its new text; null takes the asset out of its bundle.</param>
    public PackageCopy Change(string assetName, Func<string, string?> change)
    {
        // Rows hold the asset name, then its bundle, split by tabs; a name with no row or several
        // throws.
        var bundle = File.ReadLines(PathOf("assetMap.clv")).Select(row => row.Split('\t')).Single(cells => cells[0] == assetName)[1];
        using (var archive = ZipFile.Open(PathOf(bundle), ZipArchiveMode.Update))
            ChangeEntry(archive.GetEntry(assetName)!, change);

        // The archive is written when disposed, so length and hash can be taken only after the
        // using block.
        var entry = list.AssetBundleList.Single(entry => entry.Name == bundle);
        (entry.Length, entry.Md5) = (new FileInfo(PathOf(bundle)).Length, FileUtil.GetHashStr(PathOf(bundle)));
        entry.LastWriteTimeSecond = list.InternalResourceVersion;
        File.WriteAllText(PathOf("version.json"), list.ToJson());
        return this;
    }

    static void ChangeEntry(ZipArchiveEntry entry, Func<string, string?> change)
    {
        string? text;
        using (var stream = entry.Open())
        {
            text = change(new StreamReader(stream).ReadToEnd());
            // Without this, a shorter text would leave the old one's tail behind.
            stream.SetLength(0);
            stream.Write(Encoding.UTF8.GetBytes(text ?? ""));
        }
        // An entry cannot be deleted while its stream is open.
        if (text is null)
            entry.Delete();
    }
}
