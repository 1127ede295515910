/*
 * Builds the garrison window's scene tree in code: a row of two tabs above two contents, of which
 * at most one is visible. EnsureBuilt runs from Awake, SetStationed and SetDonated, and once the
 * tree stands its later calls return at once. BuildStationed and BuildDonated each make a hidden
 * content, add its header component and hand that component its labels, empty-state elements and
 * list. Both contents start inactive, so nothing appears under the tabs until Show switches one on
 * and refreshes it.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

// The window that hosts the tabs only adds this component, so the tabs and both contents are built under it
// the first time it wakes or is asked for a tab.
public partial class GarrisonTabContainer
{
    /// <summary>
    /// Applied to all four sides, so what is laid out inside is 48 narrower than the container; the
    /// int casts for RectOffset would cut off a fraction.
    /// </summary>
    public const float ListPadding = 24f;

    private void EnsureBuilt()
    {
        // The stationed container doubles as the built flag. Without this guard, Awake followed by
        // SetStationed would add a second row of tabs and a second pair of contents.
        if (stationedTroopsContainer != null)
        {
            return;
        }

        UiTheme theme = UiTheme.Default;
        RectTransform rect = SceneObject.EnsureRectTransform();
        // Reuses a layout group already on the object and adds one only when there is none.
        VerticalLayoutGroup layout = SceneObject.GetComponent<VerticalLayoutGroup>() ?? SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset((int)ListPadding, (int)ListPadding, (int)ListPadding, (int)ListPadding);
        layout.Spacing = 16f;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        // Spare height is not shared out among all children: the tabs keep their own height and
        // the flexible content takes the rest.
        layout.ChildForceExpandHeight = false;

        RectTransform tabs = WindowParts.Row("Tabs", rect, 12f, TextAnchor.MiddleCenter);
        stationedTroopsTab = Tab(tabs, "Stationed Tab", GarrisonTexts.StationedTab, SetStationed);
        donatedTroopsTab = Tab(tabs, "Donated Tab", GarrisonTexts.DonatedTab, SetDonated);

        stationedTroopsContainer = BuildStationed(rect, theme);
        donatedTroopsContainer = BuildDonated(rect, theme);
    }

    /// <summary>
    /// Takes a text key, not the text, and resolves it here. A tab whose blueprint gives no label
    /// or button is still returned, just without the text or the click.
    /// </summary>
    private static StandardTab Tab(RectTransform row, string name, string key, Action onClick)
    {
        StandardTab tab = StandardTab.TabBlueprint.Instantiate(row.SceneObject);
        tab.SceneObject.Name = name;
        tab.SceneObject.SetActive(true);
        if (tab.label != null)
        {
            tab.label.Text = GarrisonTexts.Text(key);
        }

        tab.button?.OnClick.AddListener(() => onClick());
        return tab;
    }

    private static GarrisonStationedHeaderComponent BuildStationed(RectTransform parent, UiTheme theme)
    {
        RectTransform content = Content(parent, "Stationed Troops");
        GarrisonStationedHeaderComponent header = content.SceneObject.AddComponent<GarrisonStationedHeaderComponent>();
        RectTransform capacity = WindowParts.Row("Capacity", content, 16f, TextAnchor.MiddleLeft);
        header.garrisonCapacityLabel = WindowParts.Text("Capacity Label", capacity, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        RectTransform bar = UiObjects.Create("Capacity Bar", capacity);
        LayoutElement barSize = bar.SceneObject.AddComponent<LayoutElement>();
        barSize.MinHeight = barSize.PreferredHeight = 24f;
        // The bar is the row's flexible part: it keeps a height of 24 and stretches over the width
        // that the label and the value leave.
        barSize.FlexibleWidth = 1f;
        header.fullCapacitySlider = WindowParts.ReadOnlyBar(bar, theme);
        header.troopValue = WindowParts.Text("Troop Value", capacity, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        header.noTroopsLabel = Empty(content, "No Troops", GarrisonTexts.NoTroops);
        // The donated header is looked up when the button is pressed, not captured now:
        // BuildDonated runs after this method, so donatedTroopsContainer is still null here. If no
        // container or donated header is found, the click does nothing.
        header.noAlliance = NoAlliance(content, () => header.SceneObject.GetComponentInParent<GarrisonTabContainer>()?.donatedTroopsContainer?.OnAllianceJoinClick());
        header.listTransform = List(content);
        return header;
    }

    private static GarrisonDonatedHeaderComponent BuildDonated(RectTransform parent, UiTheme theme)
    {
        RectTransform content = Content(parent, "Donated Troops");
        GarrisonDonatedHeaderComponent header = content.SceneObject.AddComponent<GarrisonDonatedHeaderComponent>();
        RectTransform figures = WindowParts.Row("Figures", content, 16f, TextAnchor.MiddleLeft);
        WindowParts.Text("Deployed Label", figures, GarrisonTexts.Text(GarrisonTexts.Deployed), theme.OptionStyle(), TextAnchor.MiddleLeft);
        header.deployedTroopValue = WindowParts.Text("Deployed Value", figures, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        RectTransform gap = UiObjects.Create("Gap", figures);
        // An empty flexible element takes the spare width, which pushes the limit's label and
        // value to the right end of the row.
        gap.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        WindowParts.Text("Limit Label", figures, GarrisonTexts.Text(GarrisonTexts.DeployLimit), theme.OptionStyle(), TextAnchor.MiddleRight);
        header.deployLimit = WindowParts.Text("Deploy Limit", figures, string.Empty, theme.BodyStyle(), TextAnchor.MiddleRight);
        header.noTroopsLabel = Empty(content, "No Troops", GarrisonTexts.NoTroops);
        // This header owns the join method, so it can be passed directly, without the lookup the
        // stationed content needs.
        header.noAlliance = NoAlliance(content, header.OnAllianceJoinClick);
        header.listTransform = List(content);
        return header;
    }

    private static RectTransform Content(RectTransform parent, string name)
    {
        RectTransform content = WindowParts.Column(name, parent, 12f);
        // Whichever content is active gets the height left below the tabs; an inactive one takes
        // no part in the layout.
        content.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        content.SceneObject.SetActive(false);
        return content;
    }

    /// <summary>
    /// Resolves the text once, at building, and returns the hidden scene object instead of the
    /// label, so its holder switches the whole element and not its words.
    /// </summary>
    private static SceneObject Empty(RectTransform content, string name, string key)
    {
        Label label = WindowParts.Message(content, GarrisonTexts.Text(key), TextAnchor.MiddleCenter, 120f);
        label.SceneObject.Name = name;
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }

    /// <summary>
    /// Message and button share one hidden column, so a single SetActive on the returned object
    /// covers both.
    /// </summary>
    private static SceneObject NoAlliance(RectTransform content, Action onJoin)
    {
        RectTransform element = WindowParts.Column("No Alliance", content, 12f);
        WindowParts.Message(element, GarrisonTexts.Text(GarrisonTexts.NoAlliance), TextAnchor.MiddleCenter, 120f);
        RectTransform buttons = WindowParts.Row("Buttons", element, 12f, TextAnchor.MiddleCenter);
        Button join = WindowParts.Button(buttons, GarrisonTexts.Text(GarrisonTexts.JoinAlliance), ButtonSkinType.Primary, name: "Join Alliance");
        join.OnClick.AddListener(() => onJoin());
        element.SceneObject.SetActive(false);
        return element.SceneObject;
    }

    /// <summary>
    /// Returns the scroll view's inner content, not the scroll view itself, because rows must be
    /// parented there to be stacked and scrolled.
    /// </summary>
    private static RectTransform List(RectTransform content)
    {
        ScrollRect scroll = StockWidgets.ScrollView(content, GarrisonComponentBase.HeaderHeight, "Entries", UiTheme.Default.Palette.Frame);
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform rows = scroll.Content!;
        VerticalLayoutGroup stack = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 8f;
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // Sizes the content to its rows: three rows of 100 with the spacing of 8 give 316. Without
        // it the height would not follow the number of rows, and neither would the scroll range.
        rows.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rows;
    }
}
