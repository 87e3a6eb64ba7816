/*
 * Checks what the UI sends to be drawn: when geometry is rebuilt, its shape for images, nested
 * stencil masks, and which glyphs of a text are included. Each test opens a canvas from a
 * template, changes it, steps the host, and reads either the geometry of a graphic or the recorded
 * draws. Coordinates in geometry are relative to the pivot, so a centred square of 100 runs from
 * -50 to 50.
 */
namespace Halvrin.Tavrune.Engine.Tests.UI;

public class DrawingTests : FormTest
{
    [Fact]
    public void Only_what_changed_is_rebuilt()
    {
        Open("""{ "name": "A", "PlainText": { "text": "a" } }, { "name": "B", "PlainText": { "text": "b" } }""");
        var (a, b) = (Find<PlainText>("A"), Find<PlainText>("B"));
        // The revisions are compared as differences, since opening the form has already built
        // everything at least once.
        var before = (Canvas.BatchRevision, a.Revision, b.Revision);

        a.Text = "a";
        Host.Step(3);
        Assert.Equal(before, (Canvas.BatchRevision, a.Revision, b.Revision));

        a.Text = "changed";
        Host.Step(3);
        // A change rebuilds the batch and the changed text once, even over three frames, and
        // leaves the other text alone.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1, before.Item3), (Canvas.BatchRevision, a.Revision, b.Revision));
        // Both texts go into one draw, with two triangles for each of the 8 letters.
        Assert.Equal(2 * "changedb".Length, Assert.Single(Host.Graphics.Draws).Triangles);
    }

    /// <summary>
    /// The turning fills start at the top, so a quarter clockwise is the upper right square. Three
    /// quarters already touch all four sides, and there the area alone tells them from a full
    /// image.
    /// </summary>
    [Theory]
    [InlineData("Left", 0.25f, -50, -50, 25, 100)]
    [InlineData("Top", 0.5f, -50, 0, 100, 50)]
    [InlineData("Clockwise", 0.25f, 0, 0, 50, 50)]
    [InlineData("CounterClockwise", 0.5f, -50, -50, 50, 100)]
    [InlineData("Clockwise", 0.75f, -50, -50, 100, 100)]
    public void A_filled_image_covers_its_share(string from, float fill, int x, int y, int width, int height)
    {
        Open($$"""{ "name": "Bar", "rect": { "size": 100 }, "Image": { "fillFrom": "{{from}}" } }""");
        var image = Find<Image>("Bar");
        image.Fill = fill;
        Host.Step();

        var bounds = image.GeometryBounds;
        Assert.Equal(new Rect(x, y, width, height), new Rect(Vector2.Round(bounds.Min), Vector2.Round(bounds.Size)));
        Assert.Equal(fill * 100 * 100, Area(image.Geometry), tolerance: 0.1f);
    }

    /// <summary>
    /// Tiled repeats the 30 units between the borders from -40 on, and the tile that starts at 20
    /// is cut at 40. At size 10 the two borders of 10 do not fit, so each shrinks to 5 and the
    /// middle vanishes.
    /// </summary>
    [Theory]
    [InlineData(ImageMode.Simple, 100, new[] { -50f, 50 })]
    [InlineData(ImageMode.Sliced, 100, new[] { -50f, -40, 40, 50 })]
    [InlineData(ImageMode.Sliced, 10, new[] { -5f, 0, 5 })]
    [InlineData(ImageMode.Tiled, 100, new[] { -50f, -40, -10, 20, 40, 50 })]
    public void Borders_keep_their_size_while_there_is_room(ImageMode mode, int size, float[] edges)
    {
        Open($$"""{ "name": "Frame", "rect": { "size": {{size}} }, "Image": { "mode": "{{mode}}" } }""");
        var image = Find<Image>("Frame");
        image.Sprite = new Sprite(new ImageTexture(50, 50)) { Border = new Vector4(10) };
        Host.Step();
        // The distinct x positions of the vertices are the edges of the columns; a border that is
        // ignored or squeezed out adds none.
        Assert.Equal(edges, image.Geometry.Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct().Order());
    }

    [Fact]
    public void A_ninth_nested_mask_is_refused_and_a_disabled_one_frees_its_bit()
    {
        // Wrapping goes from the inside out, so 9 is applied first: Mask9 is the innermost and
        // Mask1 the outermost.
        Open(Enumerable.Range(1, 9).Reverse().Aggregate(
            """{ "name": "Inner", "Image": {} }""",
            (inner, depth) => $$"""{ "name": "Mask{{depth}}", "Image": {}, "StencilMask": {}, "children": [{{inner}}] }"""));
        Assert.Equal(["Stencil masks cannot nest deeper than 8"], Host.Errors);
        Host.ClearLog();

        // Without Mask2 the remaining eight fit, and Mask9 gets the bit it was refused.
        Find<StencilMask>("Mask2").Enabled = false;
        Host.Step();
        // A mask whose image is disabled has no shape to write, so it gives up its bit as well,
        // and seven are left.
        Find<Image>("Mask3").Enabled = false;
        Host.Step();
        // Inner is tested against the bits of all seven masks around it, 2^7 - 1, and each of
        // those masks is followed by a draw that clears its bit.
        Assert.Equal(0b111_1111, Find<Image>("Inner").DrawnMaterial!.GetFloat(PropertyId.Stencil));
        Assert.Equal(
            7, Host.Graphics.Draws.Count(draw => draw.Paint.Integer(PropertyId.StencilAction) == (int)StencilAction.Zero));
    }

