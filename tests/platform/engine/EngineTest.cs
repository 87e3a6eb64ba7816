/*
 * Gives engine tests a host without a window, an in-memory asset library and Spawn, which turns
 * JSON into a live object by way of a prefab file. Errors gather in the host's log, and Dispose
 * fails the test if any remain, so a test that expects errors must call TakeErrors first.
 */
namespace Halvrin.Tavrune.Engine.Tests;

/// <summary>A headless host with assets in memory. A test fails on any error line that it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    int templates;

    protected EngineTest()
    {
        KnownTypes.Register(GetType().Assembly);
        Files.Add("Assets/block.png", ImageTexture.Filled(Color.White, 100, 100).EncodePng());
    }

    protected HeadlessHost Host { get; } = new();
    protected MemoryAssets Files { get; } = AssetLibrary.Mount(new MemoryAssets());

    public void Dispose()
    {
        var errors = TakeErrors();
        Host.Dispose();
        Assert.Empty(errors);
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    protected SceneObject Spawn(string json)
    {
        // The counter gives each prefab its own name, so one test can spawn several.
        var name = $"Assets/Thing{templates++}.prefab";
        Files.Add(name, json).Check(name);
        return Files.Load<SceneObject>(name)!.Instantiate();
    }

    protected string[] TakeErrors()
    {
        string[] errors = [.. Host.Errors];
        Host.ClearLog();
        return errors;
    }
}
