/*
 * Lets a player choose how a carrier list is sorted and filtered, and hands the result to the
 * caller's callback. Build lays out three columns, each with its own toggle group, and two
 * buttons; Init must follow to create the rows, mark the current choice and wire the buttons.
 * Toggling changes only the popup until Save reads the rows back. Rows and values are tied by
 * position alone: row i of a group stands for entry i of its value array, so both must keep the
 * same order. CarrierFilterGridElement is one such row and looks after its own colour and sound.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Told the sort direction, sort type and filter a player saved.</summary>
public delegate void FiltersSet(SortDirection sortDirection, CarrierSortType sortType, CarrierMarchFilterType filterType);

/// <summary>
/// The carrier lists' sort-and-filter popup: one choice each of direction, order and filter. Saving tells the list and
/// stores the sort for the next opening; the march's lists never offer the dead or defenders, so their rows are hidden.
/// </summary>
public sealed class CarrierFilterPanel : ZorvikContentPanel
{
    public const string ContentKey = "CarrierFilterPanel";
    public const string panelTitle = "carrier_filter_panel_title";
    public const string CancelText = "cancel_text";
    public const string SaveText = "save_text";

    public static readonly Blueprint<CarrierFilterPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    public RectTransform? sortDirectionContentTransform;
    public RectTransform? sortTypeContentTransform;
    public RectTransform? filterTypeContentTransform;
    public ToggleGroup? sortDirectionToggleGroup;
    public ToggleGroup? sortTypeToggleGroup;
    public ToggleGroup? filterTypeToggleGroup;
    public Button? cancelButton;
    public Button? saveButton;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, which sets the order of the rows on screen as well as
    /// the meaning of each row index.
    /// </summary>
    public readonly SortDirection[] sortDirections = Enum.GetValues<SortDirection>();
    public readonly CarrierSortType[] sortTypes = Enum.GetValues<CarrierSortType>();
    // The pellan filter has no label of its own and is never a player's choice: the lead slot applies it by itself.
    public readonly CarrierMarchFilterType[] filterTypes = [.. Enum.GetValues<CarrierMarchFilterType>().Where(value => value != CarrierMarchFilterType.Pellan)];

    public List<CarrierFilterGridElement> sortDirectionElements { get; } = [];

    public List<CarrierFilterGridElement> sortTypeElements { get; } = [];

    public List<CarrierFilterGridElement> filterTypeElements { get; } = [];

    /// <summary>
    /// Replaced on each Init; when it is null, Save closes the popup without storing anything.
    /// </summary>
    private FiltersSet? onFiltersSet;

    public void Init(SortDirection sortDirection, CarrierSortType sortType, CarrierMarchFilterType filterType, FiltersSet? filtersSet, bool isMarch)
    {
        onFiltersSet = filtersSet;
        // Comes first because the loops below walk the rows it creates. On a later Init the rows
        // are already there and only their state is set.
        FillGroups();
        for (int i = 0; i < sortDirectionElements.Count; i++)
        {
            // Comparing the enum's number with the row index works only while the values run from
            // 0 without gaps; the sort type loop relies on the same.
            sortDirectionElements[i].toggle?.SetIsOnWithoutNotify((int)sortDirection == i);
        }

        for (int i = 0; i < sortTypeElements.Count; i++)
        {
            sortTypeElements[i].toggle?.SetIsOnWithoutNotify((int)sortType == i);
        }

        for (int i = 0; i < filterTypeElements.Count; i++)
        {
            // Compared through the array, not by number, because leaving out Pellan can shift the
            // rows against the enum's values. If Pellan is passed in, no filter row is switched
            // on.
            filterTypeElements[i].toggle?.SetIsOnWithoutNotify(filterTypes[i] == filterType);
        }

        foreach (CarrierFilterGridElement row in sortDirectionElements.Concat(sortTypeElements).Concat(filterTypeElements))
        {
            // The toggles were set without notifying, so OnToggle did not run and the titles still
            // have their former colours.
            row.ShowTitleColour();
        }

        ToggleUnwantedMarchOptions(isMarch);
        cancelButton?.OnClick.RemoveAllListeners();
        // Cancelling calls neither the callback nor the store, so the changed toggles have no
        // effect on the list.
        cancelButton?.OnClick.AddListener(() => ActivityManager.Back(true));
        saveButton?.OnClick.RemoveAllListeners();
        saveButton?.OnClick.AddListener(Save);
    }

    public void ToggleUnwantedMarchOptions(bool isMarch)
    {
        for (int i = 0; i < filterTypeElements.Count; i++)
        {
            if (filterTypes[i] is CarrierMarchFilterType.Defender or CarrierMarchFilterType.Dead)
            {
                // Set in both directions because rows outlive an Init: opening the same panel
                // outside a march has to bring the two rows back.
                filterTypeElements[i].SceneObject.SetActive(!isMarch);
            }
        }
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(MarchParts.Text(panelTitle).ToUpperInvariant(), true);

    /// <summary>The first chosen row of each group, with its default when none is on; the list is told, the sort stored, the popup closed.</summary>
    public void Save()
    {
        if (onFiltersSet != null)
        {
            // Each group falls back separately: with only the sort type chosen, the result is
            // Ascending, that type and None.
            SortDirection direction = Chosen(sortDirectionElements, sortDirections, SortDirection.Ascending);
            CarrierSortType sortType = Chosen(sortTypeElements, sortTypes, CarrierSortType.Rank);
            CarrierMarchFilterType filter = Chosen(filterTypeElements, filterTypes, CarrierMarchFilterType.None);
            onFiltersSet(direction, sortType, filter);
            // The filter goes to the callback alone; just the direction and sort type are stored.
            CarrierListSortData.Save(direction, sortType);
        }

        ActivityManager.Back(true);
    }

    /// <summary>
    /// FindIndex gives -1 when no row is on or the group has no rows, which selects the fallback.
    /// With the third row on, the index is 2 and values[2] is returned.
    /// </summary>
    private static T Chosen<T>(List<CarrierFilterGridElement> rows, T[] values, T fallback) =>
        rows.FindIndex(row => row.toggle?.IsOn == true) is var index and >= 0 ? values[index] : fallback;

    private void FillGroups()
    {
        // The label queries are lazy, so the converters run only when Fill really creates rows.
        Fill(sortDirectionElements, sortDirectionContentTransform, sortDirectionToggleGroup, sortDirections.Select(value => SortDirectionConverter.Get(value)));
        Fill(sortTypeElements, sortTypeContentTransform, sortTypeToggleGroup, sortTypes.Select(value => SortTypeConverter.Get(value)));
        Fill(filterTypeElements, filterTypeContentTransform, filterTypeToggleGroup, filterTypes.Select(value => CarrierMarchFilterTypeConverter.Get(value)));
    }

    // A group keeps the rows it was given once.
    private static void Fill(List<CarrierFilterGridElement> rows, RectTransform? parent, ToggleGroup? group, IEnumerable<string?> labels)
    {
        // Without this check a second Init would append the same choices again, and row indexes
        // would run past the end of the value array.
        if (rows.Count > 0 || parent == null)
        {
            return;
        }

        foreach (string? label in labels)
        {
            // The list's count before the row is added serves as its id: 0 for the first row, 1
            // for the second. A missing label still yields a row, keeping later rows aligned with
            // their values.
            CarrierFilterGridElement row = CarrierFilterGridElement.Create(parent, rows.Count, label ?? string.Empty, group);
            rows.Add(row);
        }
    }

    private static CarrierFilterPanel Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 32f, 12f);
        CarrierFilterPanel panel = root.AddComponent<CarrierFilterPanel>();
        RectTransform groups = WindowParts.Row("Groups", column, 48f, TextAnchor.UpperCenter);
        (panel.sortDirectionContentTransform, panel.sortDirectionToggleGroup) = Group(groups, "Sort Direction");
        (panel.sortTypeContentTransform, panel.sortTypeToggleGroup) = Group(groups, "Sort Type");
        (panel.filterTypeContentTransform, panel.filterTypeToggleGroup) = Group(groups, "Filter Type");
        RectTransform buttons = WindowParts.Row("Buttons", column, 12f);
        panel.cancelButton = WindowParts.Button(buttons, MarchParts.Text(CancelText), ButtonSkinType.Secondary, ButtonScaleType.Normal, "Cancel");
        panel.saveButton = WindowParts.Button(buttons, MarchParts.Text(SaveText), ButtonSkinType.Action, ButtonScaleType.Normal, "Save");
        return panel;
    }

    private static (RectTransform, ToggleGroup) Group(RectTransform parent, string name)
    {
        RectTransform column = WindowParts.Column(name, parent, 6f);
        ToggleGroup group = column.SceneObject.AddComponent<ToggleGroup>();
        // Permits a group with nothing chosen, the case for which Chosen has its fallback.
        group.AllowSwitchOff = true;
        return (column, group);
    }
}

/// <summary>One choice of the filter popup: its title brightens while it is on, and turning it on clicks.</summary>
public sealed class CarrierFilterGridElement : Component
{
    public Label? titleText;
    public Toggle? toggle;

    public int id { get; set; }

    public static CarrierFilterGridElement Create(RectTransform parent, int id, string title, ToggleGroup? group)
    {
        Toggle toggle = WindowParts.CheckBox(parent, title, "Toggle " + id);
        CarrierFilterGridElement row = toggle.SceneObject.AddComponent<CarrierFilterGridElement>();
        row.toggle = toggle;
        // Inactive children are searched too, so a label that is not yet showing is still found.
        row.titleText = toggle.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        row.id = id;
        toggle.SetIsOnWithoutNotify(false);
        toggle.Group = group;
        // Attached last, so that neither the initial state nor joining the group can reach
        // OnToggle and play a sound during setup.
        toggle.OnValueChanged.AddListener(row.OnToggle);
        return row;
    }

    /// <summary>
    /// A missing toggle counts as off and gets the normal body colour; a missing title is skipped.
    /// </summary>
    public void ShowTitleColour() => titleText?.Color = toggle?.IsOn == true ? ColorDefines.MainBodyHighlightColor : ColorDefines.MainBodyColor;

    private void OnToggle(bool isOn)
    {
        ShowTitleColour();
        // Turning off only recolours, so a change that switches one row off and another on is
        // heard once. Without a sound service the row works silently.
        if (isOn)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
        }
    }
}
