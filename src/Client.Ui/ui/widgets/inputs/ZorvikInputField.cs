/*
 * Drives the look of a wrapped input field from its focus events and from outside calls. Select
 * and deselect events reach OnSelected and OnDeselected, which record the focus, refresh the
 * placeholder and, outside an error, change the state. SetState is the one place that stores a
 * state, and it repaints through ApplyColours.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>
/// Colours a plain input field by its state (default, active while selected, error) and can take over its
/// placeholder, shown only while the field is unselected and empty. An error keeps its colours through focus
/// changes until <see cref="SetState"/> is called.
/// </summary>
public partial class ZorvikInputField : Component
{
    public InputField? inputField;
    public Image? backgroundImage;
    public Image? borderImage;
    public ZorvikInputFieldColours defaultStateColours = new();
    public ZorvikInputFieldColours activeStateColours = new();
    public ZorvikInputFieldColours errorStateColours = new();
    /// <summary>
    /// Read in Awake to take the placeholder over; switching it on later has no effect, because
    /// placeholderGraphic is still null.
    /// </summary>
    public bool hidePlaceHolder;
    private InputFieldState currentState;
    private bool isSelected;
    private Graphic? placeholderGraphic;

    public bool IsSelected => isSelected;

    public InputFieldState CurrentState => currentState;

    /// <summary>
    /// Leaves isSelected alone, so a caller that clears an error on a focused field passes Active
    /// to get the focused colours; Default would stay until the next focus change.
    /// </summary>
    public void SetState(InputFieldState state)
    {
        currentState = state;
        ApplyColours(state switch
        {
            InputFieldState.Error => errorStateColours,
            InputFieldState.Active => activeStateColours,
            _ => defaultStateColours,
        });
    }

    /// <summary>
    /// Refreshes the placeholder as well, which writing to inputField.Text directly does not do
    /// through this class.
    /// </summary>
    public void SetText(string text)
    {
        if (inputField is not null)
        {
            inputField.Text = text;
        }

        UpdatePlaceHolderState();
    }

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        UpdatePlaceHolderState();
    }

    public void UpdatePlaceHolderState()
    {
        if (hidePlaceHolder && placeholderGraphic is not null)
        {
            placeholderGraphic.SceneObject.SetActive(!isSelected && string.IsNullOrEmpty(inputField?.Text));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // The focus listeners are attached only if inputField is set by the time Awake runs.
        if (inputField is not null)
        {
            inputField.OnSelectEvent.AddListener(OnSelected);
            inputField.OnDeselectEvent.AddListener(OnDeselected);
            if (hidePlaceHolder)
            {
                // The graphic is kept before the field's reference is cleared; from then on only
                // UpdatePlaceHolderState here shows or hides it.
                placeholderGraphic = inputField.Placeholder;
                inputField.Placeholder = null;
            }
        }

        SetState(InputFieldState.Default);
        UpdatePlaceHolderState();
    }

    protected override void OnDestroy()
    {
        inputField?.OnSelectEvent.RemoveListener(OnSelected);
        inputField?.OnDeselectEvent.RemoveListener(OnDeselected);
        base.OnDestroy();
    }

    private void OnSelected(string _)
    {
        SetSelected(true);
        // The focus is recorded even during an error; only the colours stay as they are.
        if (currentState != InputFieldState.Error)
        {
            SetState(InputFieldState.Active);
        }
    }

    private void OnDeselected(string _)
    {
        SetSelected(false);
        if (currentState != InputFieldState.Error)
        {
            SetState(InputFieldState.Default);
        }
    }

    /// <summary>
    /// Any part that is not assigned is skipped, so a field without a border image still gets its
    /// text and background colours.
    /// </summary>
    private void ApplyColours(ZorvikInputFieldColours colours)
    {
        if (inputField?.TextComponent is { } text)
        {
            text.Color = colours.textColour;
        }

        if (backgroundImage is not null)
        {
            backgroundImage.Color = colours.backgroundColour;
        }

        if (borderImage is not null)
        {
            borderImage.Color = colours.borderColour;
        }
    }
}
