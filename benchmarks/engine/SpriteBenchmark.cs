/*
 * Lays out 2,000 sprites from one atlas before a camera and measures a headless frame of them: its
 * draw calls, its time and its allocations. One step is taken and checked first, because the draw
 * count is read from what that step recorded.
 */
using Halvrin.Tavrune.Engine.Assets;
using Halvrin.Tavrune.Engine.Headless;
using Halvrin.Tavrune.Engine.Materials;
using Halvrin.Tavrune.Engine.Maths;
using Halvrin.Tavrune.Engine.Objects;
using Halvrin.Tavrune.Engine.Renderers;
using Halvrin.Tavrune.Engine.Rendering;

namespace Halvrin.Tavrune.Benchmarks.Engine;

sealed class SpriteBenchmark() : Benchmark("engine")
{
    const int Columns = 50, Rows = 40, Orders = 7;

    public override IEnumerable<Result> Run()
    {
        using var host = new HeadlessHost();
        var sprites = LoadAtlas().Sprites.ToArray();
        // The camera stands at (5, 4), about the middle of a grid that reaches from 0 to 9.8
        // across and 0 to 7.8 up.
        new SceneObject().Add<Camera>().Transform.Position = new(Columns / 10f, Rows / 10f, -10);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var renderer = new SceneObject().Add<SpriteRenderer>();
            (renderer.Sprite, renderer.SortingOrder) = (sprites[i % sprites.Length], i % Orders);
            // The index fills the grid row by row: 57 is column 7 of row 1, at (1.4, 0.2). The row
            // needs the whole-number division by Columns before the division by 5f.
            renderer.Transform.Position = new(i % Columns / 5f, i / Columns / 5f, 0);
        }
        // Each sprite is two triangles, so a full frame has 4,000. Without this check, sprites
        // left out would make the figures look better.
        host.Step();
        if (host.Graphics.Draws.Sum(draw => draw.Triangles) != Columns * Rows * 2)
            throw new InvalidOperationException("Not every sprite was drawn.");

        const string What = "a frame of 2,000 sprites of one atlas";
        yield return Result.AtMost(What, host.Graphics.Draws.Count, 4, "draw calls");
        yield return Result.AtMost($"{What}, up to the device", Measure.Milliseconds(() => host.Step()), 2, "ms");
        yield return Result.NoAllocation(What, () => host.Step());
    }

    static Atlas LoadAtlas() => new MemoryAssets()
        .Add("Assets/sheet.png", ImageTexture.Filled(Color.White, 64, 32).EncodePng())
        .Add("Assets/sheet.spriteatlas", """
            { "texture": "Assets/sheet.png", "sprites": { "a": { "region": [0, 0, 32, 32] },
              "b": { "region": [32, 0, 32, 32] } } }
            """)
        .Load<Atlas>("Assets/sheet.spriteatlas")!;
}
