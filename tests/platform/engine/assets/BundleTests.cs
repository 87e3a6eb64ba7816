/*
 * Tests asset bundles, the built-in resources and the refusal of damaged or oversized assets. The
 * bundle tests pack files in memory, write them under the cache path and open them from there, so
 * that the real reading path runs. Bad input is expected to give null and a logged error rather
 * than an exception; TakeErrors collects those errors for checking.
 */
using System.Buffers.Binary;
using System.Text;

namespace Halvrin.Tavrune.Engine.Tests.Assets;

public sealed class BundleTests : EngineTest
{
    [Fact]
    public void Bundles_open_at_their_offset_refer_to_each_other_and_take_their_assets_along()
    {
        var look = Write("look", ("Assets/red.mat", """{ "_Color": "#f00" }"""));
        var thing = Write("thing", ("Assets/a.prefab", """{ "SpriteRenderer": { "material": "Assets/red.mat" } }"""));
        // Only the offset that Write packed with, 7, opens the file: the start, one byte further,
        // a place past the end and a missing path give null.
        Assert.All(
            new[] { Bundle.Open(look), Bundle.Open(look, 8), Bundle.Open(look, 9999), Bundle.Open(look + "x") }, Assert.Null);

        var (opening, things) = (Bundle.OpenAsync(look, 7), Bundle.Open(thing, 7)!);
        // The step completes the asynchronous opening. It has to come before the prefab is loaded,
        // because the prefab's material lies in that other bundle.
        Host.Step();
        var material = things.Load<SpriteRenderer>("Assets/a.prefab")!.Material!;
        Assert.Equal(Color.Red, material.Color);
        Assert.Equal(["Assets/red.mat"], things.Check("Assets/a.prefab"));

        opening.Result!.Unload(destroyAssets: true);
        Assert.True(material.IsGone());
        Assert.Null(AssetLibrary.Load<Material>("Assets/red.mat"));
    }

    [Fact]
    public void A_manifest_gives_indirect_dependencies_even_round_a_cycle()
    {
        var path = Path.Combine(Application.CachePath, "manifest");
        File.WriteAllBytes(
            path, new Manifest(new Dictionary<string, string[]> { ["a"] = ["b"], ["b"] = ["c.en", "a"] }, ["c.en"]).Pack());
        var manifest = Bundle.Open(path)!.Load<Manifest>(Manifest.AssetName)!;

        // From a the walk goes to b, then to c.en and back to a; the result lists each dependency
        // once and leaves out a itself.
        Assert.Equal(["b", "c.en"], manifest.AllDependenciesOf("a"));
        Assert.Equal(["c.en"], manifest.VariantBundles);
    }

    [Fact]
    public void Built_in_resources_load_by_path_without_extension()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Application.PackagedPath, "BuiltIn/Notes"));
        // Encoding.UTF8 makes WriteAllText put a byte order mark first, so the comparison below
        // also shows that the mark does not end up in the text.
        File.WriteAllText(Path.Combine(folder.FullName, "one.txt"), "first", Encoding.UTF8);

        Assert.Equal("first", BuiltIn.Load<TextAsset>("Notes/one")!.Text);
        Assert.Single(BuiltIn.LoadAll<TextAsset>("Notes"));
        Assert.Null(BuiltIn.Load<TextAsset>("Notes/two"));
    }

    [Fact]
    public void A_picture_too_large_to_hold_is_refused_by_its_size_and_the_others_load()
    {
        // The product is 2^32 + 65,536, which would wrap to a harmless-looking 65,536 in 32 bits.
        // The file itself holds only 4 x 4 pixels.
        Files.Add("Assets/huge.png", PngFile.Plain(4, 4, declaredWidth: 65536, declaredHeight: 65537).Bytes());

        Assert.Null(Files.Load<ImageTexture>("Assets/huge.png"));
        var error = Assert.Single(TakeErrors());
        Assert.Contains("Assets/huge.png", error);
        Assert.Contains("65536 x 65537 pixels", error);
        Assert.NotNull(Files.Load<ImageTexture>("Assets/block.png"));
    }

    /// <summary>A bundle cut at every length or with bytes changed at random opens or not, and gives each asset or an error.</summary>
    [Fact]
    public void A_damaged_bundle_gives_its_assets_or_errors_and_never_throws()
    {
        var sound = Bundle.Pack([
            new("Assets/note.txt", Encoding.UTF8.GetBytes("a note")),
            new("Assets/dot.png", PngFile.Plain(3, 2).Bytes()),
            new("Assets/red.mat", Encoding.UTF8.GetBytes("""{ "_Color": "#f00" }""")),
        ]);
        var path = Path.Combine(Application.CachePath, "damaged");
        // The fixed seed makes a failing trial repeatable.
        var random = new Random(31);
        var files = Enumerable.Range(0, sound.Length).Select(length => sound[..length]).ToList();
        for (var trial = 0; trial < 300; trial++)
        {
            var changed = sound.ToArray();
            // One to three bytes are changed. The mask is never 0, so each step does alter the
            // byte it picks.
            for (var count = random.Next(1, 4); count > 0; count--)
                changed[random.Next(changed.Length)] ^= (byte)random.Next(1, 256);
            files.Add(changed);
        }

        foreach (var file in files)
        {
            File.WriteAllBytes(path, file);
            if (Bundle.Open(path) is not { } bundle)
                continue;
            foreach (var name in bundle.AssetNames.ToList())
            {
                // A loaded picture may still be encoded; decoding it here makes the damaged row
                // data be read as well.
                if (bundle.Load(name) is ImageTexture picture)
                    picture.DecodeInStrips((_, _, _) => { });
            }
            // The next file goes to the same path with mostly the same asset names, so this bundle
            // and its assets are let go first.
            bundle.Unload(destroyAssets: true);
            Host.Step();
        }
        // How many errors the damage causes is not fixed, so they are taken without being checked.
        TakeErrors();
    }

    [Fact]
    public void An_asset_that_unpacks_past_the_most_an_asset_may_have_is_refused_by_its_size()
    {
        var file = Bundle.Pack([new("Assets/flood.txt", new byte[100]), new("Assets/note.txt", Encoding.UTF8.GetBytes("a note"))]);
        // This is the signature of an entry in a ZIP central directory. The first match belongs to
        // flood.txt, as it was packed first.
        var directory = file.AsSpan().IndexOf("PK\u0001\u0002"u8);
        // The unpacked size stands 24 bytes into the entry. Only this number is raised; the data
        // still unpacks to 100 bytes, so the refusal must come from the declared size.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(directory + 24), Bundle.MaxAssetBytes + 1);
        var path = Path.Combine(Application.CachePath, "flood");
        File.WriteAllBytes(path, file);
        var bundle = Bundle.Open(path)!;

        Assert.Null(bundle.Load("Assets/flood.txt"));
        Assert.Contains($"unpacks to {Bundle.MaxAssetBytes + 1} bytes", Assert.Single(TakeErrors()));
        Assert.Equal("a note", bundle.Load<TextAsset>("Assets/note.txt")!.Text);
    }

    /// <summary>
    /// Packs one text asset behind 7 leading bytes, so callers must pass offset 7 to open the
    /// bundle.
    /// </summary>
    static string Write(string name, (string Name, string Text) file)
    {
        var path = Path.Combine(Application.CachePath, name);
        File.WriteAllBytes(path, Bundle.Pack([new(file.Name, Encoding.UTF8.GetBytes(file.Text))], offset: 7));
        return path;
    }
}
