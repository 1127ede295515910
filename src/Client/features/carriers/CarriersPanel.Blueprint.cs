/*
 * Builds the carriers window as one CarriersPanel with a list page, a detail page and a shop page,
 * each a state component that the panel later switches between. Every Build method creates its
 * page, lays it out through Lay and stores the widgets in the state's fields, so the states find
 * their parts there and not by searching the scene. BuildList also takes the panel, because its
 * race buttons call the panel's methods. Row and pack blueprints are only handed over here; the
 * states hold them for making their elements.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Carriers;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

public partial class CarriersPanel
{
    public const string RecruitToggleKey = "carrier_recruit_toggle_text";
    public const string PacksKey = "carrier_packs_button_text";
    public const string NoCarriersKey = "no_carriers_text";
    /// <summary>
    /// Width of the list column in the list page; the details beside it take what is left.
    /// </summary>
    public const float ListWidth = 300f;

    /// <summary>The three pages over one another: the list beside the details, one recruitable carrier, the packs.</summary>
    public static readonly Blueprint<CarriersPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        // Added before the pages are built, since BuildList binds click listeners to this
        // instance.
        CarriersPanel panel = root.AddComponent<CarriersPanel>();
        panel.listState = BuildList(panel, rect);
        panel.detailState = BuildDetail(rect);
        panel.shopState = BuildShop(rect);
        return panel;
    });

    private static CarrierListState BuildList(CarriersPanel panel, RectTransform parent)
    {
        CarrierListState state = WindowParts.Page<CarrierListState>(parent, "List Page");
        RectTransform page = state.SceneObject.GetComponent<RectTransform>()!;
        // Widths are not forced to expand, so the list keeps its 300 and the spare width goes to
        // the details, whose root has a flexible width of 1.
        Lay(state.SceneObject.AddComponent<HorizontalLayoutGroup>(), 16, 12f, expandWidth: false, expandHeight: true);

        RectTransform list = WindowParts.Column("List Node", page, 8f);
        LayoutElement listSize = list.SceneObject.AddComponent<LayoutElement>();
        listSize.MinWidth = listSize.PreferredWidth = ListWidth;
        RectTransform buttons = WindowParts.Row("Buttons", list, 8f, TextAnchor.MiddleLeft);
        // This button and the packs button get no listener here; they are handed to the state.
        // Only the race buttons below are bound at once.
        state.toggleButton = WindowParts.Button(buttons, Script(RecruitToggleKey, "Recruit / owned"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Recruit Toggle");
        state.packsButton = WindowParts.Button(buttons, Script(PacksKey, "Packs"), ButtonSkinType.Primary, ButtonScaleType.Small, "Packs Button");
        RectTransform races = WindowParts.Row("Races", list, 8f, TextAnchor.MiddleLeft);
        Button pellans = WindowParts.Button(races, Script("carrier_filter_pellans", "Pellans"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Pellans Button");
        Button zuvoravs = WindowParts.Button(races, Script("carrier_filter_zuvoravs", "Zuvoravs"), ButtonSkinType.Secondary, ButtonScaleType.Small, "Zuvoravs Button");
        pellans.OnClick.AddListener(panel.ShowCarrierList);
        zuvoravs.OnClick.AddListener(panel.ShowZuvoravList);
        Label none = WindowParts.Message(list, Script(NoCarriersKey, "No carriers"), TextAnchor.MiddleCenter, 60f);
        // Starts hidden, so an unfilled list does not claim that there are no carriers. The state
        // gets the scene object to switch it.
        none.SceneObject.SetActive(false);
        state.noCarriersLabel = none.SceneObject;
        RectTransform rows = UiObjects.Create("Rows", list);
        GridLayoutGroup grid = rows.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CarrierListPanelElement.Size;
        grid.Spacing = new System.Numerics.Vector2(8f, 8f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Two columns, so 5 carriers take 3 rows. With the gap of 8, a cell can be at most (300 -
        // 8) / 2 = 146 wide to stay within ListWidth, so change the cell size and the list width
        // together.
        grid.ConstraintCount = 2;
        rows.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        state.rowsParent = rows;
        state.rowBlueprint = CarrierListPanelElement.Blueprint;
        state.listNode = list.SceneObject;

        CarrierDetailsPanelContents contents = CarrierDetailsPanelContents.Blueprint.Instantiate(page.SceneObject);
        contents.SceneObject.SetActive(true);
        // The contents component and its scene object are stored apart: one to fill the details,
        // the other to show or hide them.
        state.detailsContents = contents;
        state.detailNode = contents.SceneObject;
        return state;
    }

    private static CarrierDetailState BuildDetail(RectTransform parent)
    {
        CarrierDetailState state = WindowParts.Page<CarrierDetailState>(parent, "Detail Page");
        RectTransform page = state.SceneObject.GetComponent<RectTransform>()!;
        Lay(state.SceneObject.AddComponent<VerticalLayoutGroup>(), 16, 12f, expandWidth: true, expandHeight: false);
        CarrierOverviewContent overview = CarrierOverviewContent.Blueprint.Instantiate(page.SceneObject);
        overview.SceneObject.SetActive(true);
        state.overview = overview;
        state.detailNode = overview.SceneObject;
        RectTransform buttons = WindowParts.Row("Recruitment Buttons", page, 12f, TextAnchor.MiddleCenter);
        CostComponent cost = CostComponent.Blueprint.Instantiate(buttons.SceneObject);
        cost.SceneObject.SetActive(true);
        // Reuses a LayoutElement the cost blueprint may already have put on its root, so the size
        // below is set on that one.
        LayoutElement costSize = cost.SceneObject.GetComponent<LayoutElement>() ?? cost.SceneObject.AddComponent<LayoutElement>();
        costSize.MinWidth = costSize.PreferredWidth = 200f;
        // Tall enough for its icon, and so for a tap: a missing cost opens where to get it.
        costSize.MinHeight = costSize.PreferredHeight = 48f;
        state.recruitCost = cost;
        state.recruitButton = WindowParts.Button(buttons, Script(CarrierOverviewTabFooter.RecruitKey, "Recruit"), ButtonSkinType.Primary, ButtonScaleType.Normal, "Recruit Button");
        // The row holds both the cost and the recruit button, so switching this one object shows
        // or hides them together.
        state.recruitmentButtons = buttons.SceneObject;
        return state;
    }

    private static CarrierShopState BuildShop(RectTransform parent)
    {
        CarrierShopState state = WindowParts.Page<CarrierShopState>(parent, "Shop Page");
        RectTransform page = state.SceneObject.GetComponent<RectTransform>()!;
        RectTransform packs = UiObjects.Create("Packs", page, r => r.Stretch());
        // Nothing expands, so each card keeps its own width of 220. Three cards take 24 + 3 * 220
        // + 2 * 16 + 24 = 740 across.
        Lay(packs.SceneObject.AddComponent<HorizontalLayoutGroup>(), 24, 16f, expandWidth: false, expandHeight: false);
        state.elementsParent = packs;
        // The same object as elementsParent, so when the shop state hides this node, the cards
        // under it go too.
        state.shopNode = packs.SceneObject;
        state.packBlueprint = CarrierPackElement.Blueprint;
        return state;
    }

    /// <summary>
    /// Sets the same padding on all four sides. The group controls the child sizes, which is what
    /// lets the LayoutElement sizes set in the Build methods take effect; the two flags only decide
    /// whether spare room is forced on the children.
    /// </summary>
    private static void Lay(HorizontalOrVerticalLayoutGroup group, int padding, float spacing, bool expandWidth, bool expandHeight)
    {
        group.Padding = new RectOffset(padding, padding, padding, padding);
        group.Spacing = spacing;
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = expandWidth;
        group.ChildForceExpandHeight = expandHeight;
    }

    /// <summary>
    /// Gives the fallback both to the lookup and after it, so the result is not null even when the
    /// lookup returns null.
    /// </summary>
    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
