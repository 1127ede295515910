/*
 * Spawns one category's research tree and runs its selection overlay. Init stores the context and
 * category, then makes the tier buttons and the strip; for the strip, BuildResearchTree looks up
 * one tree per subtype, and SpawnTier groups its nodes into columns and spawns them with their
 * link columns. A topic is opened through UpdateSelectedResearchWindow, which creates the
 * overlay's page and window on first use and reuses them, while lastSelectedComponent carries the
 * highlighted node between calls. While enabled, the container follows player events to refresh
 * the shown level and to pass structure changes to the nodes.
 */
using System.Collections;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The tree of one research category: a row of tier buttons over a horizontal strip that holds, tier by tier, a
/// separator, then columns of nodes each followed by at most one column of links; and the selection overlay, a
/// darkening layer under the chosen topic's description and upgrade page.
/// </summary>
public sealed partial class ResearchTreeExpandedContainer : ZorvikContentSubComponent
{
    public const string UnableToFocusWarning = "Unable to focus to ";

    private readonly PlayerEventHold hold;
    private readonly List<ResearchTierComponentButton> tierComponents = [];
    /// <summary>
    /// Scratch list for the tier being spawned: GroupIntoColumns fills it, SpawnTier reads it and
    /// empties it at the end.
    /// </summary>
    private readonly List<ResearchColumn> researchColumns = [];
    private readonly List<ResearchTreeColumnComponent> columnComponents = [];
    private readonly List<ResearchLinkColumnComponent> linkColumns = [];
    private readonly List<ResearchTreeClient> researchTree = [];
    private readonly List<ResearchTreeColumnTierComponent> tierSeparatorColumns = [];
    private ResearchTreeExpandedPanelState? panel;
    /// <summary>
    /// Created for the first topic and then reused. Read it through UpgradeInfoWindow, which gives
    /// null once the object has been destroyed.
    /// </summary>
    private ResearchUpgradeInfoWindow? upgradeInfoWindow;
    private UpgradePanelContents? contents;

    public ResearchTreeExpandedContainer() => hold = new PlayerEventHold(Follow);

    public Transform? researchTiersTransform { get; set; }

    public Blueprint<ResearchTierComponentButton>? researchTierBlueprint { get; set; }

    public Blueprint<ResearchTreeColumnTierComponent>? researchColumnTierBlueprint { get; set; }

    public ScrollRect? scrollrect { get; set; }

    public Blueprint<ResearchTreeColumnComponent>? researchColumn { get; set; }

    public Blueprint<ResearchLinkColumnComponent>? researchLinkColumn { get; set; }

    public Blueprint<ResearchUpgradeInfoWindow>? upgradeInfoWindowRef { get; set; }

    public Blueprint<UpgradePanelContents>? upgradeContentsRef { get; set; }

    /// <summary>
    /// Null until Init copies the reference here, which is how UpdateSelectedResearchWindow knows
    /// that it is too early to open the overlay.
    /// </summary>
    public Blueprint<ResearchUpgradeInfoWindow>? upgradeInfoWindowBlueprint { get; private set; }

    public Blueprint<UpgradePanelContents>? upgradeContentsBlueprint { get; private set; }

    /// <summary>The layer under the overlay; pressing it hides the overlay.</summary>
    public Button? darkenLayer { get; set; }

    public SceneObject? descriptionContainer { get; set; }

    public ResearchUpgradeInfoWindow? UpgradeInfoWindow => IsAlive(upgradeInfoWindow) ? upgradeInfoWindow : null;

    public UpgradePanelContents? Contents => IsAlive(contents) ? contents : null;

    public ResearchCategoryType researchCategoryType { get; private set; }

    public ResearchTreeNodeComponent? lastSelectedComponent { get; private set; }

    public IReadOnlyList<ResearchTierComponentButton> TierComponents => tierComponents;

    public IReadOnlyList<ResearchTreeColumnComponent> ColumnComponents => columnComponents;

    public IReadOnlyList<ResearchLinkColumnComponent> LinkColumns => linkColumns;

    public IReadOnlyList<ResearchTreeColumnTierComponent> TierSeparatorColumns => tierSeparatorColumns;

