/*
 * Holds a text box's value, settings and editing state, and keeps the drawn text and caret in step
 * with them. A content type is a preset for four settings: EnforceContentType writes them, and
 * changing one by hand can turn the preset into Custom. OnEnable resets the shown window and
 * subscribes to the text graphic, whose changes then refresh the label and caret; OnDisable ends
 * the edit and unsubscribes. The caret's two ends are stored as positions in the value, and their
 * getters add the length of any composition.
 */
using Halvrin.Tavrune.Engine.Text;

namespace Halvrin.Tavrune.Client.Game.UI.Inputs;

/// <summary>
/// A box in which the player types a name, a chat line, a number or a code. It shows the part of its value that fits a
/// text graphic, draws its own caret and selection, and edits from the keys, the clipboard or an on-screen keyboard.
/// Lengths and positions count UTF-16 units.
/// </summary>
public partial class InputField
    : Selectable, IClickTarget, IDragTarget, IRebuildable, ILayoutSource
{
    public const int DefaultKeyboard = 0, AsciiKeyboard = 1, NumbersAndPunctuationKeyboard = 2, NumberPadKeyboard = 4;
    public const int NamePhonePadKeyboard = 6, EmailAddressKeyboard = 7;

    protected static readonly char[] kSeparators = [' ', '.', ',', '\t', '\r', '\n'];

    const float kHScrollSpeed = 0.05f;
    const float kVScrollSpeed = 0.1f;
    const string kEmailSpecialCharacters = "!#$%&'*+-/=?^_`{|}~";
    const int k_MaxTextLength = 16382;
    const char EndOfText = '\u0003', DeleteUnit = '\u007f';

    protected IScreenKeyboard? m_Keyboard;

    [Authored] protected TextGraphic? m_TextComponent;
    [Authored] protected Graphic? m_Placeholder;
    [Authored] ContentType m_ContentType = ContentType.Standard;
    [Authored] InputType m_InputType = InputType.Standard;
    [Authored] char m_AsteriskChar = '*';
    [Authored] int m_KeyboardType = DefaultKeyboard;
    [Authored] LineType m_LineType = LineType.SingleLine;
    [Authored] bool m_HideMobileInput;
    [Authored] CharacterValidation m_CharacterValidation = CharacterValidation.None;
    [Authored] int m_CharacterLimit;
    [Authored] SubmitEvent m_OnEndEdit = new();
    [Authored] OnChangeEvent m_OnValueChanged = new();
    OnValidateInput? m_OnValidateInput;
    [Authored] Color m_CaretColor = new(50 / 255f, 50 / 255f, 50 / 255f);
    [Authored] bool m_CustomCaretColor;
    [Authored] Color m_SelectionColor = new(168 / 255f, 206 / 255f, 255 / 255f, 192 / 255f);
    [Authored] protected string m_Text = "";
    [Authored] float m_CaretBlinkRate = 0.85f;
    [Authored] int m_CaretWidth = 1;
    [Authored] bool m_ReadOnly;

    /// <summary>
    /// This and m_CaretSelectPosition are the two ends of the selection, each from 0 to the value's
    /// length; equal ends make a plain caret. The composition's length is not included.
    /// </summary>
    protected int m_CaretPosition;
    protected int m_CaretSelectPosition;
    RectNode? caretRectTrans;
    protected Vertex[]? m_CursorVerts;
    TextLayout? m_InputTextCache;
    GeometryRenderer? m_CachedInputRenderer;
    bool m_PreventFontCallback;
    protected VertexBuilder? m_Mesh;
    /// <summary>
    /// True while the field is being typed in. Without it compositionString is empty, and a new
    /// blink rate is stored without restarting the caret.
    /// </summary>
    bool m_AllowInput;
    bool m_ShouldActivateNextUpdate;
    bool m_UpdateDrag;
    bool m_DragPositionOutOfBounds;
    protected bool m_CaretVisible;
    Routine? m_BlinkRoutine;
    float m_BlinkStartTime;
    protected int m_DrawStart;
    protected int m_DrawEnd;
    Routine? m_DragRoutine;
    string m_OriginalText = "";
    bool m_WasCanceled;
    bool m_HasDoneFocusTransition;
    Wait? m_WaitForSecondsRealtime;
    KeyStroke m_ProcessingEvent;

    public string text { get => m_Text; set => SetText(value); }

    /// <summary>
    /// A negative limit is stored as 0, so -5 over a limit of 0 changes nothing. A keyboard that
    /// the field already holds gets the new limit too.
    /// </summary>
    public int characterLimit
    {
        get => m_CharacterLimit;
        set
        {
            if (!SetPropertyUtility.SetStruct(ref m_CharacterLimit, Math.Max(0, value)))
                return;
            UpdateLabel();
            m_Keyboard?.CharacterLimit = m_CharacterLimit;
        }
    }

    /// <summary>
    /// A preset overwrites the settings it governs, while Custom keeps them as they stand, because
    /// EnforceContentType maps it to the present values.
    /// </summary>
    public ContentType contentType
    {
        get => m_ContentType;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_ContentType, value))
                EnforceContentType();
        }
    }

    /// <summary>
    /// Standard and Autocorrected leave the line type free and so survive a change of it; a
    /// Password field made multi-line becomes Custom. The wrapping must follow, or a single line
    /// could not run on past the rect.
    /// </summary>
    public LineType lineType
    {
        get => m_LineType;
        set
        {
            if (!SetPropertyUtility.SetStruct(ref m_LineType, value))
                return;
            SetToCustomIfContentTypeIsNot(ContentType.Standard, ContentType.Autocorrected);
            EnforceTextHOverflow();
        }
    }

    /// <summary>
    /// Each preset fixes the input type, so a change makes the content type Custom and leaves the
    /// other settings alone.
    /// </summary>
    public InputType inputType
    {
        get => m_InputType;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_InputType, value))
                SetToCustom();
        }
    }

    /// <summary>The platform's code for the on-screen keyboard to open.</summary>
    public int keyboardType
    {
        get => m_KeyboardType;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_KeyboardType, value))
                SetToCustom();
        }
    }

    public CharacterValidation characterValidation
    {
        get => m_CharacterValidation;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_CharacterValidation, value))
                SetToCustom();
        }
    }

    /// <summary>Refuses every edit, but still selects and copies.</summary>
    public bool readOnly { get => m_ReadOnly; set => m_ReadOnly = value; }

    public bool multiLine => m_LineType is LineType.MultiLineNewline or LineType.MultiLineSubmit;

    public char asteriskChar
    {
        get => m_AsteriskChar;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_AsteriskChar, value))
                UpdateLabel();
        }
    }

    /// <summary>When set, it takes the place of the built-in validation everywhere.</summary>
    public OnValidateInput? onValidateInput
    {
        get => m_OnValidateInput;
        set => SetPropertyUtility.SetClass(ref m_OnValidateInput, value);
    }

    /// <summary>
    /// Null is replaced by an event without listeners, since OnDestroy clears the event without a
    /// null check.
    /// </summary>
    public OnChangeEvent onValueChanged
    {
        get => m_OnValueChanged;
        set => SetPropertyUtility.SetClass(ref m_OnValueChanged, value ?? new());
    }

    public SubmitEvent onEndEdit
    {
        get => m_OnEndEdit;
        set => SetPropertyUtility.SetClass(ref m_OnEndEdit, value ?? new());
    }

    public TextGraphic? textComponent
    {
        get => m_TextComponent;
        set
        {
            if (m_TextComponent == value)
                return;
            // The old graphic is released before the field is overwritten, or its events would go
            // on driving this field.
            Unlisten();
            m_TextComponent = value;
            EnforceTextHOverflow();
            Listen();
        }
    }

    /// <summary>Shown exactly while the value is empty.</summary>
    public Graphic? placeholder { get => m_Placeholder; set => SetPropertyUtility.SetClass(ref m_Placeholder, value); }

    /// <summary>
    /// Reads as the text's colour unless a custom one is on or there is no text. A colour set
    /// meanwhile is kept and shows once customCaretColor is turned on.
    /// </summary>
    public Color caretColor
    {
        get => customCaretColor || m_TextComponent is null ? m_CaretColor : m_TextComponent.Color;
        set
        {
            if (SetPropertyUtility.SetColor(ref m_CaretColor, value))
                MarkGeometryAsDirty();
        }
    }

    /// <summary>Whether the caret has its own colour rather than the text's.</summary>
    public bool customCaretColor
    {
        get => m_CustomCaretColor;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_CustomCaretColor, value))
                MarkGeometryAsDirty();
        }
    }

    public Color selectionColor
    {
        get => m_SelectionColor;
        set
        {
            if (SetPropertyUtility.SetColor(ref m_SelectionColor, value))
                MarkGeometryAsDirty();
        }
    }

    /// <summary>Blinks a second; at 0 or below the caret stays lit.</summary>
    public float caretBlinkRate
    {
        get => m_CaretBlinkRate;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_CaretBlinkRate, value) && m_AllowInput)
                SetCaretActive();
        }
    }

    /// <summary>In UI units.</summary>
    public int caretWidth
    {
        get => m_CaretWidth;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_CaretWidth, value))
                MarkGeometryAsDirty();
        }
    }

    /// <summary>Whether the text box that comes with an on-screen keyboard stays hidden. Only phones show one.</summary>
    public bool shouldHideMobileInput
    {
        // Where on-screen keyboards are unsupported this reads true whatever was stored, even just
        // after false was set.
        get => !ScreenKeyboard.IsSupported || m_HideMobileInput;
        set => SetPropertyUtility.SetStruct(ref m_HideMobileInput, value);
    }

    public bool isFocused => m_AllowInput;

    public bool wasCanceled => m_WasCanceled;

    public IScreenKeyboard? touchScreenKeyboard => m_Keyboard;

    /// <summary>
    /// Reads the moving end but sets both, which drops any selection. While the input method
    /// composes, both setters ignore the value and the caret stays.
    /// </summary>
    public int caretPosition
    {
        get => caretSelectPositionInternal;
        set
        {
            selectionAnchorPosition = value;
            selectionFocusPosition = value;
        }
    }

    /// <summary>The end of the selection that stays put; ignored while the input method composes.</summary>
    public int selectionAnchorPosition
    {
        get => caretPositionInternal;
        set
        {
            if (compositionString.Length != 0)
                return;
            m_CaretPosition = value;
            ClampPos(ref m_CaretPosition);
        }
    }

    /// <summary>The end of the selection that moves; ignored while the input method composes.</summary>
    public int selectionFocusPosition
    {
        get => caretSelectPositionInternal;
        set
        {
            if (compositionString.Length != 0)
                return;
            m_CaretSelectPosition = value;
            ClampPos(ref m_CaretSelectPosition);
        }
    }

    internal OnChangeEvent onValueChange { get => onValueChanged; set => onValueChanged = value; }

    /// <summary>
    /// What the input method is still composing. It is shown at the anchor but is not part of the value; only the field
    /// being typed in shows it.
    /// </summary>
    protected string compositionString => m_AllowInput ? Keyboard.Composition : "";

    /// <summary>
    /// Reading adds the composition's length, and writing does not take it off. With
    /// m_CaretPosition at 3 and two units composing it reads 5, while writing 5 stores 5, cut to
    /// the value's length.
    /// </summary>
    protected int caretPositionInternal
    {
        get => m_CaretPosition + compositionString.Length;
        set
        {
            m_CaretPosition = value;
            ClampPos(ref m_CaretPosition);
        }
    }

    protected int caretSelectPositionInternal
    {
        get => m_CaretSelectPosition + compositionString.Length;
        set
        {
            m_CaretSelectPosition = value;
            ClampPos(ref m_CaretSelectPosition);
        }
    }

    /// <summary>
    /// Both ends add the same composition length, so composing alone does not count as a selection.
    /// </summary>
    bool hasSelection => caretPositionInternal != caretSelectPositionInternal;

    bool HasFont => m_TextComponent is not null && !string.IsNullOrEmpty(m_TextComponent.Family);

    bool IsInteractable => SceneObject.IsActiveInTree && Interactable;

    /// <summary>
    /// The length itself is allowed, as the caret may stand after the last unit: in a value of 3
    /// units, -2 becomes 0 and 9 becomes 3.
    /// </summary>
    protected void ClampPos(ref int pos) => pos = Math.Clamp(pos, 0, m_Text.Length);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The graphic's own wrap setting may disagree with the line type, so it is brought in line
        // before the field is enabled.
        EnforceTextHOverflow();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A null value would fail at the Length read just below.
        m_Text ??= "";
        m_DrawStart = 0;
        m_DrawEnd = m_Text.Length;
        UpdateCaretMaterial();
        if (m_TextComponent is null)
            return;
        Listen();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        // The routine ends by itself once the field has lost its focus.
        m_BlinkRoutine = null;
        // The edit ends while the graphic is still listened to. The subscriptions, any queued
        // rebuild and the drawn geometry go afterwards, so that nothing of the edit outlasts the
        // disabling.
        DeactivateInputField();
        Unlisten();
        RebuildQueue.Remove(this);
        m_CachedInputRenderer.OrNull()?.ClearGeometry();
        m_Mesh = null;
        base.OnDisable();
    }

    /// <summary>
    /// Drops the handlers, so that a destroyed field does not keep their owners alive through them.
    /// </summary>
    protected override void OnDestroy()
    {
        m_OnEndEdit.RemoveAllListeners();
        m_OnValueChanged.RemoveAllListeners();
        m_OnValidateInput = null;
    }

    /// <summary>
    /// Adds the handlers anew on each call, so calls must pair with Unlisten or the handlers would
    /// run twice. It does nothing while the field is not running, so a graphic assigned then is not
    /// subscribed until OnEnable.
    /// </summary>
    void Listen()
    {
        if (m_TextComponent is null || !IsRunning)
            return;
        m_TextComponent.VerticesDirtied += MarkGeometryAsDirty;
        m_TextComponent.VerticesDirtied += UpdateLabel;
        m_TextComponent.MaterialDirtied += OnTextMaterialDirtied;
    }

    /// <summary>
    /// Needs no check for a running field, since removing a handler that was not added has no
    /// effect. It must run while m_TextComponent still holds the subscribed graphic.
    /// </summary>
    void Unlisten()
    {
        if (m_TextComponent is null)
            return;
        m_TextComponent.VerticesDirtied -= MarkGeometryAsDirty;
        m_TextComponent.VerticesDirtied -= UpdateLabel;
        m_TextComponent.MaterialDirtied -= OnTextMaterialDirtied;
    }

    // The text settles its material only when it is rebuilt, and the caret is drawn after that.
    void OnTextMaterialDirtied()
    {
        UpdateCaretMaterial();
        MarkGeometryAsDirty();
    }

    /// <summary>
    /// Writes the fields and not the properties, because those setters would turn the preset into
    /// Custom. A multi-line Standard field set to Pin becomes a single line with Password input,
    /// the number pad and integer validation, while Autocorrected would keep its lines.
    /// </summary>
    void EnforceContentType()
    {
        (m_LineType, m_InputType, m_KeyboardType, m_CharacterValidation) = m_ContentType switch
        {
            ContentType.Standard => (m_LineType, InputType.Standard, DefaultKeyboard, CharacterValidation.None),
            ContentType.Autocorrected => (m_LineType, InputType.AutoCorrect, DefaultKeyboard, CharacterValidation.None),
            ContentType.IntegerNumber =>
                (LineType.SingleLine, InputType.Standard, NumberPadKeyboard, CharacterValidation.Integer),
            ContentType.DecimalNumber =>
                (LineType.SingleLine, InputType.Standard, NumbersAndPunctuationKeyboard, CharacterValidation.Decimal),
            ContentType.Alphanumeric =>
                (LineType.SingleLine, InputType.Standard, AsciiKeyboard, CharacterValidation.Alphanumeric),
            ContentType.Name => (LineType.SingleLine, InputType.Standard, NamePhonePadKeyboard, CharacterValidation.Name),
            ContentType.EmailAddress =>
                (LineType.SingleLine, InputType.Standard, EmailAddressKeyboard, CharacterValidation.EmailAddress),
            ContentType.Password => (LineType.SingleLine, InputType.Password, DefaultKeyboard, CharacterValidation.None),
            ContentType.Pin => (LineType.SingleLine, InputType.Password, NumberPadKeyboard, CharacterValidation.Integer),
            _ => (m_LineType, m_InputType, m_KeyboardType, m_CharacterValidation),
        };
        // The preset may have switched between one line and several.
        EnforceTextHOverflow();
    }

    /// <summary>A single line runs on past the rect, to be scrolled; more lines wrap.</summary>
    void EnforceTextHOverflow() => m_TextComponent?.Wrap = multiLine;

    /// <summary>
    /// IndexOf gives -1 for a preset that is not listed, which then becomes Custom. The field is
    /// written directly, so EnforceContentType does not run and the setting just changed is kept.
    /// </summary>
    void SetToCustomIfContentTypeIsNot(params ContentType[] allowed)
    {
        if (m_ContentType != ContentType.Custom && Array.IndexOf(allowed, m_ContentType) < 0)
            m_ContentType = ContentType.Custom;
    }

    /// <summary>
    /// The list is empty here, so no preset is spared.
    /// </summary>
    void SetToCustom() => SetToCustomIfContentTypeIsNot();
}
