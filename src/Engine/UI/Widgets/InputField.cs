using System;
using System.Text;

namespace Engine.UI;

/// <summary>
/// An editable text. Pressing it focuses it (the caret goes to the character under the pointer); typed
/// characters replace the selection and are inserted at the caret; Backspace, Delete, the arrows (with
/// Shift to select), Home and End edit and move; Control+A selects all; Enter submits a single line (or
/// starts a new line in <see cref="InputLineType.MultiLineNewline"/>); Escape restores the text the edit began
/// with. Losing the selection ends the edit. The text shows in <see cref="TextComponent"/> (rich text off),
/// the <see cref="Placeholder"/> while it is empty.
/// </summary>
public sealed class InputField : Selectable, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    private readonly StringBuilder _edit = new();

    [Serialized]
    private Text? _textComponent;

    [Serialized]
    private Graphic? _placeholder;

    [Serialized]
    private string _text = string.Empty;

    [Serialized]
    private int _characterLimit;

    [Serialized]
    private InputLineType _lineType = InputLineType.SingleLine;

    [Serialized]
    private bool _readOnly;

    [Serialized]
    private Color _caretColor = new(50f / 255f, 50f / 255f, 50f / 255f, 1f);

    [Serialized]
    private bool _customCaretColor;

    [Serialized]
    private Color _selectionColor = new(168f / 255f, 206f / 255f, 1f, 192f / 255f);

    [Serialized]
    private float _caretBlinkRate = 0.85f;

    [Serialized]
    private int _caretWidth = 1;

    [Serialized]
    private EngineEvent<string> _onValueChanged = new();

    [Serialized]
    private EngineEvent<string> _onEndEdit = new();

    [Serialized]
    private EngineEvent<string> _onSubmit = new();

    private InputFieldCaret? _caret;
    private string _original = string.Empty;
    private int _anchor;
    private int _focus;
    private float _blinkStart;
    private bool _caretShown;

    /// <summary>
    /// Raised with the new text after every change by typing, deleting or a set (not by
    /// <see cref="SetTextWithoutNotify"/>); setting null stores an empty event.
    /// </summary>
    public EngineEvent<string> OnValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new EngineEvent<string>();
    }

    /// <summary>Raised with the text when an edit ends (submit, escape or deselection).</summary>
    public EngineEvent<string> OnEndEdit
    {
        get => _onEndEdit;
        set => _onEndEdit = value ?? new EngineEvent<string>();
    }

    /// <summary>
    /// Raised with the text when Enter submits (single-line and multi-line-submit fields), just before
    /// <see cref="OnEndEdit"/>.
    /// </summary>
    public EngineEvent<string> OnSubmit
    {
        get => _onSubmit;
        set => _onSubmit = value ?? new EngineEvent<string>();
    }

    /// <summary>The label that shows the text; the field turns its rich text off so typed tags show as typed.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    /// <summary>The text; setting cuts it to the character limit (and to one line for single-line fields) and notifies when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>Most characters the text may have; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    /// <summary>How lines and Enter behave; setting it cuts the text to one line for a single-line field.</summary>
    public InputLineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = value;
            SetText(_text, true);
        }
    }

    /// <summary>
    /// When true, the text can be focused, selected and its caret moved, but typing and deleting change nothing.
    /// </summary>
    public bool ReadOnly
    {
        get => _readOnly;
        set => _readOnly = value;
    }

    /// <summary>The caret's colour when <see cref="CustomCaretColor"/> is on (dark grey by default).</summary>
    public Color CaretColor
    {
        get => _caretColor;
        set
        {
            _caretColor = value;
            _caret?.SetVerticesDirty();
        }
    }

    /// <summary>When false the caret takes the text's colour.</summary>
    public bool CustomCaretColor
    {
        get => _customCaretColor;
        set
        {
            _customCaretColor = value;
            _caret?.SetVerticesDirty();
        }
    }

    /// <summary>The colour drawn behind selected characters (a half-transparent light blue by default).</summary>
    public Color SelectionColor
    {
        get => _selectionColor;
        set
        {
            _selectionColor = value;
            _caret?.SetVerticesDirty();
        }
    }

    /// <summary>Blinks per second (0: always shown).</summary>
    public float CaretBlinkRate
    {
        get => _caretBlinkRate;
        set => _caretBlinkRate = Math.Max(0f, value);
    }

    /// <summary>The caret's width in canvas units, 1..5 (clamped).</summary>
    public int CaretWidth
    {
        get => _caretWidth;
        set => _caretWidth = Math.Clamp(value, 1, 5);
    }

    /// <summary>True while the field is being edited: it takes typed characters and shows the caret.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>True for both multi-line types.</summary>
    public bool MultiLine => _lineType != InputLineType.SingleLine;

    /// <summary>
    /// The caret's index in the text, 0..length; setting it also collapses the selection onto it (clamped).
    /// </summary>
    public int CaretPosition
    {
        get => _focus;
        set
        {
            _anchor = _focus = Math.Clamp(value, 0, _text.Length);
            CaretMoved();
        }
    }

    /// <summary>
    /// The fixed end of the selection, 0..length (clamped); the selection runs between it and
    /// <see cref="SelectionFocusPosition"/>.
    /// </summary>
    public int SelectionAnchorPosition
    {
        get => _anchor;
        set
        {
            _anchor = Math.Clamp(value, 0, _text.Length);
            CaretMoved();
        }
    }

    /// <summary>The moving end of the selection, where the caret is, 0..length (clamped).</summary>
    public int SelectionFocusPosition
    {
        get => _focus;
        set
        {
            _focus = Math.Clamp(value, 0, _text.Length);
            CaretMoved();
        }
    }

    internal bool CaretVisible => _caretShown;

    /// <summary>Sets the text (cut to the limit and line type) without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Starts editing (selects the field first when it is not selected).</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsFocused)
        {
            return;
        }

        IsFocused = true;
        _original = _text;
        _anchor = _focus = _text.Length;
        EnsureCaret();
        if (EventSystem.Current is EventSystem system && system.CurrentSelectedObject != SceneObject)
        {
            system.SetSelectedObject(SceneObject);
        }

        CaretMoved();
    }

    /// <summary>Ends editing and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        _anchor = _focus;
        _caretShown = false;
        _caret?.SetVerticesDirty();
        ShowText();
        _onEndEdit.Invoke(_text);
    }

    /// <summary>Selects the whole text; the caret goes to the end.</summary>
    public void SelectAll()
    {
        _anchor = 0;
        _focus = _text.Length;
        CaretMoved();
    }

    /// <summary>
    /// Left button, when interactable: starts editing and puts the caret at the character under the pointer.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerInputButton.Left || !IsInteractable())
        {
            return;
        }

        ActivateInputField();
        if (IsFocused)
        {
            _anchor = _focus = IndexAt(eventData.Position, eventData.PressEventCamera);
            CaretMoved();
        }
    }

    /// <summary>Taken so a click on the field does not reach a button behind it.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    /// <summary>Taken so the drag stays with the field; the selection follows in <see cref="OnDrag"/>.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    /// <summary>Dragging across the text selects from the press to the pointer.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsFocused && eventData.Button == PointerInputButton.Left)
        {
            _focus = IndexAt(eventData.Position, eventData.PressEventCamera);
            CaretMoved();
        }
    }

    /// <summary>Nothing to do: the selection made by the drag stays.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
    }

    /// <summary>Starts editing when the field becomes the selected object.</summary>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    /// <summary>Ends the edit (raising <see cref="OnEndEdit"/>) when another object is selected.</summary>
    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <summary>Takes this frame's typed characters and editing keys.</summary>
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            return;
        }

        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        bool control = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool backspaceKey = Input.GetKeyDown(KeyCode.Backspace);
        bool enterKey = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            SetText(_original, true);
            DeactivateInputField();
            eventData.Use();
            return;
        }

        if (control && Input.GetKeyDown(KeyCode.A))
        {
            SelectAll();
        }

        if (backspaceKey)
        {
            Backspace();
        }

        if (Input.GetKeyDown(KeyCode.Delete))
        {
            DeleteForward();
        }

        if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            Move(-1, shift);
        }

        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            Move(1, shift);
        }

        if (Input.GetKeyDown(KeyCode.Home))
        {
            MoveTo(0, shift);
        }

        if (Input.GetKeyDown(KeyCode.End))
        {
            MoveTo(_text.Length, shift);
        }

        string typed = Input.InputString;
        for (int i = 0; i < typed.Length && IsFocused; i++)
        {
            char c = typed[i];
            if (c == '\b')
            {
                if (!backspaceKey)
                {
                    Backspace();
                }
            }
            else if (c == '\n' || c == '\r')
            {
                if (!enterKey)
                {
                    Enter();
                }
            }
            else if (!char.IsControl(c))
            {
                Insert(c);
            }
        }

        if (enterKey && IsFocused)
        {
            Enter();
        }

        eventData.Use();
    }

    /// <summary>The caret's x and baseline in the text's space, from the last layout.</summary>
    internal (float X, float Baseline) CaretPlace(TextLayoutEngine layout, Text text)
    {
        var placed = layout.Placed;
        if (placed.Count == 0)
        {
            Rect rect = text.RectTransform.Rect;
            float ascent = text.Font.GetAscent(text.FontSize);
            int column = (int)text.Alignment % 3;
            float x = column == 0 ? rect.XMin : column == 1 ? rect.Center.X : rect.XMax;
            int row = (int)text.Alignment / 3;
            float lineHeight = text.Font.GetLineHeight(text.FontSize) * text.LineSpacing;
            float top = row == 0 ? rect.YMax : row == 1 ? rect.Center.Y + (lineHeight * 0.5f) : rect.YMin + lineHeight;
            return (x, top - ascent);
        }

        int index = Math.Min(_focus, placed.Count);
        if (index < placed.Count)
        {
            return (placed[index].X, placed[index].Baseline);
        }

        TextLayoutEngine.Placement last = placed[^1];
        return (last.X + last.Advance, last.Baseline);
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        ShowText();
    }

    /// <inheritdoc/>
    /// <remarks>Ends an edit in progress first, raising <see cref="OnEndEdit"/>.</remarks>
    protected override void OnDeactivated()
    {
        DeactivateInputField();
        base.OnDeactivated();
    }

    /// <inheritdoc/>
    /// <remarks>Destroys the caret object the field made for itself.</remarks>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_caret is not null && !_caret.IsDestroyed)
        {
            Destroy(_caret.SceneObject);
        }
    }

    /// <inheritdoc/>
    /// <remarks>Blinks the caret by unscaled time while focused.</remarks>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsFocused)
        {
            return;
        }

        bool show = _caretBlinkRate <= 0f || ((Time.UnscaledTime - _blinkStart) * _caretBlinkRate % 1f) < 0.5f;
        if (show != _caretShown)
        {
            _caretShown = show;
            _caret?.SetVerticesDirty();
        }
    }

    private void Enter()
    {
        if (_lineType == InputLineType.MultiLineNewline)
        {
            Insert('\n');
            return;
        }

        _onSubmit.Invoke(_text);
        DeactivateInputField();
    }

    private void Insert(char c)
    {
        if (_readOnly)
        {
            return;
        }

        int start = Math.Min(_anchor, _focus);
        int end = Math.Max(_anchor, _focus);
        if (_characterLimit > 0 && _text.Length - (end - start) >= _characterLimit)
        {
            return;
        }

        _edit.Clear().Append(_text, 0, start).Append(c).Append(_text, end, _text.Length - end);
        _anchor = _focus = start + 1;
        SetText(_edit.ToString(), true);
        CaretMoved();
    }

    private void Backspace()
    {
        if (_readOnly)
        {
            return;
        }

        if (_anchor != _focus)
        {
            DeleteSelection();
            return;
        }

        if (_focus == 0)
        {
            return;
        }

        int at = _focus - 1;
        _anchor = _focus = at;
        SetText(_text.Remove(at, 1), true);
        CaretMoved();
    }

    private void DeleteForward()
    {
        if (_readOnly)
        {
            return;
        }

        if (_anchor != _focus)
        {
            DeleteSelection();
            return;
        }

        if (_focus < _text.Length)
        {
            SetText(_text.Remove(_focus, 1), true);
            CaretMoved();
        }
    }

    private void DeleteSelection()
    {
        int start = Math.Min(_anchor, _focus);
        int end = Math.Max(_anchor, _focus);
        _anchor = _focus = start;
        SetText(_text.Remove(start, end - start), true);
        CaretMoved();
    }

    private void Move(int by, bool extend)
    {
        if (!extend && _anchor != _focus)
        {
            int edge = by < 0 ? Math.Min(_anchor, _focus) : Math.Max(_anchor, _focus);
            MoveTo(edge, false);
            return;
        }

        MoveTo(_focus + by, extend);
    }

    private void MoveTo(int index, bool extend)
    {
        _focus = Math.Clamp(index, 0, _text.Length);
        if (!extend)
        {
            _anchor = _focus;
        }

        CaretMoved();
    }

    private int IndexAt(Vector2 screenPoint, Engine.Rendering.Camera? camera)
    {
        Text? text = _textComponent;
        if (text is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(text.RectTransform, screenPoint, camera, out Vector2 local))
        {
            return _text.Length;
        }

        var placed = text.CurrentLayout().Placed;
        if (placed.Count == 0)
        {
            return 0;
        }

        // The nearest line by baseline, then the character whose middle is past the point.
        float lineHeight = text.Font.GetLineHeight(text.FontSize) * text.LineSpacing;
        float ascent = text.Font.GetAscent(text.FontSize);
        int best = placed.Count;
        float bestLineDistance = float.MaxValue;
        int line = -1;
        for (int i = 0; i < placed.Count; i++)
        {
            float middle = placed[i].Baseline + ascent - (lineHeight * 0.5f);
            float distance = MathF.Abs(local.Y - middle);
            if (distance < bestLineDistance - 0.01f)
            {
                bestLineDistance = distance;
                line = placed[i].Line;
            }
        }

        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i].Line != line)
            {
                continue;
            }

            best = i + 1;
            if (placed[i].Character == '\n' || local.X < placed[i].X + (placed[i].Advance * 0.5f))
            {
                best = i;
                break;
            }
        }

        return Math.Min(best, _text.Length);
    }

    private void SetText(string? value, bool notify)
    {
        string next = value ?? string.Empty;
        if (_lineType == InputLineType.SingleLine && next.IndexOfAny(new[] { '\n', '\r' }) >= 0)
        {
            next = next.Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal);
        }

        if (_characterLimit > 0 && next.Length > _characterLimit)
        {
            next = next.Substring(0, _characterLimit);
        }

        bool changed = !string.Equals(next, _text, StringComparison.Ordinal);
        _text = next;
        _anchor = Math.Min(_anchor, _text.Length);
        _focus = Math.Min(_focus, _text.Length);
        ShowText();
        if (changed && notify)
        {
            _onValueChanged.Invoke(_text);
        }
    }

    private void ShowText()
    {
        if (_textComponent is not null && !_textComponent.IsDestroyed)
        {
            _textComponent.SupportRichText = false;
            if (MultiLine)
            {
                _textComponent.HorizontalOverflow = HorizontalWrapMode.Wrap;
            }

            _textComponent.Value = _text;
        }

        if (_placeholder is not null && !_placeholder.IsDestroyed)
        {
            _placeholder.Enabled = _text.Length == 0;
        }

        _caret?.SetVerticesDirty();
    }

    private void CaretMoved()
    {
        _blinkStart = Time.UnscaledTime;
        _caretShown = true;
        _caret?.SetVerticesDirty();
    }

    private void EnsureCaret()
    {
        if (_caret is not null && !_caret.IsDestroyed)
        {
            return;
        }

        if (_textComponent is null || _textComponent.Transform.Parent is not RectTransform parent)
        {
            return;
        }

        // A sibling just under the text, with the text's rectangle: the selection draws behind the glyphs.
        var obj = new SceneObject(Name + " Caret", typeof(RectTransform));
        var rect = (RectTransform)obj.Transform;
        rect.SetParent(parent, false);
        RectTransform textRect = _textComponent.RectTransform;
        rect.AnchorMin = textRect.AnchorMin;
        rect.AnchorMax = textRect.AnchorMax;
        rect.Pivot = textRect.Pivot;
        rect.SizeDelta = textRect.SizeDelta;
        rect.AnchoredPosition = textRect.AnchoredPosition;
        rect.SetSiblingIndex(textRect.GetSiblingIndex());
        obj.HideFlags = HideFlags.DontSave;
        _caret = (InputFieldCaret)obj.AddComponent(typeof(InputFieldCaret));
        _caret.Field = this;
    }
}
