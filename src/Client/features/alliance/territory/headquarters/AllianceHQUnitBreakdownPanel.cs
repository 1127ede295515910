/*
 * Shows the headquarters garrison under a header of totals, with two tabs below it. Init stores
 * the alliance, fills the header and opens the overview; the tab buttons later switch between the
 * two states through Show. The states build their own content and call FillHeader again when
 * troops or members change, which is why that method reads everything afresh from the stored
 * alliance. The headquarters node is looked up on each fill and is not kept.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Territory.Headquarters;

/// <summary>
/// The troops members stationed in the headquarters: the units against its capacity, their power and the members
/// who sent them, over two tabs, the garrison by category and member by member.
/// </summary>
public sealed class AllianceHQUnitBreakdownPanel : ZorvikMultiContentPanel
{
    public const string ContentKey = "AllianceHQUnitBreakdownPanel";
    public const string CountFormatKey = "alliance_hq_unit_rank_and_max";
    public const string PowerKey = "alliance_hq_units_power";
    public const string MembersKey = "alliance_hq_units_members";
    public const string OverviewTabKey = "alliance_hq_tab_overview";
    public const string PerAllyTabKey = "alliance_hq_tab_per_ally";

    public static readonly Blueprint<AllianceHQUnitBreakdownPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceHQUnitBreakdownPanel panel = root.AddComponent<AllianceHQUnitBreakdownPanel>();
        RectTransform header = WindowParts.Row("Header", rect, 24f, TextAnchor.MiddleLeft);
        panel.unitCountText = WindowParts.RichMessage(header, "0", TextAnchor.MiddleLeft, "Unit Count");
        panel.unitCountSlider = HQParts.Bar(header);
        WindowParts.Text("Power Label", header, HQParts.Text(PowerKey), UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        panel.powerText = HQParts.Line("Power", header, 72f);
        WindowParts.Text("Members Label", header, HQParts.Text(MembersKey), UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        panel.membersText = HQParts.Line("Members", header, 48f);
        RectTransform tabsRow = UiObjects.Create("Tabs", rect);
        LayoutElement tabsSize = tabsRow.SceneObject.AddComponent<LayoutElement>();
        // Fixes the height of the tab strip, whose stretched inner row fills this object and does
        // not set its size.
        tabsSize.MinHeight = tabsSize.PreferredHeight = 88f;
        panel.tabContainer = FlexibleTabContainer.Build(UiObjects.Create("Tab Row", tabsRow, r => r.Stretch()).SceneObject, UiTheme.Default,
            HQParts.Text(OverviewTabKey), HQParts.Text(PerAllyTabKey));
        // The positions of the tabs must agree with the numbers passed to Show: 0 for the overview
        // and 1 for the member list.
        panel.tabContainer.GetTab(0)?.GetButton()?.OnClick.AddListener(panel.SetOverviewState);
        panel.tabContainer.GetTab(1)?.GetButton()?.OnClick.AddListener(panel.SetPerAllyState);
        RectTransform pages = UiObjects.Create("Pages", rect);
        LayoutElement pagesSize = pages.SceneObject.AddComponent<LayoutElement>();
        // The pages take the height left over by the header and tabs, with 420 as their minimum.
        pagesSize.FlexibleHeight = 1f;
        pagesSize.MinHeight = 420f;
        panel.overviewState = WindowParts.Page<OverviewState>(pages, "Overview State");
        panel.perAllyState = WindowParts.Page<PerAllyState>(pages, "Per Ally State");
        return panel;
    });

    public OverviewState? overviewState { get; private set; }

    public PerAllyState? perAllyState { get; private set; }

    public RichLabel? unitCountText { get; private set; }

    public Slider? unitCountSlider { get; private set; }

    public Label? powerText { get; private set; }

    public Label? membersText { get; private set; }

    public FlexibleTabContainer? tabContainer { get; private set; }

    public AllianceRecord? alliance { get; private set; }

    public void Init(AllianceRecord? shown)
    {
        // Stored first, since both the header and the tab opened next read it.
        alliance = shown;
        FillHeader();
        SetOverviewState();
    }

    /// <summary>
    /// Also the tab that Init opens, so giving the panel an alliance brings it back to the
    /// overview.
    /// </summary>
    public void SetOverviewState() => Show(overviewState, 0);

    public void SetPerAllyState() => Show(perAllyState, 1);

    public override void SetHeader()
    {
    }

    /// <summary>
    /// Both back methods answer false, so this panel offers no step back between its tabs.
    /// </summary>
    public override bool HasBack() => false;

    public override bool Back() => false;

    /// <summary>The garrison's units against the level's capacity, their power and the members who sent them; zeros without troops.</summary>
    public void FillHeader()
    {
        var node = AllianceHQUtils.GetHQNode(alliance);
        int capacity = AllianceHQUtils.GetUnitsMax(node);
        // True only when a headquarters exists and holds at least one group. The later reads of
        // the node rely on this, as it cannot be null when the flag is set.
        bool manned = node != null && node.GetUnitGroups().Count > 0;
        long count = manned ? SharedUnitUtils.GetUnitCount(node!.GetUnitGroups()) : 0;
        if (unitCountText != null)
        {
            // An empty garrison shows a bare "0", without the capacity beside it.
            unitCountText.Text = manned ? CountText(count, capacity, ColorUtils.GetPalette()?.steel._95.hex) : "0";
        }

        if (unitCountSlider != null)
        {
            // The maximum is set before the value, because a slider limits its value to its range:
            // going from a capacity of 100 to 500 with 300 units, the other order would stop at
            // 100. Setting the value without notifying keeps this refresh from looking like a
            // user's drag.
            unitCountSlider.MaxValue = capacity;
            unitCountSlider.SetValueWithoutNotify(count);
        }

        if (powerText != null)
        {
            powerText.Text = manned ? FormatUtils.LargeValueFormat(SharedUnitUtils.GetUnitPower(node!.GetUnitGroups())) : "0";
        }

        if (membersText != null)
        {
            // Members are counted as unit groups, not as units: three groups read as 3 however
            // many troops they hold.
            membersText.Text = manned ? FormatUtils.LargeValueFormat(node!.GetUnitGroups().Count) : "0";
        }
    }

    /// <summary>The count, coloured when the palette gives a colour, against the capacity.</summary>
    public static string CountText(long count, int capacity, string? hex)
    {
        string shown = FormatUtils.LargeValueFormat(count);
        // Leading hash signs are trimmed before one is added, so "#A1B2C3" and "A1B2C3" give the
        // same colour tag. Only the count is coloured; the capacity keeps the label's own colour.
        return StringUtils.SafeFormat(HQParts.Text(CountFormatKey), hex == null ? shown : "<color=#" + hex.TrimStart('#') + ">" + shown + "</color>", FormatUtils.LargeValueFormat(capacity));
    }

    protected override void SetInitialState()
    {
        // Gives the states their way back to this panel, which they need to refresh the header
        // totals.
        overviewState?.SetContentPanel(this);
        perAllyState?.SetContentPanel(this);
    }

    private void Show(AllianceHQUnitBreakdownState? state, int tab)
    {
        if (state == null)
        {
            return;
        }

        // The state gets its context and alliance before it is made current, because it builds its
        // content from both on entry. With the order reversed, the content would be built from the
        // previous alliance, or from none on first use.
        state.Init(Context, alliance);
        tabContainer?.SetEnabledTab(tab);
        SetCurrentState(state, false);
    }
}
