using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Widgets.Dropdowns;

/// <summary>
/// The list of a dropdown: a row per option made under <see cref="content"/>, the selected index, and a report of a
/// touch that ended outside the list.
/// </summary>
public class DropdownPopup : ZorvikContentSubPanel
{
    public Transform? content;
    public Blueprint? entryBlueprint;
    private List<DropdownEntry>? entries;
    private int selectedIndex = -1;

    /// <summary>Raised with a row and its new state whenever a row's toggle changes.</summary>
    public event Action<DropdownEntry, bool>? ToggleChanged;

    /// <summary>Raised when a touch ended outside the open list.</summary>
    public event Action? OutsideClick;

    public int SelectedIndex
    {
        get => selectedIndex;
        set => selectedIndex = value;
    }

    public void Init(IPanelContext? context, Blueprint? entryBlueprint, int selectedIndex)
    {
        SetContext(context);
        this.entryBlueprint = entryBlueprint;
        this.selectedIndex = selectedIndex;
    }

    /// <summary>Adds a row for the option at the end; it opens selected when its index is the selected one.</summary>
    public void Add(DropdownModel model)
    {
        entries ??= [];
        if (entryBlueprint is null)
        {
            LogUtils.LogError("entryBlueprint is null");
            return;
        }

        var row = EngineUtils.Instantiate(entryBlueprint, content ?? Transform, false).GetComponent<DropdownEntry>();
        if (row is null)
        {
            LogUtils.LogError("entryBlueprint has no DropdownEntry");
            return;
        }

        int index = entries.Count;
        row.Init(context, model, index, index == selectedIndex);
        entries.Add(row);
        row.ToggleChanged += OnToggleChanged;
    }

    /// <summary>Selects the row at the index, turning the selected one off first; both changes are told.</summary>
    public void SetSelected(int index)
    {
        if (entries is null)
        {
            LogUtils.LogError("entries are null");
            return;
        }

        if (index < 0 || index >= entries.Count)
        {
            LogUtils.LogError(StringUtils.SafeFormat("Index is out of entries bounds [index={0}, count={1}]", index, entries.Count));
            return;
        }

        if (index == selectedIndex)
        {
            return;
        }

        if (selectedIndex >= 0 && selectedIndex < entries.Count)
        {
            entries[selectedIndex].SetToggle(false);
        }

        entries[index].SetToggle(true);
        selectedIndex = index;
    }

    /// <summary>Destroys every row.</summary>
    public void Clear() => EngineUtils.ClearEngineComponentList(entries);

    public IReadOnlyList<DropdownEntry>? GetEntries() => entries;

    protected override void Update()
    {
        base.Update();
        if (EngineUIUtils.CheckClickedOutside(SceneObject, SceneObject.EnsureRectTransform()))
        {
            OutsideClick?.Invoke();
        }
    }

    // The row picked before turns off first, which reports it off before the new one is reported on.
    private void OnToggleChanged(DropdownEntry row, bool isOn)
    {
        if (entries is not null && selectedIndex >= 0 && selectedIndex < entries.Count)
        {
            entries[selectedIndex].SetToggle(false);
        }

        selectedIndex = row.Index;
        ToggleChanged?.Invoke(row, isOn);
    }
}
