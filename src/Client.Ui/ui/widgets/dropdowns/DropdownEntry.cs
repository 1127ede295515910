using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>
/// One row of a dropdown's list: its option's name and image, and a toggle that reports when the player picks it.
/// The selected and default colours are set when the row is made, not when its toggle changes later.
/// </summary>
public partial class DropdownEntry : ZorvikContentSubComponent
{
    public Toggle? toggle;
    public TextGraphic? displayText;
    public Image? iconImage;
    public Image? borderImage;
    public Image? backgroundImage;
    public Color defaultBorderColour = Color.White;
    public Color selectedBorderColour = Color.White;
    public Color defaultTextColour = Color.White;
    public Color selectedTextColour = Color.White;
    private DropdownModel? model;
    private int index;

    /// <summary>Raised with the row and its new state when its toggle changes.</summary>
    public event Action<DropdownEntry, bool>? ToggleChanged;

    public DropdownModel? Model => model;

    public int Index => index;

    public bool IsOn => toggle?.IsOn ?? false;

    public void Init(IPanelContext? context, DropdownModel model, int index, bool isSelected)
    {
        SetContext(context);
        this.model = model;
        this.index = index;
        if (displayText is not null)
        {
            bool hasName = !string.IsNullOrEmpty(model.displayName);
            if (hasName)
            {
                displayText.Text = model.displayName!;
            }

            displayText.Enabled = hasName;
        }

        DropdownImages.Show(this, iconImage, model);
        toggle?.SetIsOnWithoutNotify(isSelected);
        if (borderImage is not null)
        {
            borderImage.Color = isSelected ? selectedBorderColour : defaultBorderColour;
        }

        if (displayText is not null)
        {
            displayText.Color = isSelected ? selectedTextColour : defaultTextColour;
        }

        if (isSelected && EventSystem.Current is { AlreadySelecting: false } events)
        {
            events.SetSelectedObject(SceneObject);
        }
    }

    /// <summary>Sets the toggle and tells its listeners.</summary>
    public void SetToggle(bool isOn)
    {
        if (toggle is not null)
        {
            toggle.IsOn = isOn;
        }
    }

    /// <summary>Left for rows that show their selection some other way; the plain row shows it only when made.</summary>
    public virtual void SetSelectedDisplay(bool isOn)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        toggle?.OnValueChanged.AddListener(OnToggleValueChanged);
    }

    protected override void OnDestroy()
    {
        toggle?.OnValueChanged.RemoveListener(OnToggleValueChanged);
        base.OnDestroy();
    }

    private void OnToggleValueChanged(bool isOn) => ToggleChanged?.Invoke(this, isOn);
}
