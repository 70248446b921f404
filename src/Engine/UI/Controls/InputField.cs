/*
 * Edits a string through a caret and an anchor, polling keys in OnUpdateSelected while the field
 * is selected and focused. Insert, Erase and DeleteSelection change _text and leave the event to
 * OnUpdateSelected, while SetText serves callers from outside and raises its own. Changes to the
 * text reach UpdateLabel and then UpdateCaret, which first picks the visible run and then places
 * the caret and selection from the label's layout. Label indices count from _drawStart and text
 * indices from 0, so code crossing between them must add or subtract it.
 */
using System.Numerics;
using System.Text;
using Engine.Cameras;
using Engine.Core;
using Engine.Serialization;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Text;
using UIText = Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// Editable text: selecting it starts an edit that takes the back end's typed text, editing keys and clipboard
/// paste, within <see cref="CharacterLimit"/> and the <see cref="ContentType"/>'s characters. Shows the text (or
/// asterisks) in <see cref="TextComponent"/>, the <see cref="Placeholder"/> while empty, and a caret and selection.
/// A single-line text wider than the label shows the run of characters that fits around the caret (the start of
/// the text while not editing), so the caret never leaves the field.
/// </summary>
public class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, ISubmitHandler
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~.@";
    private string _text = string.Empty;
    /// <summary>
    /// Caret and anchor are char indices from 0 to _text.Length inclusive. The selection lies
    /// between them in either order, and equal values mean there is none.
    /// </summary>
    private int _caret;
    private int _anchor;
    private InputCaret? _caretGraphic;
    private UIText? _textComponent;
    private double _blinkStart;
    /// <summary>
    /// Text index of the first character on the label; above 0 only when a single line is scrolled.
    /// VisibleRange also reads it as the last scroll position.
    /// </summary>
    private int _drawStart;
    private readonly TextLayout _measure = new();
    private readonly List<float> _edges = new();
    /// <summary>
    /// The text and settings that _edges was measured for; MeasureEdges lays out again when either
    /// differs.
    /// </summary>
    private string? _measuredText;
    private TextLayoutSettings? _measuredSettings;

    [Serialized]
    public UIText? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            // Markup has to show as typed, and the layout's source indices have to match positions
            // in the text.
            if (_textComponent != null) _textComponent.SupportRichText = false;
            UpdateLabel();
        }
    }

    [Serialized]
    public Graphic? Placeholder { get; set; }

    [Serialized]
    public InputContentType ContentType { get; set; }

    [Serialized]
    public InputLineType LineType { get; set; }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    [Serialized]
    public int CharacterLimit { get; set; }

    public char AsteriskChar { get; set; } = '*';

    [Serialized]
    public bool ReadOnly { get; set; }

    /// <summary>Blinks per second of the caret; 0 keeps it on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public float CaretWidth { get; set; } = 2f;

    [Serialized]
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>
    /// Narrower than being selected: Return or Escape ends the edit while the field can stay
    /// selected, and a click or submit then starts a new one.
    /// </summary>
    public bool IsFocused { get; private set; }

    /// <summary>
    /// Holds from an Escape until the next edit starts.
    /// </summary>
    public bool WasCanceled { get; private set; }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Return ended a single-line edit.</summary>
    public UIEvent<string> OnSubmitted { get; } = new();

    [Serialized]
    public string Text
    {
        get => _text;
        set => SetText(value, sendCallback: true);
    }

    /// <summary>
    /// Setting it drops the selection, because the anchor moves along, and clamps to the text.
    /// </summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = _anchor = Math.Clamp(value, 0, _text.Length);
            UpdateCaret();
        }
    }

    public int SelectionAnchorPosition => _anchor;

    public void SetTextWithoutNotify(string value) => SetText(value, sendCallback: false);

    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        // Selecting can come back here through OnSelect and set up the edit, which is why
        // IsFocused is tested after this line and not before it.
        if (EventSystem.For(GameObject.World).CurrentSelectedGameObject != GameObject) Select();
        if (IsFocused) return;
        IsFocused = true;
        WasCanceled = false;
        _caret = _anchor = _text.Length;
        _blinkStart = GameObject.World.Time.RealTime;
        UpdateCaret();
    }

    /// <summary>
    /// Closes an edit once: focus is cleared before OnEndEdit runs, so a listener that deselects or
    /// disables the field finds nothing left to end.
    /// </summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        UpdateCaret();
        OnEndEdit.Invoke(_text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // Tested after the base call, so focus gained during that call counts and the caret goes
        // to the press instead of the end of the text.
        if (!IsFocused || eventData.Button != PointerButton.Left) return;
        _caret = _anchor = IndexAt(eventData.Position, eventData.PressEventCamera);
        _blinkStart = GameObject.World.Time.RealTime;
        UpdateCaret();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Needed besides OnSelect, because a field that is still selected after its edit ended
        // gets no new select event.
        if (eventData.Button == PointerButton.Left) ActivateInputField();
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsFocused || eventData.Button != PointerButton.Left) return;
        _caret = IndexAt(eventData.Position, eventData.PressEventCamera); // dragging selects from the press
        UpdateCaret();
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (!IsFocused) ActivateInputField();
    }

    /// <summary>
    /// Handles one update of typing. The control shortcuts come first and exclude the rest, so text
    /// arriving together with a shortcut is not inserted. Otherwise typed text goes in before
    /// erasing and caret keys act on it.
    /// </summary>
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused) return;
        var input = GameObject.World.Input;
        var control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        var before = _text;
        if (control && input.GetKeyDown(KeyCode.A))
        {
            _anchor = 0;
            _caret = _text.Length;
        }
        else if (control && input.GetKeyDown(KeyCode.C))
        {
            if (!IsMasked) GameObject.World.App.Clipboard.Text = SelectedText;
        }
        else if (control && input.GetKeyDown(KeyCode.X))
        {
            // A masked field keeps its text off the clipboard but still deletes the selection; a
            // read-only field copies and keeps its text.
            if (!IsMasked) GameObject.World.App.Clipboard.Text = SelectedText;
            if (!ReadOnly) DeleteSelection();
        }
        else if (control && input.GetKeyDown(KeyCode.V))
        {
            if (!ReadOnly) Insert(GameObject.World.App.Clipboard.Text ?? string.Empty);
        }
        else
        {
            if (!ReadOnly && input.TextInput.Length > 0) Insert(input.TextInput);
            if (input.GetKeyDown(KeyCode.Backspace) && !ReadOnly) Erase(forward: false);
            if (input.GetKeyDown(KeyCode.Delete) && !ReadOnly) Erase(forward: true);
            if (input.GetKeyDown(KeyCode.LeftArrow)) MoveCaret(_caret - 1, shift);
            if (input.GetKeyDown(KeyCode.RightArrow)) MoveCaret(_caret + 1, shift);
            if (input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
            if (input.GetKeyDown(KeyCode.End)) MoveCaret(_text.Length, shift);
            // In a multi-line field Return is no command here; a line break enters as typed text
            // that Accepts lets through.
            if (input.GetKeyDown(KeyCode.Return) && LineType == InputLineType.SingleLine)
            {
                OnSubmitted.Invoke(_text);
                DeactivateInputField();
            }
            if (input.GetKeyDown(KeyCode.Escape))
            {
                // Set before the edit ends, so OnEndEdit listeners can tell a cancel from a normal
                // end.
                WasCanceled = true;
                DeactivateInputField();
            }
        }
        // Compared once at the end, so several changes in one update raise a single event, and
        // changes that cancel out raise none.
        if (_text != before) OnValueChanged.Invoke(_text);
        UpdateCaret();
        eventData.Use(); // keys belong to the field while it edits
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        // Runs before the base call, so a field disabled during an edit still reports OnEndEdit.
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        // The blink depends on time, so the caret is worked out again even when no key was
        // pressed.
        if (IsFocused) UpdateCaret();
    }

    private bool IsMasked => ContentType is InputContentType.Password or InputContentType.Pin;

    private string SelectedText => _text.Substring(Math.Min(_caret, _anchor), Math.Abs(_caret - _anchor));

    /// <summary>
    /// Filters the whole value as if typed into an empty field, then cuts it to the limit: for an
    /// integer field "12-3a" becomes "123". Null counts as empty. The comparison uses the filtered
    /// text, so a value that differs only in refused characters raises no event.
    /// </summary>
    private void SetText(string? value, bool sendCallback)
    {
        var filtered = Filter(value ?? string.Empty, 0, string.Empty);
        if (CharacterLimit > 0 && filtered.Length > CharacterLimit) filtered = filtered[..CharacterLimit];
        if (filtered == _text) return;
        _text = filtered;
        // The caret and anchor stay where they were unless the new text is too short for them.
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        UpdateLabel();
        if (sendCallback) OnValueChanged.Invoke(_text);
    }

    private void Insert(string typed)
    {
        // Goes first so that the room it frees counts towards the limit and its characters don't
        // block new ones, such as a second decimal point.
        DeleteSelection();
        var accepted = Filter(typed, _caret, _text);
        // Keeps what still fits: with a limit of 10 and 8 characters present, a paste of 5 adds 2.
        // The lower bound of 0 covers a text already longer than a limit that was lowered later.
        if (CharacterLimit > 0) accepted = accepted[..Math.Min(accepted.Length, Math.Max(0, CharacterLimit - _text.Length))];
        if (accepted.Length == 0) return;
        _text = _text.Insert(_caret, accepted);
        _caret = _anchor = _caret + accepted.Length;
        UpdateLabel();
    }

    private void DeleteSelection()
    {
        if (_caret == _anchor) return;
        var start = Math.Min(_caret, _anchor);
        _text = _text.Remove(start, Math.Abs(_caret - _anchor));
        _caret = _anchor = start;
        UpdateLabel();
    }

    private void Erase(bool forward)
    {
        if (_caret != _anchor)
        {
            DeleteSelection();
            return;
        }
        // A surrogate pair (one character outside the basic plane) is erased whole.
        int at, length = 1;
        if (forward)
        {
            at = _caret;
            if (at + 1 < _text.Length && char.IsSurrogatePair(_text[at], _text[at + 1])) length = 2;
        }
        else
        {
            at = _caret - 1;
            // With a letter followed by a pair the length is 3; from caret 3, at starts at 2,
            // moves to 1 with length 2, and only the letter remains.
            if (at > 0 && char.IsSurrogatePair(_text[at - 1], _text[at]))
            {
                at--;
                length = 2;
            }
        }
        // Nothing to erase: backspace at the start gives -1, and delete at the end gives the
        // text's length.
        if (at < 0 || at >= _text.Length) return;
        _text = _text.Remove(at, length);
        _caret = _anchor = at;
        UpdateLabel();
    }

    /// <summary>
    /// Without extend the anchor follows and the selection collapses; with it the anchor stays put.
    /// Restarting the blink shows the caret right after a move. Drawing is left to the caller.
    /// </summary>
    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
        _blinkStart = GameObject.World.Time.RealTime;
    }

    /// <summary>The characters of <paramref name="typed"/> the content type accepts, inserted at <paramref name="at"/> in <paramref name="existing"/>.</summary>
    private string Filter(string typed, int at, string existing)
    {
        var result = new StringBuilder(typed.Length);
        var text = new StringBuilder(existing);
        foreach (var c in typed)
        {
            // Each character is judged against the text including those accepted before it, so one
            // paste obeys the same rules as single keys: "1.2.3" in a decimal field gives "1.23".
            var position = at + result.Length;
            if (Accepts(c, position, text.ToString()))
            {
                result.Append(c);
                text.Insert(position, c);
            }
        }
        return result.ToString();
    }

    private bool Accepts(char c, int position, string text)
    {
        // Dropping the carriage return turns a pasted Windows line break into a single '\n'. That
        // one is decided before the control test, which would refuse it.
        if (c == '\r') return false;
        if (c == '\n') return LineType == InputLineType.MultiLineNewline && ContentType is InputContentType.Standard;
        if (char.IsControl(c)) return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-')),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-')) || (c == '.' && !text.Contains('.')),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            InputContentType.Name => char.IsLetter(c) || c == ' ' || c == '\'',
            InputContentType.EmailAddress => char.IsAsciiLetterOrDigit(c) || EmailSymbols.Contains(c),
            InputContentType.Pin => char.IsAsciiDigit(c),
            _ => true,
        };
    }

    /// <summary>
    /// One asterisk per char keeps display indices equal to text indices, so caret and hit code
    /// need no case for masking.
    /// </summary>
    private string DisplayText => IsMasked ? new string(AsteriskChar, _text.Length) : _text;

    private void UpdateLabel()
    {
        if (Placeholder is { IsAlive: true } placeholder) placeholder.Enabled = _text.Length == 0;
        UpdateCaret();
    }

    /// <summary>Puts on the label the part of the text to show: all of it, or on a single line the run that fits around the caret.</summary>
    private void ShowVisibleText(UIText label)
    {
        var display = DisplayText;
        var (start, end) = (0, display.Length);
        if (LineType == InputLineType.SingleLine && display.Length > 0)
        {
            var edges = MeasureEdges(label, display);
            // Leaves room for the caret behind the last visible character.
            var width = label.GetDrawRect().Width - CaretWidth;
            if (edges[display.Length] - edges[0] > width) (start, end) = VisibleRange(display, edges, width, IsFocused ? _caret : 0);
        }
        // Stored together with the content, because every conversion between label and text
        // indices relies on the two matching.
        _drawStart = start;
        var shown = display.AsSpan(start, end - start);
        // The label is assigned only on a real change, since this runs on every update while
        // focused.
        if (!label.Content.AsSpan().SequenceEqual(shown)) label.Content = shown.Length == display.Length ? display : shown.ToString();
    }

    /// <summary>The run of <paramref name="display"/> to show: it holds <paramref name="caret"/>, moves as little as it can from the last one, and fills the width.</summary>
    private (int Start, int End) VisibleRange(string display, List<float> edges, float width, int caret)
    {
        // With characters 10 wide, a width of 45 and a last start of 0, caret 7 lies past the
        // first fit, which ends at 4, so the run becomes 3 to 7. Moving back to 5 keeps that run,
        // and moving to 1 makes it 1 to 5.
        var start = Math.Min(_drawStart, caret);
        var end = FitForward(display, edges, start, width);
        if (caret > end)
        {
            end = caret;
            start = FitBackward(display, edges, end, width);
        }
        else if (end == display.Length)
        {
            start = FitBackward(display, edges, end, width); // the text got shorter: scroll back to fill the field
        }
        return (start, end);
    }

    /// <summary>
    /// Takes characters while the run still fits, then steps back if it would split a surrogate
    /// pair. Returns start when not even one character fits.
    /// </summary>
    private static int FitForward(string display, List<float> edges, int start, float width)
    {
        var end = start;
        while (end < display.Length && edges[end + 1] - edges[start] <= width) end++;
        while (end > start && !IsBoundary(display, end)) end--;
        return end;
    }

    /// <summary>
    /// The mirror of FitForward: grows the run to the left from a fixed end and gives up a half
    /// pair at its start.
    /// </summary>
    private static int FitBackward(string display, List<float> edges, int end, float width)
    {
        var start = end;
        while (start > 0 && edges[end] - edges[start - 1] <= width) start--;
        while (start < end && !IsBoundary(display, start)) start++;
        return start;
    }

    // Never between the two halves of a surrogate pair.
    private static bool IsBoundary(string s, int i) => i <= 0 || i >= s.Length || !char.IsSurrogatePair(s[i - 1], s[i]);

    /// <summary>The x of each character's left edge in the label laid out on one line, and the right end last (cached per text and settings).</summary>
    private List<float> MeasureEdges(UIText label, string display)
    {
        var rect = label.GetDrawRect();
        // Wrapping and best fit are turned off so that the widths are those of one unbroken line
        // at the set size. The rectangle is part of the settings, so resizing the label also
        // renews the cache.
        var settings = label.GetGenerationSettings(rect.Size) with { Rect = rect, HorizontalOverflow = TextWrapping.Overflow, ResizeTextForBestFit = false };
        if (display == _measuredText && settings == _measuredSettings) return _edges;
        (_measuredText, _measuredSettings) = (display, settings);
        _measure.Build(display, settings);
        _edges.Clear();
        // NaN marks an index for which the layout yields no character. The loop at the end gives
        // it the edge to its right, so it counts as zero wide: 0, NaN, 20 becomes 0, 20, 20.
        for (var i = 0; i <= display.Length; i++) _edges.Add(float.NaN);
        var right = rect.XMin;
        foreach (var c in _measure.Characters)
        {
            if (c.SourceIndex >= display.Length) continue;
            _edges[c.SourceIndex] = c.Position.X;
            right = Math.Max(right, c.Position.X + c.Advance);
        }
        _edges[display.Length] = right;
        for (var i = display.Length - 1; i >= 0; i--)
            if (float.IsNaN(_edges[i])) _edges[i] = _edges[i + 1];
        // This is the shared cache itself, valid until the next measurement; callers only read it.
        return _edges;
    }

    /// <summary>Index in the text nearest to a screen point (by the label's layout).</summary>
    private int IndexAt(Vector2 screen, Camera? camera)
    {
        // Without a usable label or a point on its plane, the caret goes to the end of the text.
        if (_textComponent is not { IsAlive: true } label || label.RectTransform is not { } rt
            || !UIGeometry.ScreenToLocal(rt, screen, camera, out var local)) return _text.Length;
        var layout = label.CurrentLayout;
        var chars = layout.Characters;
        if (chars.Count == 0) return _drawStart;
        var line = 0;
        for (var l = 0; l < layout.Lines.Count; l++)
            if (local.Y <= layout.Lines[l].Top) line = l;
        var best = label.Content.Length;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.Line != line) continue;
            // Both edges of a character compete, so the nearer half decides: for index 3 spanning
            // 10 to 20, x 14 gives 3 and x 17 gives 4.
            foreach (var (edge, index) in new[] { (c.Position.X, c.SourceIndex), (c.Position.X + c.Advance, c.SourceIndex + 1) })
            {
                var d = MathF.Abs(local.X - edge);
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = index;
            }
        }
        return Math.Clamp(best + _drawStart, 0, _text.Length);
    }

    private void UpdateCaret()
    {
        if (_textComponent is not { IsAlive: true } label || label.RectTransform is not { } labelRect) return;
        // Must come first: it sets _drawStart and the label's content, and the layout read below
        // depends on both.
        ShowVisibleText(label);
        if (!IsFocused)
        {
            _caretGraphic?.Show(null, []);
            return;
        }
        _caretGraphic ??= CreateCaret(labelRect);
        _caretGraphic.Color = CaretColor;
        var layout = label.CurrentLayout;
        // Each blink has an on half and an off half: at a rate of 1 the caret shows for the first
        // 0.5 seconds after _blinkStart and hides for the next 0.5.
        var blinkOn = CaretBlinkRate <= 0 || (int)((GameObject.World.Time.RealTime - _blinkStart) * CaretBlinkRate * 2) % 2 == 0;
        var selection = new List<Rect>();
        if (_caret != _anchor)
        {
            // Shifted to label indices: anchor 3 and caret 7 with _drawStart 2 mark characters 1
            // to 4. Characters scrolled out of view have no layout entry and get no highlight.
            var start = Math.Min(_caret, _anchor) - _drawStart;
            var end = Math.Max(_caret, _anchor) - _drawStart;
            foreach (var c in layout.Characters)
            {
                if (c.SourceIndex < start || c.SourceIndex >= end || c.Line >= layout.Lines.Count) continue;
                var line = layout.Lines[c.Line];
                selection.Add(new Rect(c.Position.X, line.Top - line.Height, c.Advance, line.Height));
            }
        }
        Rect? caret = null;
        // A selection replaces the caret, so only one of the two is drawn.
        if (blinkOn && _caret == _anchor)
        {
            var (x, lineIndex) = CaretPlace(layout, label);
            if (lineIndex < layout.Lines.Count)
            {
                var line = layout.Lines[lineIndex];
                caret = new Rect(x, line.Top - line.Height, CaretWidth, line.Height);
            }
            else
            {
                // With nothing laid out there is no line to take a height from, so it is estimated
                // from the font: size 20 at line spacing 1 gives 24.
                var r = labelRect.Rect;
                var height = label.FontSize * label.LineSpacing * 1.2f;
                caret = new Rect(label.Alignment is Engine.Text.ContentAlignment.UpperCenter or Engine.Text.ContentAlignment.MiddleCenter or Engine.Text.ContentAlignment.LowerCenter ? r.Center.X : r.XMin,
                    r.YMax - height, CaretWidth, height);
            }
        }
        _caretGraphic.Show(caret, selection);
    }

    /// <summary>
    /// Takes the left edge of the first character at or after the caret, which also covers indices
    /// without a character of their own. Past the last one it uses that character's right edge, or
    /// the start of the next line after a trailing line break. int.MaxValue says there is no line,
    /// and UpdateCaret then falls back to the label's rectangle.
    /// </summary>
    private (float X, int Line) CaretPlace(Engine.Text.TextLayout layout, UIText label)
    {
        var chars = layout.Characters;
        var caret = _caret - _drawStart;
        for (var i = 0; i < chars.Count; i++)
            if (chars[i].SourceIndex >= caret) return (chars[i].Position.X, chars[i].Line);
        if (chars.Count == 0) return (0, int.MaxValue);
        var last = chars[^1];
        if (_text.Length > 0 && _text[^1] == '\n' && last.Line + 1 < layout.Lines.Count) return (label.GetDrawRect().XMin, last.Line + 1);
        return (last.Position.X + last.Advance, last.Line);
    }

    /// <summary>
    /// Made on first focus and then reused. Filling the label with the same pivot gives the caret
    /// the label's local coordinates, so layout positions can be drawn unconverted.
    /// </summary>
    private InputCaret CreateCaret(RectTransform labelRect)
    {
        var go = new GameObject(GameObject.Name + " Caret", rectTransform: true);
        go.Transform.SetParent(labelRect, false);
        var rt = go.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = labelRect.Pivot;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return go.AddComponent<InputCaret>();
    }
}
