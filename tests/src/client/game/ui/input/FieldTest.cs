using Halvrin.Tavrune.Client.Game.UI.Inputs;
using Halvrin.Tavrune.Engine.Text;

namespace Halvrin.Tavrune.Client.Tests.Game.UI.Inputs;

/// <summary>
/// A field of 300 x 40 with a left-aligned text of size 20 inset by 10 on either side, on an overlay canvas of one unit
/// to a pixel, and what it raised.
/// </summary>
public abstract class FieldTest : IDisposable
{
    protected const float TextSize = 20, Inset = 10;

    protected FieldTest()
    {
        var canvas = new SceneObject("Canvas", typeof(CanvasScaler), typeof(Raycaster), typeof(EventSystem));
        var node = new SceneObject("Field", typeof(RectNode), typeof(Image));
        node.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        ((RectNode)node.Transform).SizeDelta = new(300, 40);
        Text = AddText(node, "Text");
        Placeholder = AddText(node, "Placeholder");
        Placeholder.Text = "Your name";

        Field = node.Add<ProbedField>();
        Field.textComponent = Text;
        Field.placeholder = Placeholder;
        Field.onValueChanged.AddListener(value => Changes.Add(value));
        Field.onEndEdit.AddListener(value => Ends.Add(value));
        Host.Step();
    }

    protected HeadlessHost Host { get; } = new();

    protected ProbedField Field { get; }

    protected PlainText Text { get; }

    protected PlainText Placeholder { get; }

    protected List<string> Changes { get; } = [];

    protected List<string> Ends { get; } = [];

    protected Font Font => Text.Font;

    public void Dispose()
    {
        var errors = Host.Errors.ToList();
        Host.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>Gives the field focus, which selects all of its value.</summary>
    protected void Focus()
    {
        Field.ActivateInputField();
        Host.Step();
        Assert.True(Field.isFocused);
    }

    /// <summary>Typed text, as the window reports it, in one frame.</summary>
    protected void Type(string text)
    {
        Keyboard.ReportText(text);
        Host.Step();
    }

    protected void Press(Key key, KeyModifiers modifiers = default)
    {
        Keyboard.ReportKey(key, modifiers);
        Host.Step();
    }

    protected void Ctrl(Key key) => Press(key, KeyModifiers.Control);

    /// <summary>The anchor and the focus of the selection.</summary>
    protected (int Anchor, int Focus) Selection => (Field.selectionAnchorPosition, Field.selectionFocusPosition);

    /// <summary>Where a point of the text's rect lies on the screen.</summary>
    protected Vector2 OnScreen(Vector2 point) => Text.Transform.PointToWorld(point.WithZ()).XY;

    /// <summary>The width of a text at the field's size, in UI units.</summary>
    protected float Width(string text) => text.Sum(unit => Font.Advance(unit, TextSize));

    protected void Resize(float width, float height) => Field.RectNode.SizeDelta = new(width, height);

    static PlainText AddText(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectNode));
        node.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = (RectNode)node.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, new(-2 * Inset, 0));
        var text = node.Add<PlainText>();
        (text.Size, text.Align) = (TextSize, Alignment.Left);
        return text;
    }
}

/// <summary>A field that shows what it keeps to itself.</summary>
public sealed class ProbedField : InputField
{
    /// <summary>The caret's or the selection's corners, as last drawn.</summary>
    public Vertex[] Geometry => m_Mesh is null ? [] : m_Mesh.Vertices.ToArray();

    public (int Start, int End) Window => (m_DrawStart, m_DrawEnd);

    public bool IsCaretLit => m_CaretVisible;
}
