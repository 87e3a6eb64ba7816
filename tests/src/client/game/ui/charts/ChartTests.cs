/*
 * These tests build chart components on bare scene objects and read back what they draw or show: a
 * radar's mesh corners, a bar's fill, the stars' active parts and a fill helper's image. Changes
 * that need a frame are followed by Host.Step, after which the test reads the result. The Slider
 * and Radar helpers do the set-up and take one step themselves, and CornerProbe sits on the
 * radar's own object to capture the mesh built there.
 */
using Halvrin.Tavrune.Engine.Tests;
using Halvrin.Tavrune.Engine.UI.Graphics;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Charts;

public class ChartTests : EngineTest
{
    [Fact]
    public void A_radar_draws_rings_lines_and_spokes_for_every_axis()
    {
        var (radar, mesh) = Radar();
        radar.enableLayerColor = true;
        radar.MarkVerticesDirty();
        Host.Step();

        // 5 rings of 6 fills, the outer polygon, 4 inner rings and 6 spokes, each a quad of four corners.
        Assert.Equal((30 + 6 + 24 + 6) * 4, mesh.Corners.Count);
    }

    /// <summary>
    /// A value v lies at 20 + 100 * v units from the centre, so 0, 0.5 and 1 give 20, 70 and 120.
    /// The six axes stand 60 degrees apart.
    /// </summary>
    [Fact]
    public void Values_are_drawn_between_the_inner_and_the_outer_radius_and_close_on_the_first_axis()
    {
        var (radar, mesh) = Radar();
        (radar.drawBaseGraph, radar.drawConnectionLines) = (false, false);
        foreach (var value in new[] { 0f, 0.5f, 1f })
            radar.AddValue(value);
        radar.Draw();
        Host.Step();

        // Three fill triangles and three outlines; the fills start on axis 0, 1 and 2 at 20, 70 and 120 units.
        Assert.Equal(6 * 4, mesh.Corners.Count);
        float[] expected = [20, 70, 120];
        for (var i = 0; i < 3; i++)
        {
            // Each value adds a fill quad and then an outline quad, eight corners together, so the
            // fill of value i starts at corner i * 8.
            var start = mesh.Corners[i * 8];
            var angle = MathF.PI / 3 * i;
            AssertNear(new Vector3(expected[i] * MathF.Cos(angle), expected[i] * MathF.Sin(angle), 0), start);
        }
        // The second corner of the third fill lies back on axis 0 at the first value's 20 units,
        // which closes the shape.
        AssertNear(new Vector3(20, 0, 0), mesh.Corners[2 * 8 + 1]);

        // Without another Draw call the radar shows nothing once a fourth value is added, even
        // though its mesh is rebuilt.
        radar.AddValue(0.3f);
        radar.MarkVerticesDirty();
        Host.Step();
        Assert.Empty(mesh.Corners);
    }

    [Fact]
    public void A_bar_with_tweening_fills_towards_progress_given_before_any_step()
    {
        var slider = Slider(enableTween: true);
        slider.InitTweenProgress(50, 100);
        // The cap of 200 steps turns a stalled tween into a failed assertion rather than an
        // endless loop.
        for (var i = 0; i < 200 && slider.percent < 0.5f; i++)
            Host.Step();
        Assert.Equal(0.5f, slider.percent, 3);
    }

    [Fact]
    public void Departure_a_tweening_bar_with_no_change_time_fills_at_once_even_when_set_in_a_frame_of_no_time()
    {
        var slider = Slider(enableTween: true);
        slider.InitProgress(0, 100);
        slider.AddProgress(40);
        try
        {
            Time.Scale = 0;
            Host.Step();
            slider.changeTime = 0;
        }
        finally
        {
            // The time scale is static, so it is put back even if the step throws; the next step
            // then runs with time passing.
            Time.Scale = 1;
        }
        Host.Step();
        Assert.Equal((0.4f, 0f), (slider.percent, slider.progressToChange));
    }

    /// <summary>
    /// 90 + 30 is 120 of 100: the bar reports 100 once and carries the remaining 20 over, which is
    /// 0.2 of the next round.
    /// </summary>
    [Fact]
    public void A_full_bar_reports_once_and_fills_again_with_the_rest()
    {
        var slider = Slider(enableTween: false);
        var full = new List<float>();
        slider.onHundredProgressOver = full.Add;
        slider.InitProgress(90, 100);
        slider.AddProgress(30);
        Host.Step();
        Host.Step();
        Host.Step();
        Assert.Equal([100f], full);
        Assert.Equal(0.2f, slider.percent, 3);
    }

    [Theory]
    [InlineData(5, 3, "LLLGG-")]
    [InlineData(2, 0, "GG----")]
    [InlineData(6, 6, "LLLLLL")]
    public void Stars_show_the_first_cells_and_light_the_first_of_those(int max, int lit, string expected)
    {
        var stars = new SceneObject("Stars").Add<SimpleStarComponent>();
        for (var i = 0; i < 6; i++)
        {
            var cell = new SceneObject("Star").Add<SimpleStarCell>();
            cell.Transform.SetParent(stars.Transform);
            (cell.lightPart, cell.grayPart) = (new SceneObject("Lit"), new SceneObject("Grey"));
            stars.cells.Add(cell);
        }
        stars.UpdateView(max, lit);
        // Each cell becomes one letter: '-' for a hidden cell, 'L' when the lit part shows without
        // the grey one, and 'G' for any other state of a visible cell.
        var shown = string.Concat(stars.cells.Select(cell =>
            !cell.SceneObject.Active ? '-' : cell.lightPart!.Active && !cell.grayPart!.Active ? 'L' : 'G'));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_fill_helper_maps_its_value_into_part_of_the_image()
    {
        var helper = new SceneObject("Fill", typeof(Image)).Add<ImageFillHelper>();
        (helper.min, helper.max) = (0.2f, 0.8f);
        // 0.5 maps to 0.2 + 0.5 * (0.8 - 0.2) = 0.5 on the image. Reading goes back through the
        // image, so a fill of 0.1, below the minimum, reads as 0, and a value of 3 stops at the
        // maximum.
        helper.fillAmount = 0.5f;
        Assert.Equal(0.5f, helper.Get<Image>()!.Fill, 4);
        helper.Get<Image>()!.Fill = 0.1f;
        Assert.Equal(0, helper.fillAmount);
        helper.fillAmount = 3;
        Assert.Equal(0.8f, helper.Get<Image>()!.Fill, 4);
    }

    SliderTween Slider(bool enableTween)
    {
        var slider = new SceneObject("Bar", typeof(Image)).Add<SliderTween>();
        (slider.filledImage, slider.enableTween) = (slider.Get<Image>(), enableTween);
        Host.Step();
        return slider;
    }

    (RadarComponent Radar, CornerProbe Mesh) Radar()
    {
        var canvas = new SceneObject("Canvas", typeof(CanvasScaler));
        var radar = new SceneObject("Radar", typeof(RadarComponent), typeof(CornerProbe)).Get<RadarComponent>()!;
        radar.Transform.SetParent(canvas.Transform);
        Host.Step();
        return (radar, radar.Get<CornerProbe>()!);
    }
}

/// <summary>Keeps the corners of the last mesh built on its object.</summary>
public sealed class CornerProbe : MeshEffect
{
    public List<Vector3> Corners { get; } = [];

    public override void Modify(VertexBuilder builder)
    {
        // The list is emptied first so that counts cover one build; a build without vertices
        // leaves it empty, which the radar test relies on.
        Corners.Clear();
        foreach (var vertex in builder.Vertices)
            Corners.Add(vertex.Position);
    }
}