    public IReadOnlyList<ResearchTreeClient> ResearchTree => researchTree;

    /// <summary>Whether the overlay stands: the darkening layer, the description and the upgrade page shown.</summary>
    public bool IsOverlayShown => descriptionContainer is { ActiveSelf: true } && UpgradeInfoWindow is { SceneObject.ActiveSelf: true };

    public void Init(IPanelContext? panelContext, ResearchTreeExpandedPanelState? researchPanel, ResearchCategoryType category)
    {
        SetContext(panelContext);
        panel = researchPanel;
        // Must be set before the two spawn calls, which take the tiers and the subtypes from it.
        researchCategoryType = category;
        upgradeContentsBlueprint = upgradeContentsRef;
        upgradeInfoWindowBlueprint = upgradeInfoWindowRef;
        SpawnTierButtons();
        BuildResearchTree();
    }

    /// <summary>Scrolls the strip so that the tier's separator stands at its left edge, and marks only that tier's button.</summary>
    public void OnTierButtonClick(int tier)
    {
        foreach (ResearchTierComponentButton button in tierComponents)
        {
            button.SetSelected(button.Tier == tier);
        }

        // Tiers count from one and the list from zero: tier 2 scrolls to separator 1. A tier
        // outside the list moves nothing, though the buttons are already marked.
        if (scrollrect != null && tier >= 1 && tier <= tierSeparatorColumns.Count)
        {
            EngineUIUtils.ScrollToObject(scrollrect, (RectTransform)tierSeparatorColumns[tier - 1].Transform, FocusLocation.Left, false);
        }
    }

    /// <summary>Remembers the topic's node in the first column of the tier holding it and, after this frame's layout, scrolls that column to the left.</summary>
    public void FocusToResearch(string? researchSubtype, int tier)
    {
        foreach (ResearchTreeColumnComponent column in columnComponents)
        {
            if (column.ColumnResearchTier + 1 == tier && column.GetResearchSlotComponent(researchSubtype) is { } node)
            {
                lastSelectedComponent = node;
                StartRoutine(ScrollAfterLayout((RectTransform)column.Transform));
                return;
            }
        }

        LogUtils.LogWarning(UnableToFocusWarning + researchSubtype);
    }

