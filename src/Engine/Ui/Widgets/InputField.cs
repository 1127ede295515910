using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// A text entry: selecting it starts an edit with a caret, typing inserts at the caret (replacing a selection),
/// the keyboard moves, selects, deletes, copies, cuts and pastes, and Enter (on a single line or with submit) or
/// losing the selection ends the edit. Its label shows the text as typed; the placeholder shows while it is empty.
/// </summary>
/// <remarks>
/// Subclasses can filter characters through <see cref="Validate"/> and react to edits through the events. The
/// character limit counts UTF-16 characters; 0 means none.
/// </remarks>
public partial class InputField : Selectable, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ISubmitHandler
{
    private TextGraphic? textComponent;
    private string text = string.Empty;
    private int characterLimit;
    private ContentType contentType;
    private LineType lineType;

    /// <summary>Raised with the text after each change (not by <see cref="SetTextWithoutNotify"/>).</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends: Enter, Escape or the selection moving away.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter ends the edit.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised with the text when the field becomes the selection.</summary>
    public UiEvent<string> OnSelectEvent { get; } = new();

    /// <summary>Raised with the text when the field stops being the selection.</summary>
    public UiEvent<string> OnDeselectEvent { get; } = new();

    /// <summary>The label that shows the text; its colour is the text's colour.</summary>
    public TextGraphic? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            value?.KeepsElementCells = true;
            if (value is RichLabel rich)
            {
                rich.RichText = false;
            }

            ApplyLineType();
            UpdateLabel();
        }
    }

    /// <summary>What shows while the text is empty; null detaches it (the field then leaves it alone).</summary>
    public Graphic? Placeholder { get; set; }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the text may hold; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public ContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            SetText(text, notify: true);
        }
    }

    public LineType LineType
    {
        get => lineType;
        set
        {
            lineType = value;
            ApplyLineType();
            if (value == LineType.SingleLine)
            {
                SetText(text, notify: true);
            }
        }
    }

    public bool MultiLine => lineType != LineType.SingleLine;

    /// <summary>A further rule for typed characters, asked after the content type's own; none by default.</summary>
    public InputValidator? InputValidator { get; set; }

    /// <summary>True while an edit runs: keys go to the field and the caret shows.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Changes the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts an edit (selecting the field when it is not the selection).</summary>
    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable())
        {
            return;
        }

        if (EventSystem.Current is { } events && !ReferenceEquals(events.CurrentSelected, SceneObject) && !events.AlreadySelecting)
        {
            events.SetSelectedObject(SceneObject);
        }

        if (!IsFocused)
        {
            IsFocused = true;
            caretPosition = anchorPosition = text.Length;
            RestartBlink();
            UpdateCaretVisuals();
        }
    }

    /// <summary>Ends the edit: the caret hides and <see cref="OnEndEdit"/> is raised.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        anchorPosition = caretPosition;
        UpdateCaretVisuals();
        OnEndEdit.Invoke(text);
    }

    /// <summary>The character to insert for <paramref name="ch"/> typed at <paramref name="position"/>, or '\0' to refuse it.</summary>
    protected virtual char Validate(string current, int position, char ch)
    {
        if (ch == '\n' || ch == '\r')
        {
            return MultiLine && contentType == ContentType.Standard ? '\n' : '\0';
        }

        if (char.IsControl(ch))
        {
            return '\0';
        }

        if (contentType == ContentType.IntegerNumber)
        {
            if (ch is >= '0' and <= '9')
            {
                return position == 0 && current.StartsWith('-') ? '\0' : ch;
            }

            return ch == '-' && position == 0 && !current.Contains('-') ? ch : '\0';
        }

        return ch;
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        OnSelectEvent.Invoke(text);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
        OnDeselectEvent.Invoke(text);
    }

    /// <summary>Submit on a field that is not being edited starts an edit; during an edit Enter is a key like the others.</summary>
    void ISubmitHandler.OnSubmit(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            ActivateInputField();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ApplyLineType();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        HideCaret();
        base.OnDisable();
    }

    private void SetText(string? value, bool notify)
    {
        var cleaned = Clean(value ?? string.Empty);
        if (string.Equals(cleaned, text, StringComparison.Ordinal))
        {
            return;
        }

        text = cleaned;
        caretPosition = Math.Min(caretPosition, text.Length);
        anchorPosition = Math.Min(anchorPosition, text.Length);
        UpdateLabel();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>The text as the field accepts it: each character validated in turn, cut at the limit.</summary>
    private string Clean(string value)
    {
        if (contentType == ContentType.Standard && lineType != LineType.SingleLine && (characterLimit == 0 || value.Length <= characterLimit) && !HasControlCharacters(value))
        {
            return value;
        }

        var builder = new System.Text.StringBuilder(value.Length);
        foreach (var ch in value)
        {
            if (characterLimit > 0 && builder.Length >= characterLimit)
            {
                break;
            }

            var accepted = Validate(builder.ToString(), builder.Length, ch);
            if (accepted != '\0')
            {
                builder.Append(accepted);
            }
        }

        return builder.ToString();
    }

    private static bool HasControlCharacters(string value)
    {
        foreach (var ch in value)
        {
            if (char.IsControl(ch) && ch != '\n')
            {
                return true;
            }
        }

        return false;
    }

    private void ApplyLineType()
    {
        if (textComponent is not null)
        {
            textComponent.WordWrap = MultiLine;
        }
    }

    private void UpdateLabel()
    {
        if (textComponent is not null)
        {
            textComponent.Text = text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = text.Length == 0;
        }

        UpdateCaretVisuals();
    }
}
