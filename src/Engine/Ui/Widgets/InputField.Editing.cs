/*
 * Keeps the caret and selection and turns keys, typed characters and pasted text into edits.
 * OnUpdateSelected reads the frame's input in a fixed order: editing keys, then typed text, then
 * the keys that can end the edit. HandleKey decides what a key does, and its changes go through
 * Insert or DeleteSelection to Replace, which updates the text, label, caret and change event
 * together. Positions are UTF-16 indexes into the text between 0 and its length, and the selection
 * is whatever lies between caretPosition and anchorPosition, in either order.
 */
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Engine.Ui.Widgets;

public partial class InputField
{
    /// <summary>
    /// Seconds a key must be held before it repeats, and then the shortest time between repeats.
    /// </summary>
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 1f / 30f;

    /// <summary>
    /// Also the order in which keys pressed in the same frame are handled.
    /// </summary>
    private static readonly KeyCode[] EditingKeys =
    [
        KeyCode.Backspace, KeyCode.Delete, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow,
        KeyCode.Home, KeyCode.End, KeyCode.Enter, KeyCode.KeypadEnter, KeyCode.Escape, KeyCode.A, KeyCode.C, KeyCode.V, KeyCode.X,
    ];

    /// <summary>
    /// Both must stay within the text, since SelectedText and Replace slice with them unchecked.
    /// </summary>
    private int caretPosition;
    private int anchorPosition;
    /// <summary>
    /// One key repeats at a time: the latest to go down takes over from a key still held.
    /// </summary>
    private KeyCode repeatingKey;
    private double nextRepeat;

    /// <summary>Where the caret is: the number of characters before it.</summary>
    public int CaretPosition
    {
        get => caretPosition;
        set
        {
            caretPosition = anchorPosition = Math.Clamp(value, 0, text.Length);
            RestartBlink();
            UpdateCaretVisuals();
        }
    }

    /// <summary>The other end of the selection; equal to <see cref="CaretPosition"/> when nothing is selected.</summary>
    public int SelectionAnchorPosition => anchorPosition;

    /// <summary>True when some text is selected.</summary>
    public bool HasTextSelection => caretPosition != anchorPosition;

    /// <summary>The selected characters; empty when nothing is selected.</summary>
    public string SelectedText => text[Math.Min(caretPosition, anchorPosition)..Math.Max(caretPosition, anchorPosition)];

    /// <summary>Selects from <paramref name="anchor"/> to <paramref name="caret"/> (the caret's end moves with shift and the arrows).</summary>
    public void SelectRange(int anchor, int caret)
    {
        anchorPosition = Math.Clamp(anchor, 0, text.Length);
        caretPosition = Math.Clamp(caret, 0, text.Length);
        RestartBlink();
        UpdateCaretVisuals();
    }

