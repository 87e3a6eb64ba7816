/*
 * Draws the input field's caret or selection as a small mesh on a sibling object of the text.
 * MarkGeometryAsDirty queues the field, and Rebuild calls UpdateGeometry in the late pre-render
 * stage. That creates the object when it is gone, aligns it with the text, refills the reused
 * m_Mesh through OnFillVBO and hands it to the renderer. Character indices are relative to
 * m_DrawStart, and layout measures are divided by PixelsPerUnit before they become vertices.
 */
namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

// The caret and the selection, drawn on an object of their own just behind the text.
public partial class InputField
{
    const string CaretSuffix = " Input Caret";
    /// <summary>
    /// SameVector is compared with a squared length, so it allows a distance of 0.00001.
    /// </summary>
    const float SameVector = 1e-10f, SameRotation = 0.999999f;

    public virtual void Rebuild(RebuildStage stage)
    {
        if (stage == RebuildStage.LatePreRender)
            UpdateGeometry();
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    /// <summary>Redraws the caret and the selection before the frame is drawn.</summary>
    protected void MarkGeometryAsDirty()
    {
        if (IsRunning)
            RebuildQueue.Add(this);
    }

    /// <summary>As 8-bit channels; halves go to the even neighbour.</summary>
    static ByteColor ToBytes(Color color)
    {
        static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255, MidpointRounding.ToEven);
        return new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));
    }

    void UpdateGeometry()
    {
        // A phone shows its own text box above the keyboard, unless the field hides it.
        if (ScreenKeyboard.IsSupported && !m_HideMobileInput)
            return;
        if (m_CachedInputRenderer.IsGone() && m_TextComponent is not null)
            CreateCaret();
        // Still gone only when there is no text component to place a caret by.
        if (m_CachedInputRenderer.IsGone())
            return;

        // The text may have been moved or resized since the caret was made.
        AssignPositioningIfNeeded();
        m_Mesh ??= new VertexBuilder();
        OnFillVBO(m_Mesh);
        UpdateCaretMaterial();
        m_CachedInputRenderer.SetGeometry(m_Mesh);
    }

    void CreateCaret()
    {
        var caret = new SceneObject(SceneObject.Name + CaretSuffix, typeof(RectNode)) { Layer = SceneObject.Layer };
        caret.Transform.SetParent(m_TextComponent!.Transform.Parent, keepWorldPose: false);
        // As first sibling the caret comes before the text in drawing order, which puts the
        // selection behind the letters.
        caret.Transform.MoveToFirst();
        caretRectTrans = (RectNode)caret.Transform;
        m_CachedInputRenderer = caret.Add<GeometryRenderer>();
        // Keeps a layout group on the shared parent from giving the caret a place of its own.
        caret.Add<LayoutElement>().Ignore = true;
        UpdateCaretMaterial();
        AssignPositioningIfNeeded();
    }

    /// <summary>The text's material carries its masking, and the caret is drawn in plain white under its colours.</summary>
    void UpdateCaretMaterial()
    {
        if (m_TextComponent is not null && m_CachedInputRenderer.OrNull() is { } renderer)
            renderer.SetAppearance(m_TextComponent.DrawnMaterial);
    }

    /// <summary>Keeps the caret's rect on the text's.</summary>
    void AssignPositioningIfNeeded()
    {
        if (m_TextComponent is null || caretRectTrans.IsGone())
            return;
        var (text, caret) = (m_TextComponent.RectNode, caretRectTrans);
        // The rect is written only when some part differs, and then all of it is copied.
        if (Same(caret.LocalPosition, text.LocalPosition) && SameTurn(caret.LocalRotation, text.LocalRotation)
            && Same(caret.LocalScale, text.LocalScale) && Same(caret.AnchorMin, text.AnchorMin)
            && Same(caret.AnchorMax, text.AnchorMax) && Same(caret.AnchoredPosition, text.AnchoredPosition)
            && Same(caret.SizeDelta, text.SizeDelta) && Same(caret.Pivot, text.Pivot))
            return;

        caret.LocalRotation = text.LocalRotation;
        caret.LocalScale = text.LocalScale;
        (caret.AnchorMin, caret.AnchorMax, caret.Pivot) = (text.AnchorMin, text.AnchorMax, text.Pivot);
        (caret.SizeDelta, caret.AnchoredPosition) = (text.SizeDelta, text.AnchoredPosition);
        caret.LocalPosition = text.LocalPosition;
    }

    static bool Same(Vector3 a, Vector3 b) => (a - b).LengthSquared() < SameVector;

    static bool Same(Vector2 a, Vector2 b) => (a - b).LengthSquared() < SameVector;

    /// <summary>
    /// A quaternion and its negation are the same turn but have a dot product of -1; they count as
    /// different here, which costs only a copy.
    /// </summary>
    static bool SameTurn(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > SameRotation;

    void OnFillVBO(VertexBuilder vbo)
    {
        vbo.Clear();
        // The cleared mesh still goes to the renderer, and that is what removes the caret when
        // focus is lost.
        if (!isFocused)
            return;
        var roundingOffset = m_TextComponent!.SnapToPixels(Vector2.Zero);
        if (hasSelection)
            GenerateHighlight(vbo, roundingOffset);
        else
            GenerateCaret(vbo, roundingOffset);
    }

    void GenerateCaret(VertexBuilder vbo, Vector2 roundingOffset)
    {
        if (!m_CaretVisible)
            return;
        // The four vertices are made once; each redraw replaces only their position and colour.
        m_CursorVerts ??= [.. Enumerable.Repeat(new Vertex(default, ByteColor.White, default), 4)];

        var width = m_CaretWidth;
        // A caret before the drawn part is held at its start: with m_DrawStart 10, position 14
        // becomes 4 and position 4 becomes 0.
        var adjustedPos = Math.Max(0, caretPositionInternal - m_DrawStart);
        var generator = m_TextComponent!.Layout;
        if (generator.LineCount == 0)
            return;

        var scale = m_TextComponent.PixelsPerUnit;
        var x = adjustedPos < generator.CharacterCount ? generator.Characters[adjustedPos].X : 0;
        // Held at the rect's right edge: an X of 90 at 2 pixels per unit is 45, but a rect ending
        // at 40 gives 40.
        x = MathF.Min(x / scale, m_TextComponent.RectNode.Rect.Right);
        var line = generator.Lines[DetermineCharacterLine(adjustedPos, generator)];
        var (top, height) = (line.Top / scale, line.Height / scale);

        var color = ToBytes(caretColor);
        // Y grows upwards, so a line's bottom is its top less its height.
        ReadOnlySpan<Vector2> corners = [new(x, top - height), new(x + width, top - height), new(x + width, top), new(x, top)];
        for (var i = 0; i < corners.Length; i++)
            m_CursorVerts[i] = m_CursorVerts[i] with { Position = (corners[i] + roundingOffset).WithZ(), Color = color };
        vbo.AddQuad(m_CursorVerts[0], m_CursorVerts[1], m_CursorVerts[2], m_CursorVerts[3]);
        PlaceCompositionCursor(new Vector2(x, top));
    }

    /// <summary>The input method shows its candidates by the caret, in pixels from the window's top.</summary>
    void PlaceCompositionCursor(Vector2 caretTop)
    {
        var world = m_TextComponent!.Transform.PointToWorld(caretTop.WithZ());
        // Without an event camera the world point itself is taken as the screen point.
        var screen = m_TextComponent.Canvas?.EventCamera?.WorldToScreen(world) ?? world;
        // Turns a height measured from the bottom into one from the top: 300 on a screen 1080 high
        // becomes 780.
        Keyboard.CompositionCursor = new Vector2(screen.X, Screen.Height - screen.Y);
    }

    void GenerateHighlight(VertexBuilder vbo, Vector2 roundingOffset)
    {
        var startChar = Math.Max(0, caretPositionInternal - m_DrawStart);
        var endChar = Math.Max(0, caretSelectPositionInternal - m_DrawStart);
        // The selection's moving end may lie before its fixed one.
        if (startChar > endChar)
            (startChar, endChar) = (endChar, startChar);
        // The end is a position between characters, so the last one selected is the one before it:
        // positions 2 and 5 cover characters 2 to 4. If both ends were clamped to 0 this gives -1
        // and the loop draws nothing.
        endChar--;

        var generator = m_TextComponent!.Layout;
        if (generator.LineCount <= 0)
            return;
        var (scale, rect) = (m_TextComponent.PixelsPerUnit, m_TextComponent.RectNode.Rect);
        var color = ToBytes(m_SelectionColor);
        var line = DetermineCharacterLine(startChar, generator);
        var lineEnd = GetLineEndPosition(generator, line);

        for (var current = startChar; current <= endChar && current < generator.CharacterCount; current++)
        {
            // One rectangle is added per line, at the line's last character or the selection's.
            // With a first line ending at 4, characters 3 to 6 give one rectangle for 3 to 4 and,
            // after startChar moves to 5, another for 5 to 6.
            if (current != lineEnd && current != endChar)
                continue;
            // A text cut off below its rect has characters past its last line.
            if (line >= generator.LineCount)
                break;
            var (first, last) = (generator.Characters[startChar], generator.Characters[current]);
            var top = generator.Lines[line].Top / scale;
            var bottom = top - generator.Lines[line].Height / scale;
            var (left, right) = (first.X / scale, (last.X + last.Width) / scale);
            // A right edge that falls outside the rect on either side is drawn to the rect's right
            // border.
            if (right > rect.Right || right < rect.Left)
                right = rect.Right;

            // Indices count from the vertices already in the mesh: the second line starts at 4 and
            // uses 4, 5, 6 and 6, 7, 4.
            var start = vbo.VertexCount;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(left, bottom), new(right, bottom), new(right, top), new(left, top)])
                vbo.AddVertex(new Vertex((corner + roundingOffset).WithZ(), color, Vector2.Zero));
            vbo.AddTriangle(start, start + 1, start + 2);
            vbo.AddTriangle(start + 2, start + 3, start);

            startChar = current + 1;
            line++;
            lineEnd = GetLineEndPosition(generator, line);
        }
    }
}
