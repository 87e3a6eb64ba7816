/*
 * Gives resource tests a device holding a small set of bundles, a stub HTTP server and a
 * ResourceManager between the two. The constructor writes version 1 of the set to the packaged
 * path and starts a manager; a derived class puts newer files in offered, which the server
 * consults at each request. Tests wait through Until, which steps the host and, in each step,
 * updates the queued actions and the manager before it looks at the condition. Restart and
 * StartModule reset the static ResourceBlackboard and the request log but leave the files on disk,
 * so a test can carry on from what an earlier start left behind.
 */
using System.Text;
using Halvrin.Tavrune.Support.Http;

namespace Halvrin.Tavrune.Client.Tests.Resources;

/// <summary>A resource manager with a small package on the device, and a server that offers whatever is put in it.</summary>
public abstract class ResourceTest : IDisposable
{
    protected const string Hello = "Assets/hello.txt", Look = "Assets/look.mat", Hero = "Assets/hero.prefab", Town = "Assets/town.scene";

    /// <summary>A sound, which stays a while after its release.</summary>
    protected const string Chime = "Assets/chime.ogg";

    /// <summary>Named by the asset map, but missing from its bundle.</summary>
    protected const string Ghost = "Assets/ghost.txt";

    const byte Offset = 3;

    protected readonly HeadlessHost host = new();
    protected readonly StubHttpServer server;
    protected readonly Dictionary<string, Answer> offered = [];
    IFrameworkModule? module;

    protected ResourceTest()
    {
        // Request targets begin with a slash while offered is keyed by bare names, so "/texts"
        // looks up "texts"; a name that is not offered gets NotFound.
        server = new(target => offered.GetValueOrDefault(target[1..], Answer.NotFound));
        foreach (var (name, bytes) in Package(version: 1))
            File.WriteAllBytes(Path.Combine(Application.PackagedPath, name), bytes);
        Manager = Restart();
    }

    protected ResourceManager Manager { get; private set; }

    public void Dispose()
    {
        // Null unless StartModule ran; a manager made by Restart has no module to shut down.
        module?.Shutdown();
        ResourceBlackboard.Reset();
        host.Dispose();
        server.Dispose();
    }

    /// <summary>The hero's bundle needs the look's, and the town's needs the hero's; the hero asset needs the look asset.</summary>
    protected static Dictionary<string, byte[]> Package(int version, string greeting = "hello", string color = "#fff")
    {
        (string Bundle, string Asset, string Text, string[] Needs)[] contents =
        [
            ("texts", Hello, greeting, []),
            ("looks", Look, $$"""{ "_Color": "{{color}}" }""", []),
            ("heroes", Hero, $$"""{ "SpriteRenderer": { "material": "{{Look}}" } }""", ["looks"]),
            ("towns", Town, $$"""{ "children": [ { "name": "Hero", "template": "{{Hero}}" } ] }""", ["heroes", "looks"]),
        ];
        var files = contents.ToDictionary(item => item.Bundle, item => Bundle.Pack([new(item.Asset, Encoding.UTF8.GetBytes(item.Text))], Offset));
        files["sounds"] = Bundle.Pack([new(Chime, Silence())], Offset);
        // Only the hero names another asset. The last column is the asset's own bundle followed by
        // those it needs, so the town's row has towns, heroes, looks.
        var rows = contents
            .Select(item => new AssetInfo(item.Asset, item.Bundle, "", item.Asset == Hero ? [Look] : [], [item.Bundle, .. item.Needs]))
            .Append(new AssetInfo(Ghost, "texts", "", [], ["texts"]))
            .Append(new AssetInfo(Chime, "sounds", "", [], ["sounds"]));
        // Built from contents alone, so sounds has no entry here, though the asset map and the
        // version list both name it.
        files["Android"] = new Manifest(contents.ToDictionary(item => item.Bundle, item => item.Needs), []).Pack(Offset);
        files["assetMap.clv"] = Encoding.UTF8.GetBytes(string.Join('\n', rows.Select(AssetInfo.ToClvString).Prepend("header")));

        // Lazy: the entries are made when the list below spreads them, which must happen before
        // version.json joins files, or the list would contain itself.
        var entries = files.Select(file => new AssetBundleInfo
        {
            Name = file.Key,
            RelativePath = file.Key,
            Length = file.Value.Length,
            Md5 = MD5Util.GetHashStr(file.Value).ToLower(),
            LastWriteTimeSecond = version,
            Tags = [0],
        });
        var list = new AssetBundleVersionInfo { InternalResourceVersion = version, isEncrypt = true, EncryptKey = Offset, AssetBundleList = [.. entries] };
        files["version.json"] = Encoding.UTF8.GetBytes(list.ToJson());
        return files;
    }

    /// <summary>Two frames of 16-bit mono sound, as a wave file.</summary>
    static byte[] Silence()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write("RIFF"u8);
        // The size counts what follows it: 4 bytes of WAVE tag, 24 of format chunk, 8 of data
        // header and 4 of samples, 40 in all.
        writer.Write(36 + 4);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(8000);
        // Bytes per second: 8000 frames of one channel at 2 bytes each.
        writer.Write(16000);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(4);
        writer.Write(0);
        writer.Flush();
        return bytes.ToArray();
    }

    /// <summary>A new manager over the same files, as at the next start.</summary>
    protected ResourceManager Restart()
    {
        ResourceBlackboard.Reset();
        server.Requests.Clear();
        Manager = new ResourceManager { UpdatePrefixUri = server.Address };
        Manager.SetReadOnlyPath(Application.PackagedPath);
        Manager.SetReadWritePath(Path.Combine(Application.PersistentPath, "Android"));
        Manager.SetResourceMode(ResourceMode.Updatable);
        return Manager;
    }

    /// <summary>The framework's module over the same files, whose manager the steps then drive.</summary>
    protected ResourceModule StartModule()
    {
        ResourceBlackboard.Reset();
        server.Requests.Clear();
        var started = new ResourceModule { UpdatePrefixUri = server.Address };
        started.SetReadOnlyPath(Application.PackagedPath);
        started.SetReadWritePath(Path.Combine(Application.PersistentPath, "Android"));
        started.SetResourceMode(ResourceMode.Updatable);
        (module, Manager) = (started, started.Manager);
        return started;
    }

    protected void Step(int frames)
    {
        var last = Time.FrameCount + frames;
        Until(() => Time.FrameCount >= last);
    }

    /// <summary>
    /// The condition is tested after the updates, so an answer given during a step ends the wait in
    /// that same step.
    /// </summary>
    protected void Until(Func<bool> condition) => host.StepUntil(() =>
    {
        AppMain.ActionAsync.Update();
        Manager.Update(Time.Delta);
        return condition();
    });

    /// <summary>Starts something and waits for its one answer.</summary>
    protected T Await<T>(Action<Action<T>> start)
    {
        List<T> answers = [];
        start(answers.Add);
        Until(() => answers.Count > 0);
        // Single fails the test if the callback was called twice by now.
        return answers.Single();
    }

    /// <summary>
    /// InitResources has one callback for success and one for an error; both end in done, so null
    /// means success and a failing assertion shows the error text.
    /// </summary>
    protected void Initialise() => Assert.Null(Await<string?>(done => Manager.InitResources(() => done(null), done)));

    /// <summary>The asset, or else the error.</summary>
    protected object Load(string name) => Await<object>(done => Manager.LoadAsset(name, request => done(request.asset ?? (object)request.error)));
}
