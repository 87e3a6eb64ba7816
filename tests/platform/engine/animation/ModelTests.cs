/*
 * Tests a model whose parts are bent by warps that a parameter drives. Build spawns the model with
 * one parameter, P; the tests set P or let a clip and the mouth drive it, step the host so that
 * the change takes effect, then read the renderer's bounds, the ray hits or the recorded draws.
 * The tests that count triangles spawn a camera first, at z = -10 in front of the model.
 */
using Halvrin.Tavrune.Engine.Audio;
using Halvrin.Tavrune.Engine.Models;

namespace Halvrin.Tavrune.Engine.Tests.Animation;

public sealed class ModelTests : EngineTest
{
    /// <summary>
    /// Picture rows run downwards, so with the origin that Build sets this area spans local y from
    /// 0.5 to 1.
    /// </summary>
    const string TopHalf = """ "area": [0, 0, 100, 50], "isTouchArea": true """;

    /// <summary>The drawing is 100 pixels square, stands on the object's origin and reaches to (1, 1).</summary>
    Model Build(string warps = "", string parts = """{ "ModelPart": { "area": [0, 0, 100, 100], "cell": 50 } }""") => Spawn($$"""
        {
          "Model": { "origin": [0, 100] }, "ModelRenderer": { "mainTexture": "Assets/block.png" },
          "ModelWarps": { "list": [{{warps}}] },
          "children": [{ "name": "P", "ModelParameter": { "min": -1 }, "MouthParameter": {} }, {{parts}}]
        }
        """).Get<Model>()!;

    /// <summary>
    /// Picture y runs down and local y up, 100 pixels to a unit: a move of [40, 20] at half
    /// strength shifts the drawing 0.2 right and 0.1 down. The value -5 is held at P's minimum of
    /// -1, which gives -0.4. On the amount curve 0.75 lies halfway between the keys and gives 0.5,
    /// so a scale of 3 acts as 2. A reach keeps the pivot's end still and moves the far end fully.
    /// A radius of 40 moves only the grid point at the pivot, as its neighbours are 50 pixels away.
    /// </summary>
    [Theory]
    [InlineData(""" "move": [40, 20] """, 0.5f, 0.2f, -0.1f, 1.2f, 0.9f)]
    [InlineData(""" "move": [40, 0] """, -5, -0.4f, 0, 0.6f, 1)]
    [InlineData(""" "pivot": [0, 100], "turn": 90 """, 1, -1, 0, 0, 1)]
    [InlineData(""" "pivot": [50, 100], "scale": [1, 3], "amount": [[0.5, 0], [1, 1]] """, 0.75f, 0, 0, 1, 2)]
    [InlineData(""" "pivot": [0, 100], "reach": [0, -100], "move": [50, 0] """, 1, 0, 0, 1.5f, 1)]
    [InlineData(""" "pivot": [100, 50], "radii": 40, "move": [30, 0] """, 1, 0, 0, 1.3f, 1)]
    public void A_warp_bends_the_parts_below_it(string warp, float value, float left, float bottom, float right, float top)
    {
        var model = Build($$"""{ "parameter": "P", {{warp}} }""");
        model.FindParameter("P")!.Value = value;
        Host.Step();
        var bounds = model.Get<ModelRenderer>()!.Bounds;
        AssertNear(new(left, bottom, 0), bounds.Min);
        AssertNear(new(right, top, 0), bounds.Max);
    }

    [Fact]
    public void Clips_and_the_mouth_blend_over_a_lasting_value_and_leave_nothing_behind()
    {
        var model = Build();
        var parameter = model.FindParameter("P")!;
        parameter.Value = -0.5f;
        // The clip holds P at 0.25, while "rest" has no tracks, so playing it later ends the
        // clip's hold on P.
        Files.Add("Assets/a.controller", """
            { "states": { "talk": { "clip": { "tracks": { ".": { "Model.P": [[0, 0.25]] } } } }, "rest": {} } }
            """);
        var animator = model.SceneObject.Add<Engine.Animation.Animator>();
        animator.Controller = Files.Load<Engine.Animation.AnimatorController>("Assets/a.controller");
        var input = model.SceneObject.Add<MouthAudioInput>();
        model.Get<MouthController>()!.BlendMode = ParameterBlend.Additive;
        (input.Source, input.Gain) = (model.SceneObject.Add<AudioSource>(), 2);
        // A steady 0.2 for 1000 samples at 1000 a second lasts one second; the gain of 2 makes it
        // 0.4.
        input.Source.Sound = new([.. Enumerable.Repeat(0.2f, 1000)], 1, 1000);
        input.Source.Play();

        Host.Step(5);
        // The clip's 0.25 stands in place of the lasting -0.5, and the additive mouth puts 0.4 on
        // top: 0.65.
        Assert.Equal(0.25 + 2 * 0.2, parameter.Value, 0.001);

        animator.Play("rest");
        // This outlasts the one-second sound, so neither the clip nor the mouth acts any more. The
        // exact comparison below would fail if a blended value had been written into the lasting
        // one.
        Host.StepSeconds(1.1);
        Assert.Equal(-0.5f, parameter.Value);
    }

