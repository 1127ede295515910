using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

public partial class CarrierListPanel
{
    public const int Columns = 6;
    public const float DropdownWidth = 220f;

    /// <summary>The four filters and the sort along the top, the races shown under them, then the grid or the empty notice.</summary>
    public static readonly Blueprint<CarrierListPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 8f);
        CarrierListPanel panel = root.AddComponent<CarrierListPanel>();
        RectTransform filters = WindowParts.Row("Filters", rect, 24f, TextAnchor.MiddleLeft);
        panel.pellanToggle = Filter(filters, "carrier_filter_pellans", "Pellans", "Pellan Toggle");
        panel.zuvoravToggle = Filter(filters, "carrier_filter_zuvoravs", "Zuvoravs", "Zuvorav Toggle");
        panel.ownedToggle = Filter(filters, "carrier_filter_owned", "Owned", "Owned Toggle");
        panel.recruitableToggle = Filter(filters, "carrier_filter_recruitable", "Recruitable", "Recruitable Toggle");
        ZorvikDropdown dropdown = ZorvikDropdown.Blueprint.Instantiate(filters.SceneObject);
        dropdown.SceneObject.SetActive(true);
        LayoutElement dropdownSize = dropdown.SceneObject.GetComponent<LayoutElement>() ?? dropdown.SceneObject.AddComponent<LayoutElement>();
        dropdownSize.MinWidth = dropdownSize.PreferredWidth = DropdownWidth;
        panel.sortingDropdown = dropdown;
        panel.carriersButton = WindowParts.Button(filters, LanguageContext.GetScriptText(CarriersPanel.HeaderKey, "Carriers") ?? "Carriers", ButtonSkinType.Primary,
            ButtonScaleType.Small, "Carriers Button");
        panel.carriersButton.OnClick.AddListener(() => CarriersPanel.Open());

        panel.racesShown = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        RectTransform empty = WindowParts.Column("No Carriers Shown", rect, 0f);
        WindowParts.Message(empty, LanguageContext.GetScriptText("no_carriers_found", "No carriers match these filters.") ?? string.Empty, TextAnchor.MiddleCenter, 80f);
        empty.SceneObject.SetActive(false);
        panel.noCarriersShown = empty.SceneObject;

        RectTransform grid = UiObjects.Create("Carrier List", rect);
        GridLayoutGroup layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = CarrierListPanelElement.Size;
        layout.Spacing = new Vector2(12f, 12f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        grid.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        panel.carrierListTransform = grid;
        panel.carrierListComponent = CarrierListPanelElement.Blueprint;
        return panel;
    });

    private static Toggle Filter(RectTransform row, string key, string fallback, string name)
    {
        Toggle toggle = WindowParts.CheckBox(row, LanguageContext.GetScriptText(key, fallback) ?? fallback, name);
        toggle.SetIsOnWithoutNotify(true);
        return toggle;
    }
}
