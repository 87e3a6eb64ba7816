/*
 * Checks where nodes end up once the layout has run, from single anchored rects to groups that
 * size their children. Each test opens a JSON template, which steps the host once, and reads
 * bounds in canvas units from the bottom left corner. Tests that change something afterwards step
 * again before they measure.
 */
namespace Halvrin.Tavrune.Engine.Tests.UI;

public class LayoutTests : FormTest
{
    /// <summary>
    /// Insets run left, top, right, bottom: [10, 20, 30, 40] leaves 1334 - 40 = 1294 by 750 - 60 =
    /// 690 at (10, 40). Without an anchor a sized node is centred: (1334 - 200) / 2 + 10 = 577. A
    /// pivot of 0.5 on the left anchor puts half of the width outside, hence -50.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, 0, 1334, 750)]
    [InlineData("""{ "inset": [10, 20, 30, 40] }""", 10, 40, 1294, 690)]
    [InlineData("""{ "size": [200, 100], "at": [10, 20] }""", 577, 345, 200, 100)]
    [InlineData("""{ "anchor": "topRight", "size": [200, 100], "at": [-10, -20] }""", 1124, 630, 200, 100)]
    [InlineData("""{ "anchor": "top", "size": [0, 80], "inset": [24, 0] }""", 24, 670, 1286, 80)]
    [InlineData("""{ "anchor": "left", "size": [100, 50], "pivot": [0.5, 0.5] }""", -50, 350, 100, 50)]
    public void A_placement_hangs_on_its_anchor_and_stretches_where_it_has_no_size(
        string rect, int x, int y, int width, int height)
    {
        Open($$"""{ "name": "Node", "rect": {{rect}} }""");
        Assert.Equal(new Rect(x, y, width, height), Bounds("Node"));
    }

    /// <summary>
    /// Match weighs the width ratio against the height ratio as powers: 5336 / 1334 = 4 and 750 /
    /// 750 = 1 give a scale of 2 at 0.5, so the canvas is 5336 / 2 = 2668 wide. A plain average
    /// would give 2.5.
    /// </summary>
    [Theory]
    [InlineData(2668, 750, 0, 1334, 375), InlineData(2668, 750, 1, 2668, 750), InlineData(5336, 750, 0.5f, 2668, 375)]
    public void The_canvas_follows_the_window_and_takes_stretched_nodes_along(
        int width, int height, float match, int wide, int high)
    {
        Open("""{ "name": "Node", "Image": {} }""");
        (Host.Window.Width, Host.Window.Height, Canvas.Get<CanvasScaler>()!.Match) = (width, height, match);
        Host.Step();
        Assert.Equal(new Rect(0, 0, wide, high), Bounds("Node"));
        Assert.Equal(width, Find<RectNode>("Node").WorldCorners()[2].X, tolerance: 0.01f);
    }

    [Fact]
    public void A_row_shares_out_its_room_and_closes_up_when_an_item_goes()
    {
        Open("""
            { "rect": { "anchor": "bottomLeft", "size": [500, 100] },
              "HorizontalGroup": { "padding": 10, "spacing": 20, "widths": "preferred", "heights": "fill" },
              "children": [
                { "name": "Fixed", "LayoutElement": { "preferredWidth": 100 } },
                { "name": "Badge", "LayoutElement": { "ignore": true } },
                { "name": "One", "LayoutElement": { "flexibleWidth": 1 } },
                { "name": "Three", "LayoutElement": { "flexibleWidth": 3 } } ] }
            """);
        // Of 500, padding takes 20, two gaps 40 and Fixed 100; the remaining 340 is split 1 to 3
        // into 85 and 255. Badge takes neither room nor a gap.
        Assert.Equal(new Rect(130, 10, 85, 80), Bounds("One"));
        Assert.Equal(new Rect(235, 10, 255, 80), Bounds("Three"));
        Assert.Equal(new Rect(0, 0, 500, 100), Bounds("Badge"));

        Find<RectNode>("Fixed").SceneObject.Active = false;
        Host.Step();
        // Without Fixed its gap goes too: 500 - 20 - 20 = 460, a quarter of which is 115.
        Assert.Equal(new Rect(10, 10, 115, 80), Bounds("One"));
    }

    [Fact]
    public void A_fitted_column_grows_with_its_wrapped_text_within_one_frame()
    {
        Open("""
            { "name": "Column", "rect": { "anchor": "top", "size": [200, 1] },
              "VerticalGroup": { "widths": "fill", "heights": "preferred" }, "SizeFitter": { "vertical": "preferred" },
              "children": [ { "name": "Text", "PlainText": { "text": "one" } },
                            { "name": "Below", "LayoutElement": { "preferredHeight": 40 } } ] }
            """);
        // Taken while the text is the single line "one", so it serves as the unit for the wrapped
        // height below.
        var line = Find<RectNode>("Text").Size.Y;

        Find<PlainText>("Text").Text = "Remarkably considerable paragraphs";
        Host.Step();

        Assert.Equal(3, Find<PlainText>("Text").Layout.LineCount);
        Assert.Equal(3 * line + 40, Find<RectNode>("Column").Size.Y, tolerance: 0.01f);
        Assert.Equal(Bounds("Column").Bottom, Bounds("Below").Bottom);
    }
}
