using Halvrin.Tavrune.Client.Resources.Lists;
using Halvrin.Tavrune.Config;
using Halvrin.Tavrune.Engine.Assets;
using Halvrin.Tavrune.Engine.Audio;
using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Packer.Grouping;

namespace Halvrin.Tavrune.Packer.Tests;

public sealed class PackerTests : IDisposable
{
    const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" """;

    readonly string root = Directory.CreateTempSubdirectory("tavrune-").FullName;

    public PackerTests()
    {
        foreach (var table in ConfigNameType.Configs.Values)
            Write(table.AssetName, "Id\n0\n");
        Write("package.json", """{ "gameVersion": "1.0.0", "resourceVersion": 4, "offset": 7, "groupList": [ { "path": "Assets" } ] }""");
        Write("Assets/Art/parts.atlas.svg", Svg + """
            data-scale="2"><svg id="a" width="10" height="5"><rect width="9" height="4"/></svg><svg id="b" width="4" height="8"/></svg>
            """);
        Write("Assets/Art/dot.svg", Svg + """width="8" height="6" data-border="2"><circle r="3"/></svg>""");
        Write("Assets/Art/beep.tune", """{ "tempo": 120, "loops": true, "voices": [ { "notes": "A4 -:0.5 C#5+E5:0.5" } ] }""");
        Write("Assets/Things/post.prefab", """{ "SpriteRenderer": { "sprite": "Assets/Art/parts.spriteatlas#a" } }""");
        Write("Assets/13_Lua/Halvrin/Main.lua", "return {}");
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Sources_become_loadable_assets_whose_rows_name_their_bundles()
    {
        Pack("out");
        var art = Bundle.Open(Path.Combine(root, "out/Android/art.ab"), 7)!;
        Assert.Equal(new(0.1f, 0.05f), art.Load<Atlas>("Assets/Art/parts.spriteatlas")!.Find("a")!.Size);
        Assert.Equal(new(2), art.Load<Sprite>("Assets/Art/dot.png")!.Border);
        Assert.Equal(1, art.Load<Sound>("Assets/Art/beep.wav")!.Length, 0.01);
        art.Unload(destroyAssets: true);

        Assert.Contains("Assets/Things/post.prefab\tthings.ab\t\t\tthings.ab,art.ab", File.ReadLines(Path.Combine(root, "out/Android/assetMap.clv")));
        var list = AssetBundleVersionInfo.Create(Path.Combine(root, "out/Android/version.json"));
        Assert.All(list.AssetBundleList, entry => Assert.True(entry.ValidFile(Path.Combine(root, "out/Android"))));
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes_and_a_change_rewrites_only_its_bundle()
    {
        Pack("first");
        Directory.Delete(Path.Combine(root, "cache"), recursive: true);
        Pack("second");
        Assert.Equal(File.ReadAllText(Path.Combine(root, "first/Android/version.json")), File.ReadAllText(Path.Combine(root, "second/Android/version.json")));

        Assert.Equal(0, Pack("first"));
        Write("Assets/13_Lua/Halvrin/Main.lua", "return 1");
        Assert.Equal(2, Pack("first"));
    }

    [Theory]
    [InlineData("Assets/Things/x.prefab", """{ "Nonsense": {} }""", "Nonsense: unknown component")]
    [InlineData("Assets/Things/x.prefab", """{ "Camera": { "zoom": 1 } }""", "Camera.zoom")]
    [InlineData("Assets/Things/x.prefab", """{ "Image": { "sprite": "Assets/no.png" } }""", "Assets/no.png")]
    [InlineData("Assets/Art/x.prefab", """{ "template": "Assets/Things/post.prefab" }""", "in turn")]
    [InlineData("BuiltIn/x.prefab", """{ "Image": { "sprite": "Assets/Art/dot.png" } }""", "built-in")]
    [InlineData("Assets/11_Tables/Csv/Sound.txt", "Id,Volum\n0,1\n", "unknown column Volum")]
    [InlineData("Assets/11_Tables/Csv/Sound.txt", "Id,Priority\n0,1\n5,high\n", "Priority")]
    [InlineData("Assets/13_Lua/x.lua", "\nreturn {", ":2:")]
    [InlineData("Assets/13_Lua/x.schema", "1 a(int x)\n1 b()", "repeats")]
    [InlineData("Assets/Art/x.svg", Svg + "/>", "no width")]
    [InlineData("Assets/Art/x.tune", """{ "voices": [ { "notes": "H2" } ] }""", "H2")]
    public void A_fault_stops_the_pack_and_names_its_file(string name, string text, string fault)
    {
        Write(name, text);
        var message = Assert.Throws<ContentException>(() => Pack("out")).Message;
        Assert.Contains(name, message);
        Assert.Contains(fault, message);
        Assert.False(Directory.Exists(Path.Combine(root, "out")));
    }

    [Theory]
    [InlineData(AbGroupTypeE.None, "")]
    [InlineData(AbGroupTypeE.ByFolder, "a.ab a.ab a.ab a.ab")]
    [InlineData(AbGroupTypeE.BySubFolder, "a.ab a/s.ab a/s.ab a/s.ab")]
    [InlineData(AbGroupTypeE.ByPrefix, "a/ui.ab a/ui.ab a/x.ab a/x.ab")]
    [InlineData(AbGroupTypeE.ByAtlasAndSprite, "a.ab a.ab a/x.ab a/x.ab")]
    public void The_nearest_rule_groups_a_folder(AbGroupTypeE way, string bundles)
    {
        string[] assets = ["Assets/A/ui_1.png", "Assets/A/S/T/ui_2.png", "Assets/A/S/x.png", "Assets/A/S/x.spriteatlas"];
        var grouping = new BundleGrouping(assets, [new() { path = "Assets" }, new() { path = "Assets/A", actionId = way }]);
        Assert.False(grouping.excuteSet);
        var bundleOf = grouping.Run();
        Assert.True(grouping.excuteSet);
        Assert.Equal(bundles, string.Join(' ', assets.Select(bundleOf.GetValueOrDefault)).Trim());
    }

    int Pack(string folder) => new ContentPacker(Path.Combine(root, "content"), Path.Combine(root, "cache")).PackTo(Path.Combine(root, folder));

    void Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(root, "content", name));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
