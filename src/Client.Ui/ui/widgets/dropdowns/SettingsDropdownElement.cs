/*
 * Puts a labelled dropdown in a settings row and reports the player's choice by index. Init stores
 * the choices, fills the dropdown and attaches two handlers: one turns a picked row into
 * ValueChanged, the other places the list above or below the dropdown as it is toggled. The
 * choices and selected index kept here are what SetSelectedValue checks and TryGetSelectedValue
 * reads, so Init has to run before either is useful.
 */
using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>A row of choices in a dropdown. It stores nothing: its page gives it the choices and stores the one picked.</summary>
public class SettingsDropdownElement : Component
{
    /// <summary>
    /// Gap between the dropdown's edge and its list, applied upwards or downwards depending on the
    /// side the list opens to.
    /// </summary>
    public const float PopupOffset = 16f;

    public static readonly Blueprint<SettingsDropdownElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Dropdown", root =>
    {
        var row = SettingsRows.Row(root);
        var (headerLabel, descriptionLabel) = SettingsRows.Texts(row);
        ZorvikDropdown dropdown = ZorvikDropdown.Blueprint.Instantiate(row.SceneObject);
        dropdown.SceneObject.SetActive(true);
        SettingsDropdownElement element = root.AddComponent<SettingsDropdownElement>();
        element.header = headerLabel;
        element.description = descriptionLabel;
        element.dropdown = dropdown;
        // Stays null when the dropdown has no popup, in which case OnDropdownExpanded leaves
        // placement alone.
        element.dropdownPopup = dropdown.popup?.SceneObject.EnsureRectTransform();
        return element;
    });

    public ZorvikDropdown? dropdown { get; set; }

    public RectTransform? dropdownPopup { get; set; }

    public Label? header { get; set; }

    public Label? description { get; set; }

    public List<DropdownModel>? models { get; private set; }

    public int selectedIndex { get; private set; }

    /// <summary>Raised with the index of a choice picked in the list; never by <see cref="SetSelectedValue"/>.</summary>
    public event Action<int>? ValueChanged;

    public void Init(IPanelContext? context, List<DropdownModel> choices, int index)
    {
        models = choices;
        // An index past the end falls back to the last choice: 7 with 3 choices gives 2. An empty
        // list gives -1, which the readers below treat as no selection. A negative index passes
        // through unchanged.
        selectedIndex = index < choices.Count ? index : choices.Count - 1;
        if (dropdown == null)
        {
            // The choices and index are already stored, so TryGetSelectedValue works even without
            // a dropdown.
            return;
        }

        dropdown.Clear();
        dropdown.Init(context, choices, selectedIndex);
        ShowSelected();
        // Removing each handler before adding it lets Init run repeatedly while a pick is still
        // reported once.
        dropdown.ToggleChanged -= OnDropdownValueChanged;
        dropdown.ToggleChanged += OnDropdownValueChanged;
        dropdown.toggle?.onValueChanged.RemoveListener(OnDropdownExpanded);
        dropdown.toggle?.onValueChanged.AddListener(OnDropdownExpanded);
    }

    public void Init(IPanelContext? context, List<DropdownModel> choices, int index, string headerText)
    {
        Show(headerText, null);
        Init(context, choices, index);
    }

    public void Init(IPanelContext? context, List<DropdownModel> choices, int index, string headerText, string descriptionText)
    {
        Show(headerText, descriptionText);
        Init(context, choices, index);
    }

    // Picking a row first reports the row it turned off; only the row turned on is the new choice.
    public void OnDropdownValueChanged(int index, DropdownModel model, bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        // Stored before the event is raised, so a listener calling TryGetSelectedValue already
        // gets the new choice.
        selectedIndex = index;
        ValueChanged?.Invoke(index);
    }

    /// <summary>
    /// Changes the stored index and the label only. An index outside the choices, or one whose
    /// entry is null, is logged and the current selection kept.
    /// </summary>
    public void SetSelectedValue(int index)
    {
        if (models == null || index < 0 || index >= models.Count || models[index] == null)
        {
            LogUtils.LogError("Tried to set dropdown to an option that doesn't exist");
            return;
        }

        selectedIndex = index;
        ShowSelected();
    }

    /// <summary>Opens the list upwards when the pointer is in the screen's lower half, so that it stays on screen.</summary>
    public void OnDropdownExpanded(bool isOn)
    {
        if (dropdownPopup == null)
        {
            return;
        }

        int height = Screen.Height;
        // Treats the pointer's Y as counted down from the top: on a 1080-high screen, Y 900 gives
        // 180, which is below 540, so the list opens upwards.
        float fromBottom = height - Input.MousePosition.Y;
        float x = dropdownPopup.AnchoredPosition.X;
        if (fromBottom < height / 2)
        {
            // Anchoring to the parent's top edge with the pivot on the list's own bottom makes the
            // list grow upwards; the other branch mirrors this. X is carried over so only the
            // vertical placement changes.
            dropdownPopup.AnchorMin = new Vector2(0f, 1f);
            dropdownPopup.AnchorMax = new Vector2(1f, 1f);
            dropdownPopup.Pivot = new Vector2(0.5f, 0f);
            dropdownPopup.AnchoredPosition = new Vector2(x, PopupOffset);
        }
        else
        {
            dropdownPopup.AnchorMin = new Vector2(0f, 0f);
            dropdownPopup.AnchorMax = new Vector2(1f, 0f);
            dropdownPopup.Pivot = new Vector2(0.5f, 1f);
            dropdownPopup.AnchoredPosition = new Vector2(x, -PopupOffset);
        }
    }

    /// <summary>
    /// Succeeds only when the selected choice's data is a T, with no conversion: a boxed int asked
    /// for as long fails, as does null data. On failure the result is the default passed in.
    /// </summary>
    public bool TryGetSelectedValue<T>(T defaultValue, out T result)
    {
        result = defaultValue;
        if (models == null || selectedIndex < 0 || selectedIndex >= models.Count || models[selectedIndex]?.data is not T value)
        {
            return false;
        }

        result = value;
        return true;
    }

    private void ShowSelected()
    {
        TextGraphic? label = dropdown?.selectedText;
        // With no selection the label keeps whatever text it had.
        if (label == null || models == null || selectedIndex < 0)
        {
            return;
        }

        label.Text = models[selectedIndex].displayName ?? string.Empty;
        label.SceneObject.SetActive(true);
    }

    private void Show(string headerText, string? descriptionText) => SettingsRows.ShowTexts(header, description, headerText, descriptionText);
}
