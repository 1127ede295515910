using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Details;

public sealed partial class UseCarrierXpPanel
{
    /// <summary>
    /// The carrier's level and experience bar over a list of one row an experience item and the level-up row; the list
    /// fills the rest of the popup and scrolls when its rows run past it.
    /// </summary>
    public static readonly Blueprint<UseCarrierXpPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        UseCarrierXpPanel panel = root.AddComponent<UseCarrierXpPanel>();
        panel.headerParent = WindowParts.Column("Header", rect, 6f).SceneObject;
        panel.headerBlueprintReference = HeaderBlueprint;
        RectTransform view = ScrollColumn.Build(rect, "Experience Items", UiTheme.Default, out RectTransform list);
        view.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        UseCarrierXpContainer container = list.SceneObject.AddComponent<UseCarrierXpContainer>();
        container.rowsParent = list.SceneObject;
        panel.listContainer = container;
        return panel;
    });

    /// <summary>The level line, the experience bar and the amount under it.</summary>
    public static readonly Blueprint<CarrierXpHeader> HeaderBlueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Carrier Xp Header", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        CarrierXpHeader header = root.AddComponent<CarrierXpHeader>();
        header.levelText = CarrierTabParts.Line(rect, "Level Text", TextAnchor.MiddleCenter);
        header.xpSlider = SidebarParts.Bar(rect, UiTheme.Default, 18f);
        header.amountText = CarrierTabParts.Line(rect, "Amount Text", TextAnchor.MiddleCenter);
        return header;
    });
}
