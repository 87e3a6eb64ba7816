/*
 * Tests a component that sizes a target node to its text within set limits, and a text measurer
 * that works from settings captured earlier. The constructor builds a canvas with a target, a
 * label inside it and the component on a separate holder, then steps the host so the first sizing
 * is done before a test body runs. Tests change the text, step again and compare the target with
 * sizes computed here from font advances and a one-line layout.
 */
using Halvrin.Tavrune.Client.Game.UI.Inputs.Texts;
using Halvrin.Tavrune.Engine.Text;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs.Texts;

public sealed class TextSizeTests : IDisposable
{
    const float Size = 20;

    readonly HeadlessHost host = new();
    readonly PlainText text;
    readonly RectNode target;
    readonly AdaptiveTextSize adaptive;

    public TextSizeTests()
    {
        var canvas = new SceneObject("Canvas", typeof(CanvasScaler), typeof(Raycaster));
        target = (RectNode)new SceneObject("Bubble", typeof(RectNode)).Transform;
        target.SetParent(canvas.Transform, keepWorldPose: false);
        var label = new SceneObject("Label", typeof(RectNode));
        label.Transform.SetParent(target, keepWorldPose: false);
        text = label.Add<PlainText>();
        (text.Size, text.Text) = (Size, "Hi");

        var holder = new SceneObject("Holder");
        // The holder stays inactive until the component has its references and limits, so it first
        // becomes active fully set up.
        holder.Active = false;
        adaptive = holder.Add<AdaptiveTextSize>();
        (adaptive.txt, adaptive.target, adaptive.minWidth, adaptive.maxWidth, adaptive.minHeight) = (text, target, 60, 200, 10);
        holder.Active = true;
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_short_text_gives_the_target_its_size_but_no_less_than_the_least()
    {
        // "Hi" is narrower than 60, so the least width applies, while the line is taller than the
        // least height of 10 and decides the height.
        Assert.Equal(new Vector2(60, LineHeight()), target.SizeDelta);
        text.Text = "The lanterns";
        host.Step(2);
        Assert.Equal(new Vector2(Width("The lanterns"), LineHeight()), target.SizeDelta, new NearVectors());
    }

    [Fact]
    public void A_text_wider_than_the_most_wraps_at_it_and_grows_the_target_in_height_then_comes_back()
    {
        const string Long = "The lanterns of Brennock burn all night long";
        Assert.True(Width(Long) > 200);
        text.Text = Long;
        host.Step(3);
        Assert.Equal(200, text.RectNode.SizeDelta.X);
        // The text needs at least two lines at width 200; the 0.01 absorbs rounding.
        Assert.True(target.SizeDelta.Y >= 2 * LineHeight() - 0.01f, $"{target.SizeDelta}");
        Assert.Equal(200, target.SizeDelta.X);

        text.Text = "Home";
        host.Step(3);
        Assert.Equal(new Vector2(60, LineHeight()), target.SizeDelta, new NearVectors());
    }

    [Fact]
    public void The_measurer_keeps_the_settings_that_the_text_had()
    {
        var measurer = new PreBindSettingTextGenerator(text);
        // Changed after the measurer was built, so results at size 20 prove that it does not read
        // the text's current size.
        text.Size = 40;
        Assert.Equal(Width("Brennock"), measurer.GetPreferredWidth("Brennock"), 0.01f);
        Assert.Equal(LineHeight(), measurer.GetPreferredHeight("Brennock"), 0.01f);

        Assert.True(measurer.Populate("one\ntwo"));
        // "one\ntwo" has 7 characters including the line feed; the full count of 8 has one entry
        // more, for the end.
        Assert.Equal((2, 8, 7, Size), (measurer.lineCount, measurer.characterCount, measurer.characterCountVisible,
            measurer.fontSizeUsedForBestFit));
        // Only the six letters have a quad of four vertices; the line feed has none.
        Assert.Equal(6 * 4, measurer.vertexCount);
        measurer.Invalidate();
        Assert.Equal(0, measurer.lineCount);
    }

    static float Width(string value) => value.Sum(unit => Font.Default.Advance(unit, Size));

    static float LineHeight()
    {
        var layout = new TextLayout();
        layout.Arrange("x", new TextSettings(Font.Default, Size));
        return layout.Lines[0].Height;
    }

    sealed class NearVectors : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and nearness gives no other value
        /// that guarantees it.
        /// </summary>
        public int GetHashCode(Vector2 vector) => 0;
    }
}
