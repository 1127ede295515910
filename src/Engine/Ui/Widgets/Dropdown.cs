using System.Numerics;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>
/// A button showing the chosen option that opens a list of all options below it (above, when there is no room):
/// picking a row chooses it and closes the list, as does a touch that ends outside both the list and the button.
/// </summary>
/// <remarks>
/// The rows are copies of <see cref="ItemTemplate"/>, whose root carries a <see cref="DropdownItem"/>; they are built
/// anew each time the list opens. The list draws on a canvas of its own, above the rest of the interface.
/// </remarks>
public partial class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Sorting order of the open list's canvas, above the interface's windows.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<DropdownOption> options = [];
    private readonly List<DropdownItem> items = [];
    private int value;

    /// <summary>Raised with the chosen index when it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public UiEvent<int> OnValueChanged { get; } = new();

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>The label that shows the chosen option's text.</summary>
    public TextGraphic? CaptionText { get; set; }

    /// <summary>The image that shows the chosen option's image (hidden for an option without one).</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>The blueprint of one row; its root must carry a <see cref="DropdownItem"/>.</summary>
    public Blueprint? ItemTemplate { get; set; }

    /// <summary>The tallest the list grows before it scrolls.</summary>
    public float MaxListHeight { get; set; } = 300f;

    /// <summary>The open list, or null while closed.</summary>
    public RectTransform? List { get; private set; }

    /// <summary>The rows of the open list, in option order.</summary>
    public IReadOnlyList<DropdownItem> Items => items;

    public bool IsExpanded => List is not null;

    /// <summary>The index of the chosen option (clamped to the options; 0 with none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, sendCallback: true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, sendCallback: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            options.Add(new DropdownOption(text));
        }

        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> added)
    {
        options.AddRange(added);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option on the caption.</summary>
    public void RefreshShownValue()
    {
        var option = value < options.Count ? options[value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Text = option?.Text ?? string.Empty;
        }

        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    protected override void Update()
    {
        base.Update();
        if (IsExpanded && TouchEndedOutside())
        {
            Hide();
        }
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected virtual void Set(int input, bool sendCallback)
    {
        int clamped = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (clamped == value)
        {
            RefreshShownValue();
            return;
        }

        value = clamped;
        RefreshShownValue();
        if (sendCallback)
        {
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>True when a touch (the mouse's synthesised one on desktop) ended this frame outside the list and the dropdown.</summary>
    private bool TouchEndedOutside()
    {
        var input = Engine.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended)
            {
                continue;
            }

            var point = new Vector2(touch.Position.X, Engine.Screen.Height - touch.Position.Y);
            var camera = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera;
            bool inList = List is not null && RectTransformUtility.RectangleContainsScreenPoint(List, point, camera);
            bool onSelf = RectTransformUtility.RectangleContainsScreenPoint(RectTransform, point, camera);
            if (!inList && !onSelf)
            {
                return true;
            }
        }

        return false;
    }
}