    /// <summary>Takes the frame's keys and typed text while the field is being edited; navigation and submit then stay away.</summary>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            return;
        }

        var input = Engine.Input;
        bool control = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        foreach (var key in EditingKeys)
        {
            // Focus is checked again for each key because a handler of OnValueChanged may end the
            // edit midway.
            if (IsFocused && !EndsTheLine(key) && Pressed(input, key))
            {
                HandleKey(key, control, shift);
            }
        }

        // Text is ignored while control is held, so a shortcut such as control and V does not also
        // type its letter.
        if (IsFocused && !control && input.InputString.Length > 0)
        {
            Insert(input.InputString);
        }

        // The backend tells only that text and an Enter came since the last frame: a quick typist's last
        // character came first, and would be lost to a field that has already ended its edit.
        foreach (var key in EditingKeys)
        {
            if (IsFocused && EndsTheLine(key) && Pressed(input, key))
            {
                HandleKey(key, control, shift);
            }
        }

        eventData.Use();
    }

    private static bool EndsTheLine(KeyCode key) => key is KeyCode.Enter or KeyCode.KeypadEnter or KeyCode.Escape;

    /// <summary>Acts on one key; false when the field does not use it.</summary>
    protected virtual bool HandleKey(KeyCode key, bool control, bool shift)
    {
        switch (key)
        {
            case KeyCode.Backspace:
                // A selection is deleted in place of the neighbouring character, not along with
                // it.
                if (!DeleteSelection() && caretPosition > 0)
                {
                    int start = PreviousStop(caretPosition);
                    Replace(start, caretPosition, string.Empty);
                }

                return true;
            case KeyCode.Delete:
                if (!DeleteSelection() && caretPosition < text.Length)
                {
                    Replace(caretPosition, NextStop(caretPosition), string.Empty);
                }

                return true;
            case KeyCode.LeftArrow:
                // Without shift, an arrow collapses a selection to its edge instead of stepping:
                // from a selection of 2 to 5, left goes to 2 and right to 5.
                MoveCaret(HasTextSelection && !shift ? Math.Min(caretPosition, anchorPosition) : PreviousStop(caretPosition), shift);
                return true;
            case KeyCode.RightArrow:
                MoveCaret(HasTextSelection && !shift ? Math.Max(caretPosition, anchorPosition) : NextStop(caretPosition), shift);
                return true;
            case KeyCode.Home:
                MoveCaret(MultiLine ? LineStart(caretPosition) : 0, shift);
                return true;
            case KeyCode.End:
                MoveCaret(MultiLine ? LineEnd(caretPosition) : text.Length, shift);
                return true;
            case KeyCode.UpArrow:
                MoveCaret(MultiLine ? LineAbove(caretPosition) : 0, shift);
                return true;
            case KeyCode.DownArrow:
                MoveCaret(MultiLine ? LineBelow(caretPosition) : text.Length, shift);
                return true;
            case KeyCode.Enter or KeyCode.KeypadEnter:
                // Other line types treat Enter as the end of the edit. The new line still passes
                // through Validate, which accepts it for standard content alone.
                if (lineType == LineType.MultiLineNewline)
                {
                    Insert("\n");
                }
                else
                {
                    // Ending the edit first raises OnEndEdit before OnSubmit, and lets a submit
                    // handler start a new edit that is not ended again here.
                    DeactivateInputField();
                    OnSubmit.Invoke(text);
                }

                return true;
            case KeyCode.Escape:
                // Escape ends the edit but keeps the text as typed.
                DeactivateInputField();
                return true;
            // Without control the letter cases do not match and fall to the default; the letters
            // themselves arrive as typed text.
            case KeyCode.A when control:
                SelectRange(0, text.Length);
                return true;
            case KeyCode.C when control:
                if (HasTextSelection)
                {
                    Clipboard.For(Engine).SetText(SelectedText);
                }

                return true;
            case KeyCode.X when control:
                if (HasTextSelection)
                {
                    Clipboard.For(Engine).SetText(SelectedText);
                    DeleteSelection();
                }

                return true;
            case KeyCode.V when control:
                Insert(Clipboard.For(Engine).GetText());
                return true;
            default:
                return false;
        }
    }

    /// <summary>Inserts typed or pasted text at the caret, replacing the selection, as far as validation and the limit allow.</summary>
    private void Insert(string typed)
    {
        int start = Math.Min(caretPosition, anchorPosition);
        int end = Math.Max(caretPosition, anchorPosition);
        // The limit is measured without the selection, which is about to go: with a limit of 5,
        // "abcd" and "bc" selected, three characters fit.
        var kept = text.Remove(start, end - start);
        var builder = new System.Text.StringBuilder();
        foreach (var raw in typed)
        {
            // Dropping carriage returns makes a pasted Windows line ending count as one line
            // break.
            if (raw == '\r')
            {
                continue;
            }

            if (characterLimit > 0 && kept.Length + builder.Length >= characterLimit)
            {
                break;
            }

            // Each character is judged against the text including those accepted before it.
            // Pasting "1-2" into an empty integer field accepts 1, refuses the minus at position 1
            // and accepts 2, giving "12".
            var candidate = kept.Insert(start, builder.ToString());
            var ch = Validate(candidate, start + builder.Length, raw);
            if (ch != '\0' && InputValidator is { } validator)
            {
                // Receives the character Validate returned, which may differ from the one typed,
                // and can change or refuse it in turn.
                ch = validator.Validate(candidate, start + builder.Length, ch);
            }

            if (ch != '\0')
            {
                builder.Append(ch);
            }
        }

        // Stops only when there is nothing to insert and nothing selected to remove.
        if (builder.Length == 0 && start == end)
        {
            return;
        }

        Replace(start, end, builder.ToString());
    }

    /// <summary>
    /// The result tells Backspace and Delete whether they still have a single character to remove.
    /// </summary>
    private bool DeleteSelection()
    {
        if (!HasTextSelection)
        {
            return false;
        }

        Replace(Math.Min(caretPosition, anchorPosition), Math.Max(caretPosition, anchorPosition), string.Empty);
        return true;
    }

    private void Replace(int start, int end, string with)
    {
        var changed = text[..start] + with + text[end..];
        // The caret is set before the label updates and the event is raised, so both work with a
        // caret that fits the new text. Replacing 1 to 3 of "abcd" with "X" gives "aXd" and caret
        // 2.
        caretPosition = anchorPosition = start + with.Length;
        // Replacing characters with the same ones moves the caret but raises no change event.
        if (!string.Equals(changed, text, StringComparison.Ordinal))
        {
            text = changed;
            UpdateLabel();
            OnValueChanged.Invoke(text);
        }

        RestartBlink();
        UpdateCaretVisuals();
    }

    /// <summary>
    /// Extending leaves the anchor behind, which creates or resizes the selection; otherwise the
    /// anchor follows and the selection ends.
    /// </summary>
    private void MoveCaret(int position, bool extend)
    {
        caretPosition = Math.Clamp(position, 0, text.Length);
        if (!extend)
        {
            anchorPosition = caretPosition;
        }

        RestartBlink();
        UpdateCaretVisuals();
    }

    /// <summary>A key counts once when it goes down, then again and again while held past the repeat delay.</summary>
    private bool Pressed(EngineInput input, KeyCode key)
    {
        double now = Engine.Time.UnscaledTime;
        if (input.GetKeyDown(key))
        {
            repeatingKey = key;
            nextRepeat = now + RepeatDelay;
            return true;
        }

        // A key pressed at second 10 repeats from 10.5 on. Enter and Escape are left out, so
        // holding them acts once.
        if (key == repeatingKey && input.GetKey(key) && now >= nextRepeat && key is not (KeyCode.Enter or KeyCode.KeypadEnter or KeyCode.Escape))
        {
            // Counting from now rather than from the missed time gives one repeat after a slow
            // frame, not a burst.
            nextRepeat = now + RepeatInterval;
            return true;
        }

        return false;
    }

    // Caret stops never split a surrogate pair.
    private int PreviousStop(int position) =>
        position >= 2 && char.IsLowSurrogate(text[position - 1]) && char.IsHighSurrogate(text[position - 2]) ? position - 2 : Math.Max(0, position - 1);

    /// <summary>
    /// Steps over a pair as one and stops at the end of the text.
    /// </summary>
    private int NextStop(int position) =>
        position + 1 < text.Length && char.IsHighSurrogate(text[position]) && char.IsLowSurrogate(text[position + 1]) ? position + 2 : Math.Min(text.Length, position + 1);

    /// <summary>
    /// Searches from the character before the caret, so a caret just before a line break still
    /// belongs to the line it ends. Position 0 is handled apart because a search from −1 is out of
    /// range. In "ab\ncd" position 4 gives 3.
    /// </summary>
    private int LineStart(int position) => position == 0 ? 0 : text.LastIndexOf('\n', position - 1) + 1;

    private int LineEnd(int position)
    {
        int end = text.IndexOf('\n', position);
        return end < 0 ? text.Length : end;
    }

    /// <summary>
    /// Lines here are split by line breaks, not by wrapping, and the column is counted in
    /// characters. On the first line the caret goes to the start of the text.
    /// </summary>
    private int LineAbove(int position)
    {
        int start = LineStart(position);
        if (start == 0)
        {
            return 0;
        }

        int previousStart = LineStart(start - 1);
        // A shorter line above stops the caret at its end: in "abc\nde\nfghi", position 11 is
        // column 4, which would be 8, and is held at 6, after "de".
        return Math.Min(previousStart + (position - start), start - 1);
    }

    /// <summary>
    /// Mirrors LineAbove, going to the end of the text from the last line. In the same example,
    /// position 3 would reach 7 and is held at 6.
    /// </summary>
    private int LineBelow(int position)
    {
        int end = LineEnd(position);
        if (end >= text.Length)
        {
            return text.Length;
        }

        int nextStart = end + 1;
        return Math.Min(nextStart + (position - LineStart(position)), LineEnd(nextStart));
    }
}