    /// <summary>
    /// Opens the overlay on the topic; pressed before the overlay's templates are known, nothing happens. The pressed
    /// node shows as selected until the overlay is hidden.
    /// </summary>
    public void UpdateSelectedResearchWindow(Research research, int researchTier)
    {
        if (upgradeContentsBlueprint == null || upgradeInfoWindowBlueprint == null || descriptionContainer == null)
        {
            return;
        }

        // The page comes first, since the info window is placed inside its infoWindowTransform.
        // Both tests go through the alive-checking properties, so a destroyed page or window is
        // made again.
        if (Contents == null)
        {
            contents = upgradeContentsBlueprint.Instantiate(descriptionContainer);
            contents.SceneObject.SetActive(true);
        }

        if (UpgradeInfoWindow == null && contents!.infoWindowTransform is { } place)
        {
            upgradeInfoWindow = upgradeInfoWindowBlueprint.Instantiate(place.SceneObject);
        }

        // The old node loses its style before FocusToResearch replaces lastSelectedComponent; the
        // other way round, the old node would stay styled as selected.
        lastSelectedComponent?.researchNodeIconComponent?.StyleSelected(false);
        FocusToResearch(research.Subtype, researchTier);
        lastSelectedComponent?.researchNodeIconComponent?.StyleSelected(true);
        darkenLayer?.SceneObject.SetActive(true);
        UpgradeInfoWindow?.Init(Context, research);
        descriptionContainer.SetActive(true);
        Contents?.SetResearch(research);
        // Collapsing deactivates the window itself, so showing its parent is not enough to bring
        // it back; it has to be activated again here.
        if (UpgradeInfoWindow is { } window && !window.SceneObject.ActiveInHierarchy)
        {
            window.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Hides the overlay but leaves the node styled as selected and lastSelectedComponent set; the
    /// page and window stay alive for the next topic.
    /// </summary>
    public void CollapseSelectedResearchWindow()
    {
        UpgradeInfoWindow?.Clear();
        darkenLayer?.SceneObject.SetActive(false);
        descriptionContainer?.SetActive(false);
        UpgradeInfoWindow?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The darkening layer's press handler: collapses the overlay and also takes the selected style
    /// off the node. lastSelectedComponent itself is kept.
    /// </summary>
    public void HideAndResetSelectedResearchWindow()
    {
        CollapseSelectedResearchWindow();
        lastSelectedComponent?.researchNodeIconComponent?.StyleSelected(false);
    }

    /// <summary>
    /// Searches the columns of a one-based tier and returns the first match or null; unlike
    /// FocusToResearch, it changes no state and logs nothing.
    /// </summary>
    public ResearchTreeNodeComponent? GetResearchSlotComponent(string? researchSubtype, int researchTier)
    {
        foreach (ResearchTreeColumnComponent column in columnComponents)
        {
            if (column.ColumnResearchTier + 1 == researchTier && column.GetResearchSlotComponent(researchSubtype) is { } node)
            {
                return node;
            }
        }

        return null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Removing first keeps the handler registered once, whatever ran before; a second
        // registration would run it twice for a press.
        darkenLayer?.OnClick.RemoveListener(HideAndResetSelectedResearchWindow);
        darkenLayer?.OnClick.AddListener(HideAndResetSelectedResearchWindow);
        hold.Start();
    }

    protected override void OnDisable()
    {
        hold.Stop();
        darkenLayer?.OnClick.RemoveListener(HideAndResetSelectedResearchWindow);
        base.OnDisable();
    }

    private void SpawnTierButtons()
    {
        if (researchTierBlueprint == null || researchTiersTransform == null)
        {
            return;
        }

        int tiers = ResearchUtils.GetTiersFromResearchCategory(researchCategoryType);
        for (int tier = 1; tier <= tiers; tier++)
        {
            ResearchTierComponentButton button = researchTierBlueprint.Instantiate(researchTiersTransform.SceneObject);
            button.SceneObject.SetActive(true);
            button.Init(tier);
            // A for loop has one variable for all its rounds, so a lambda capturing tier itself
            // would see its last value: with three tiers, each button would ask for tier 4.
            int pressed = tier;
            button.flexibleUIButton?.Button?.OnClick.AddListener(() => OnTierButtonClick(pressed));
            tierComponents.Add(button);
        }
    }

    private void BuildResearchTree()
    {
        DestroyTree();
        if (scrollrect?.Content is not { } strip)
        {
            return;
        }

        List<string> subtypes = ResearchCategoryTypeConverter.GetResearchCategoryGroup(researchCategoryType) ?? [];
        for (int i = 0; i < subtypes.Count; i++)
        {
            // A subtype with no tree data is skipped. The position in the group serves as the
            // zero-based tier, so subtype 0 is tier 1.
            if (Zorvikar.Client.Data.Documents.MoldManager.GetClient()?.GetMold<ResearchTreeClient>(subtypes[i]) is { } tree)
            {
                SpawnTier(tree, i, strip.SceneObject);
            }
        }
    }

    private void SpawnTier(ResearchTreeClient tree, int tierIndex, SceneObject strip)
    {
        researchTree.Add(tree);
        if (researchColumnTierBlueprint != null)
        {
            ResearchTreeColumnTierComponent separator = researchColumnTierBlueprint.Instantiate(strip);
            separator.SceneObject.SetActive(true);
            separator.Init(tierIndex + 1);
            tierSeparatorColumns.Add(separator);
        }

        GroupIntoColumns(tree);
        ResearchLinkClient?[] links = tree.links ?? [];
        // Next unused link; it only moves forward. With columns of 1, 2, 2 and 1 nodes and four
        // links, column 0 takes link 0, column 1 takes links 1 and 2 as a pair, column 2 takes
        // link 3, and column 3 gets no link column because none is left.
        int link = 0;
        for (int c = 0; c < researchColumns.Count; c++)
        {
            if (researchColumn != null)
            {
                ResearchTreeColumnComponent column = researchColumn.Instantiate(strip);
                column.SceneObject.SetActive(true);
                column.Init(panel, researchColumns[c], tierIndex);
                columnComponents.Add(column);
            }

            if (link >= links.Length)
            {
                continue;
            }

            // Two neighbouring columns of two nodes are joined by two links, which share one link
            // column. When just one link is left, the pair falls back to a single.
            bool paired = c + 1 < researchColumns.Count && researchColumns[c].researchTreeNodes.Count == 2
                && researchColumns[c + 1].researchTreeNodes.Count == 2 && link + 1 < links.Length;
            ResearchLinkColumnComponent? linkColumn = researchLinkColumn?.Instantiate(strip);
            linkColumn?.SceneObject.SetActive(true);
            if (paired)
            {
                // A null in either place leaves the spawned column without links, yet the cursor
                // moves on by two, so later links keep their columns.
                if (links[link] is { } first && links[link + 1] is { } second)
                {
                    linkColumn?.Init(first, second);
                }

                link += 2;
            }
            else
            {
                if (links[link] is { } single)
                {
                    linkColumn?.Init(single);
                }

                link++;
            }

            if (linkColumn != null)
            {
                linkColumns.Add(linkColumn);
            }
        }

        // Has to be empty before the next tier: leftover columns would be spawned again under it.
        researchColumns.Clear();
    }

    // A column starts at the first node and wherever a node's x differs from the one before it.
    private void GroupIntoColumns(ResearchTreeClient tree)
    {
        ResearchTreeNodeClient? previous = null;
        foreach (ResearchTreeNodeClient? node in tree.nodes ?? [])
        {
            if (node == null)
            {
                continue;
            }

            // Compares just with the previous node, so nodes must arrive ordered by x: x values 0,
            // 0, 1 give two columns, but 0, 1, 0 would give three.
            if (previous == null || node.x != previous.x)
            {
                researchColumns.Add(new ResearchColumn { researchTreeCategorySubtype = tree.subtype });
            }

            researchColumns[^1].researchTreeNodes.Add(node);
            previous = node;
        }
    }

    private void DestroyTree()
    {
        // The lists hold different component types, so the first is cast to Component for them to
        // be chained.
        foreach (Component made in columnComponents.Cast<Component>().Concat(tierSeparatorColumns).Concat(linkColumns))
        {
            if (IsAlive(made))
            {
                Destroy(made.SceneObject);
            }
        }

        columnComponents.Clear();
        tierSeparatorColumns.Clear();
        linkColumns.Clear();
        researchTree.Clear();
    }

    private IEnumerator ScrollAfterLayout(RectTransform column)
    {
        // Positions of newly spawned columns are settled by layout during the frame, so scrolling
        // at once would use stale ones. The column can be destroyed while the routine waits, hence
        // the check after it.
        yield return new WaitForEndOfFrame();
        if (scrollrect != null && IsAlive(column))
        {
            EngineUIUtils.ScrollToObject(scrollrect, column, FocusLocation.Left, false);
        }
    }

    /// <summary>
    /// The additions and removals must match pair by pair; a handler added here but not removed
    /// would keep the container referenced by the events after it is disabled.
    /// </summary>
    private void Follow(CorePlayerEvents events, bool follow)
    {
        if (follow)
        {
            events.ResearchEvent += OnResearchEvent;
            events.StructureEvent += OnStructureEvent;
        }
        else
        {
            events.ResearchEvent -= OnResearchEvent;
            events.StructureEvent -= OnStructureEvent;
        }
    }

    private void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        // Only the level text is refreshed, and just when the finished topic is the one in the
        // window and the page is visible; other completions change nothing here.
        if (args.eventType == ResearchEventType.ResearchCompleted && UpgradeInfoWindow?.Research is { } shown
            && string.Equals(shown.Subtype, args.research.Subtype, StringComparison.Ordinal) && Contents is { SceneObject.ActiveInHierarchy: true } overlay)
        {
            overlay.SetLevelText(args.research.GetLevel(), args.research.GetMaxLevel());
        }
    }

    // Every column is visited: one structure level can unlock nodes in several columns.
    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        foreach (ResearchTreeColumnComponent column in columnComponents)
        {
            foreach (ResearchTreeNodeComponent node in column.ResearchComponents)
            {
                node.CheckStructureEvent(args.structure);
            }
        }
    }
}
