/*
 * Lays out a header, a description and a row of SettingsRadioButton instances, and keeps the
 * choice exclusive among them. Init creates the buttons and subscribes to each one's
 * ToggleChanged. A pressed button switches itself on, OnToggleChanged then switches the others
 * off, and SelectionChanged passes the index on. The choice is held only in the buttons' own isOn
 * flags.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>A row of choices of which exactly one is on; a press on another reports its index once.</summary>
public class SettingsRadioToggleElement : Component
{
    public static readonly Blueprint<SettingsRadioToggleElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Radio Row", root =>
    {
        var row = SettingsRows.Row(root);
        var (header, description) = SettingsRows.Texts(row);
        SettingsRadioToggleElement element = root.AddComponent<SettingsRadioToggleElement>();
        element.header = header;
        element.description = description;
        RectTransform container = UiObjects.Create("Buttons", row);
        HorizontalLayoutGroup buttons = container.SceneObject.AddComponent<HorizontalLayoutGroup>();
        buttons.Spacing = 8f;
        buttons.ChildControlWidth = buttons.ChildControlHeight = true;
        buttons.ChildForceExpandWidth = buttons.ChildForceExpandHeight = false;
        element.buttonContainer = container;
        return element;
    });

    public Label? header { get; set; }

    public Label? description { get; set; }

    public Blueprint<SettingsRadioButton> radioButtonBlueprint { get; set; } = SettingsRadioButton.Blueprint;

    public Transform? buttonContainer { get; set; }

    public List<SettingsRadioButton> buttons { get; } = [];

    public event Action<int>? SelectionChanged;

    /// <summary>Makes one button per option, the earlier Init's buttons destroyed first.</summary>
    public void Init(string headerText, string descriptionText, IReadOnlyList<string> options, int selectedIndex)
    {
        if (header != null)
        {
            header.Text = headerText;
        }

        // An empty description hides its label, so the row shows the header alone; a later Init
        // with text shows it again.
        if (description != null)
        {
            description.Text = descriptionText;
            description.SceneObject.SetActive(descriptionText.Length > 0);
        }

        foreach (SettingsRadioButton old in buttons)
        {
            EngineObject.Destroy(old.SceneObject);
        }

        buttons.Clear();
        for (int i = 0; i < options.Count; i++)
        {
            // Without a container the buttons become children of the row's own object.
            SettingsRadioButton button = radioButtonBlueprint.Instantiate(buttonContainer?.SceneObject ?? SceneObject);
            button.SceneObject.SetActive(true);
            // Options "A", "B", "C" with selectedIndex 1 give off, on, off. An index outside the
            // list, such as -1, leaves every button off until the first press.
            button.Init(i, i == selectedIndex, options[i]);
            button.ToggleChanged += OnToggleChanged;
            buttons.Add(button);
        }
    }

    public void OnToggleChanged(int index, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        // The pressed button is skipped because it is already on. With 0 on and 2 pressed, 0 is
        // switched off here; SetToggle raises no event, so this handler is not entered again.
        foreach (SettingsRadioButton button in buttons)
        {
            if (button.index != index)
            {
                button.SetToggle(false);
            }
        }

        // Raised after the loop, so subscribers find just the new choice on.
        SelectionChanged?.Invoke(index);
    }
}
