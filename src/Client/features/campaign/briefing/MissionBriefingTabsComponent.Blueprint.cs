/*
 * Holds the template of the tabs component: a fixed root with a tab bar above a box for the pages.
 * The factory builds the hierarchy first, then adds the component and gives it the two containers
 * and three templates its Init works with.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Campaign.Briefing;

public sealed partial class MissionBriefingTabsComponent
{
    public static readonly Vector2 Size = new(760f, 380f);
    /// <summary>
    /// Out of the 380 in Size this leaves 80 for the bar, whose height is FlexibleUITab.TabSize.Y;
    /// change the three together.
    /// </summary>
    public const float PageHeight = 300f;

    /// <summary>The tab bar over the page area, which the pages fill.</summary>
    public static readonly Blueprint<MissionBriefingTabsComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Mission Briefing Tabs", root =>
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(Size);
        HudParts.Fixed(root, Size);
        VerticalLayoutGroup column = HudParts.Column(rect, "Column", 0f, TextAnchor.UpperCenter, r => r.Stretch());
        HorizontalLayoutGroup bar = HudParts.Row(column.RectTransform, "Tabs", 8f, TextAnchor.LowerLeft, _ => { });
        HudParts.Fixed(bar.SceneObject, new Vector2(Size.X, FlexibleUITab.TabSize.Y));
        Image pages = HudParts.Box(column.RectTransform, "Tabs Content", new Vector2(Size.X, PageHeight), ColorDefines.tertiary20Colour with { A = 0.6f });
        MissionBriefingTabsComponent tabs = root.AddComponent<MissionBriefingTabsComponent>();
        tabs.tabsTransform = bar.RectTransform;
        tabs.tabsContentTransform = pages.RectTransform;
        // All three templates are needed: with one null, Init only warns and the buttons are not
        // spawned.
        tabs.tabBlueprintReference = FlexibleUITab.TabBlueprint;
        tabs.rewardsTabBlueprintReference = MissionBriefingRewardsTab.Blueprint;
        tabs.opponentsTabBlueprintReference = MissionBriefingOpponentsTab.Blueprint;
        return tabs;
    });
}
