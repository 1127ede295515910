/*
 * Builds a button with a label and a mark, and turns a press into a ToggleChanged event carrying
 * the button's index. Init sets index, state and text; after that, state changes either by a
 * press, which raises the event, or through SetToggle, which does not. The button only ever
 * switches itself on, so switching it off is left to whoever calls SetToggle.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>One choice of a radio row: a button with its label and a mark shown while it is on.</summary>
public class SettingsRadioButton : Component
{
    public static readonly Blueprint<SettingsRadioButton> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Radio Button", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        SettingsRows.Fixed(root, 180f);
        SettingsRadioButton radio = root.AddComponent<SettingsRadioButton>();
        radio.button = WindowParts.Button(rect, string.Empty, ButtonSkinType.Secondary, ButtonScaleType.Small);
        radio.button.RectTransform.Stretch();
        // Inactive children are searched too, so a label that is switched off is still found.
        radio.labelText = radio.button.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        Image mark = UiObjects.Create<Image>("On", rect, image => image.RectTransform.Place(new(0f, 0f), new(1f, 0f), new(8f, 2f), new(-8f, 8f)));
        mark.Color = UiTheme.Default.Palette.Accent;
        // Lets presses on the mark reach the button beneath it.
        mark.RaycastTarget = false;
        radio.onImage = mark.SceneObject;
        return radio;
    });

    public Button? button { get; set; }

    public SceneObject? onImage { get; set; }

    public Label? labelText { get; set; }

    public bool isOn { get; private set; }

    public int index { get; private set; }

    public event Action<int, bool>? ToggleChanged;

    public void Init(int buttonIndex, bool on, string label)
    {
        index = buttonIndex;
        SetToggle(on);
        if (labelText != null)
        {
            labelText.Text = label;
        }

        // Removing first keeps a single listener after repeated Init calls; two would run the
        // handler twice per press.
        button?.OnClick.RemoveListener(OnTogglePressed);
        button?.OnClick.AddListener(OnTogglePressed);
    }

    public void SetToggle(bool on)
    {
        isOn = on;
        onImage?.SetActive(on);
    }

    /// <summary>A press on the current choice changes nothing.</summary>
    public void OnTogglePressed()
    {
        if (isOn)
        {
            return;
        }

        // The state is set before the event, so subscribers already see isOn as true.
        SetToggle(true);
        ToggleChanged?.Invoke(index, true);
    }
}