    [Fact]
    public void Rays_hit_the_bent_touch_areas_from_the_front_until_the_buffer_is_full()
    {
        var model = Build("""{ "parameter": "P", "move": [100, 0] }""", $$"""
            { "name": "Back", "ModelPart": { {{TopHalf}}, "order": -1 } },
            { "name": "Front", "ModelPart": { {{TopHalf}}, "order": 1 } },
            { "name": "Middle", "ModelPart": { {{TopHalf}} } },
            { "name": "Drawn", "ModelPart": { "area": [0, 0, 100, 100], "order": 2 } }
            """);
        (model.Transform.Position, model.Transform.LocalScale) = (new(0, 0, 50_000), new(10));
        // The full move shifts the parts by one unit; at scale 10 the touch areas then cover world
        // x from 10 to 20 and y from 5 to 10.
        model.FindParameter("P")!.Value = 1;
        Host.Step();
        var (caster, hits) = (model.SceneObject.Add<ModelRaycaster>(), new ModelHit[2]);

        // The first ray passes where the areas would lie unbent, the second meets only the drawn
        // part, which is no touch area, and the third ends 49,000 units short of the model.
        Assert.Equal(0, caster.Cast(new(new(5, 8, 0), Vectors.Forward), hits));
        Assert.Equal(0, caster.Cast(new(new(15, 2, 0), Vectors.Forward), hits));
        Assert.Equal(0, caster.Cast(new(new(15, 8, 0), Vectors.Forward), hits, maxDistance: 1000));
        // Three areas lie on this ray but the buffer holds two, so the one lowest in order, Back,
        // is left out although it is listed first.
        Assert.Equal(2, caster.Cast(new(new(15, 8, 0), Vectors.Forward), hits));
        Assert.Equal(["Front", "Middle"], hits.Select(hit => hit.PartName));
        AssertNear(new(1.5f, 0.8f, 0), hits[0].LocalPosition);
    }

    /// <summary>
    /// The area makes 4 x 4 cells, or 32 triangles. Leaving out the clear first column drops 4
    /// cells and gives 24, which happens only for a picture that is not readable, drawn with the
    /// default material.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, 24)]
    [InlineData(true, null, null, 32)]
    [InlineData(false, "Tint", null, 32)]
    [InlineData(false, null, Blend.Replace, 32)]
    public void Triangles_that_show_only_clear_texels_are_left_out_where_drawing_them_would_change_nothing(
        bool readable, string? shader, Blend? blend, int triangles)
    {
        Spawn("""{ "position": [0, 0, -10], "Camera": {} }""");
        var model = Spawn("""
            {
              "Model": { "origin": [0, 100], "sheetSize": [100, 100] }, "ModelRenderer": {},
              "children": [{ "ModelPart": { "area": [0, 0, 100, 100], "cell": 25 } }]
            }
            """).Get<ModelRenderer>()!;
        // The left half is clear, so the first column of cells shows nothing; the second reaches a texel past its edge.
        var picture = new ImageTexture(100, 100) { IsReadable = readable };
        var rows = new byte[100 * 100 * 4];
        for (var i = 0; i < 100 * 100; i++)
            rows.AsSpan(i * 4, 4).Fill(i % 100 < 50 ? (byte)0 : byte.MaxValue);
        picture.SetPixels(0, 0, 100, 100, rows);
        model.MainTexture = picture;
        if (shader is not null || blend is not null)
            model.Material = new(Shader.Find(shader ?? "Sprite")!) { Blend = blend };

        Host.Step();
        Assert.Equal(triangles, Assert.Single(Host.Graphics.Draws).Triangles);
    }

    [Fact]
    public void The_shown_parts_are_one_draw_call()
    {
        Spawn("""{ "position": [0, 0, -10], "Camera": {} }""");
        Build(parts: $$"""
            { "ModelPart": { "area": [0, 0, 100, 100], "cell": 50 } }, { "ModelPart": { "area": [0, 0, 10, 10] } },
            { "ModelPart": { {{TopHalf}} } },
            { "ModelPart": { "area": [0, 0, 10, 10] }, "ModelWarps": { "list": [{ "parameter": "P", "opacity": [0, 1] }] } }
            """);
        Host.Step();
        // The first part has 2 x 2 cells and so 8 triangles, the second a single cell with 2. The
        // touch area is not drawn, nor is the last part, whose opacity is 0 while P is untouched.
        Assert.Equal(8 + 2, Assert.Single(Host.Graphics.Draws).Triangles);
    }

    [Fact]
    public void Departure_a_part_whose_grid_would_pass_the_bound_is_bent_on_a_coarser_one_and_still_shows_whole()
    {
        Spawn("""{ "position": [0, 0, -10], "Camera": {} }""");
        // At one pixel a cell, this area would be ten million cells; a few bytes more make it more than memory holds.
        var model = Build(parts: """{ "name": "Long", "ModelPart": { "area": [0, 0, 100, 100000], "cell": 1 } }""");
        Host.Step();

        // The width keeps its 100 cells; only the long side is cut to the bound. The bounds below
        // still span the full area, down to (100 - 100,000) / 100 = -999.
        Assert.Equal(2 * 100 * PartMesh.MaxCellsAlong, Assert.Single(Host.Graphics.Draws).Triangles);
        var bounds = model.Get<ModelRenderer>()!.Bounds;
        AssertNear(new(0, (100 - 100_000) / Sprite.DefaultPixelsPerUnit, 0), bounds.Min);
        AssertNear(new(100 / Sprite.DefaultPixelsPerUnit, 1, 0), bounds.Max);
        Assert.Equal(
            [$"The part 'Long' of the model '{model.Name}' is bent on a grid of at most {PartMesh.MaxCellsAlong} cells a side."],
            TakeErrors());
    }
}
