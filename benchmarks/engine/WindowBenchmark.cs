/*
 * Opens a desktop window, fills it from prefabs held in memory, and measures the time and the
 * allocations of a whole frame. Stage supplies the camera and the two backdrops, and Figure is
 * instantiated twenty times in front of them. The host gets a temporary folder for both of its
 * paths, which is deleted after the last measurement.
 */
using Halvrin.Tavrune.Desktop;
using Halvrin.Tavrune.Engine.Assets;
using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Engine.Maths;
using Halvrin.Tavrune.Engine.Objects;

namespace Halvrin.Tavrune.Benchmarks.Engine;

/// <summary>A busy stage in a real window: two full backdrops and twenty figures, each with a clip and sparks.</summary>
sealed class WindowBenchmark() : Benchmark("engine")
{
    const int Figures = 20, PerRow = 5;

    /// <summary>
    /// The second backdrop has a colour with an alpha part, so it is blended over the first and
    /// both have to be drawn.
    /// </summary>
    const string Stage = """
        { "children": [
          { "position": [0, 0, -10], "Camera": { "size": 3.75 } },
          { "SpriteRenderer": { "sprite": "Assets/backdrop.png" } },
          { "SpriteRenderer": { "sprite": "Assets/backdrop.png", "color": "#48f8" } } ] }
        """;

    /// <summary>
    /// Each copy animates in three ways at once: a looping clip scales it, a skeletal animation
    /// turns its arm, and an emitter on a child gives off particles.
    /// </summary>
    const string Figure = """
        {
          "ClipPlayer": { "defaultClip": { "loop": true, "tracks": { ".": { "scale": [1, 1.1, 1] } } } },
          "SkeletalPlayer": { "animationName": "wave", "data": {
            "bones": { "body": {}, "arm": { "position": [0.5, 0.3] } },
            "slots": { "body": { "sprite": "Assets/part.png" }, "arm": { "sprite": "Assets/part.png", "color": "#f80" } },
            "animations": { "wave": { "bones": { "arm": { "rotation": [0, 60, 0] } } } } } },
          "children": [{ "ParticleEmitter": { "rate": 50, "prewarm": true, "color": "#f22" } }]
        }
        """;

    public override IEnumerable<Result> Run()
    {
        var folder = Directory.CreateTempSubdirectory();
        // Open returns null where no window can be had. The exception then ends this process with
        // an error, and the parent process reports the benchmark as failed.
        using var host = DesktopHost.Open("Benchmark", new(folder.FullName, folder.FullName))
            ?? throw new InvalidOperationException("This benchmark needs a display.");
        var files = new MemoryAssets()
            .Add("Assets/backdrop.png", ImageTexture.Filled(Color.Grey, 1334, 750).EncodePng())
            .Add("Assets/part.png", ImageTexture.Filled(Color.White, 100, 140).EncodePng())
            .Add("Assets/Stage.prefab", Stage)
            .Add("Assets/Figure.prefab", Figure);
        files.Load<SceneObject>("Assets/Stage.prefab")!.Instantiate();
        // Four rows of five, centred on the camera: x runs from -5 to 5 and y from -2.7 to 2.7.
        // Figure 7 is column 2 of row 1, at (0, -0.9).
        for (var i = 0; i < Figures; i++)
            files.Load<SceneObject>("Assets/Figure.prefab")!.Instantiate().Transform.Position =
                new(i % PerRow * 2.5f - 5, i / PerRow * 1.8f - 2.7f, 0);

        const string What = "a frame of two backdrops, 20 figures and 1,000 particles at 1334 x 750";
        yield return Result.AtMost(What, Measure.Milliseconds(host.Step), 1000 / 60.0, "ms");
        yield return Result.NoAllocation(What, host.Step);
        folder.Delete(recursive: true);
    }
}