    [Fact]
    public void Texts_survive_a_full_glyph_atlas()
    {
        // All 200 characters differ, so each needs a place of its own in the atlas. At about 100
        // by 100 pixels they take some two million, more than a square of 1024 holds.
        var ideographs = string.Concat(Enumerable.Range('一', 200).Select(code => (char)code));
        Open($$"""
            { "name": "Old", "PlainText": { "text": "old" } },
            { "name": "Huge", "PlainText": { "size": 100, "text": "{{ideographs}}" } }
            """);

        // Most of the huge glyphs lie below the window, where they are not drawn.
        Assert.Equal(4 * 203, Find<PlainText>("Old").Geometry.VertexCount + Find<PlainText>("Huge").Geometry.VertexCount);
        // Old was not touched, yet it must draw from the grown atlas and not from a destroyed one.
        Assert.True(Find<PlainText>("Old").DrawnTexture is { IsDestroyed: false, Width: 2048 });
    }

    [Fact]
    public void Departure_glyphs_wholly_outside_the_window_or_a_clip_are_not_sent_to_be_drawn()
    {
        Open("""
            { "name": "Line", "rect": { "anchor": "left", "pivot": [0, 0.5], "size": [200, 40] },
              "PlainText": { "size": 20, "align": "left" } },
            { "name": "Clip", "rect": { "size": [100, 40], "at": [0, 200] }, "RectClip": {}, "children": [
              { "name": "Clipped", "rect": { "size": [100, 40] }, "PlainText": { "size": 20, "align": "left" } } ] }
            """);
        var (line, clipped) = (Find<PlainText>("Line"), Find<PlainText>("Clipped"));
        (line.Wrap, clipped.Wrap) = (false, false);
        (line.Text, clipped.Text) = (new string('m', 100_000), new string('m', 100_000));
        Host.Step();
        // A glyph is a quad of two triangles, so half the triangles are the letters drawn.
        int Drawn() => Host.Graphics.Draws.Sum(draw => draw.Triangles) / 2;

        // About seventy letters fill the window's width, and seven the clip's.
        var inWindow = Drawn();
        Assert.InRange(inWindow, 60, 150);

        // Moved along, the line shows the letters that came into view.
        line.RectNode.AnchoredPosition -= new Vector2(50_000, 0);
        Host.Step();
        // The count may differ by the letters cut at either edge.
        Assert.InRange(Drawn(), inWindow - 2, inWindow + 2);

        // With the scaler off, canvas units stay pixels when the window grows, so a wider window
        // has to show more letters. Anchored to the corner, the line keeps its place meanwhile.
        Canvas.Get<CanvasScaler>()!.Enabled = false;
        line.RectNode.AnchorMin = line.RectNode.AnchorMax = Vector2.Zero;
        line.RectNode.AnchoredPosition = Vector2.Zero;
        Host.Step();
        var before = Drawn();
        Host.Window.Width *= 2;
        Host.Step();
        Host.Step();
        // Neither the text nor its node changed, so the extra letters come from the window's new
        // width alone: 1334 more pixels have room for some 67.
        Assert.True(Drawn() > before + 40, $"{Drawn()} letters are drawn, where {before} were.");
    }

    [Fact]
    public void A_zoomed_canvas_keeps_the_edges_of_the_one_above_and_draws_its_texts_sharp_at_their_size_on_the_screen()
    {
        Open("""
            { "name": "Inner", "Canvas": {}, "children": [
              { "name": "Words", "rect": { "size": [200, 40] }, "PlainText": { "size": 20, "text": "Ember" } } ] }
            """);
        var inner = Find<Canvas>("Inner");
        inner.Zoom = 2;
        Host.Step();

        // Zoom 2 leaves the canvas on the same 1334 by 750 pixels but halves the units inside to
        // 667 by 375. Words, 200 by 40 in the centre, covers 400 by 80 pixels from 667 - 200 and
        // 375 - 40.
        Assert.Equal(new Rect(0, 0, 1334, 750), Bounds("Inner"));
        Assert.Equal(new Vector2(667, 375), Find<RectNode>("Inner").Size);
        Assert.Equal(new Rect(467, 335, 400, 80), Bounds("Words"));
        Assert.Equal(2, Find<PlainText>("Words").PixelsPerUnit);
    }

    /// <summary>
    /// Adds up the triangles, each being half the length of the cross product of two sides. The
    /// winding does not matter, but overlapping triangles would count twice.
    /// </summary>
    static float Area(VertexBuilder geometry)
    {
        var corners = geometry.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
        return geometry.Indices.ToArray().Chunk(3)
            .Sum(t => Vector3.Cross(corners[t[1]] - corners[t[0]], corners[t[2]] - corners[t[0]]).Length() / 2);
    }
}
