using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// The hero's skill tree of one category: the category's hand-laid first skills, then the other skills column by
/// column with the links between the columns; a button per category switches the tree.
/// </summary>
public sealed partial class HeroSkillsTreePanel : ZorvikContentPanel
{
    public const string TreePrefix = "hero_skill_tree_";

    public const string resetPointsShortened = "reset_points_shortened";

    private readonly List<Component> spawned = [];
    private readonly PlayerEventHold hold;

    public HeroSkillsTreePanel() => hold = new PlayerEventHold(Follow);

    public Label? skillPoints { get; set; }

    public FlexibleUIButton? resetSkillsButton { get; set; }

    public HeroSkillTreeContainer? treeContainer { get; set; }

    public Blueprint<HeroSkillTreeCustomComponent>? generalStart { get; set; }

    public Blueprint<HeroSkillTreeCustomComponent>? vanquishStart { get; set; }

    public HeroSkillSelectedComponent? selectedComponent { get; set; }

    public FlexibleUIButton? generalButton { get; set; }

    public FlexibleUIButton? vanquishButton { get; set; }

    public string? categorySubtype { get; private set; }

    public HeroSkillTreeCustomComponent? CustomComponent { get; private set; }

    public IReadOnlyList<Component> Spawned => spawned;

    /// <summary>Opens the skill tree window on a category; false without the window or its content.</summary>
    public static bool Open(HeroSkillCategoryType category)
    {
        if (WindowFactory.Instance?.GetHeroSkillsTreeWindow() is not { } window || window.GetContentPanel<HeroSkillsTreePanel>() is not { } panel)
        {
            return false;
        }

        panel.Init(HeroSkillCategoryTypeConverter.Get(category));
        ActivityManager.Show(window, true);
        return true;
    }

    /// <summary>The node of a skill anywhere in the tree; none when the tree does not show it.</summary>
    public HeroSkillTreeNodeComponent? GetNode(string? heroSkillSubtype) =>
        Nodes().FirstOrDefault(node => node.heroSkillMold?.subtype == heroSkillSubtype);

    /// <summary>The pressed node looks selected, and a node selected before takes its own look again.</summary>
    public void ShowSelected(HeroSkillTreeNodeComponent pressed)
    {
        foreach (HeroSkillTreeNodeComponent node in Nodes())
        {
            node.heroSkillTreeIconComponent?.StyleSelected(ReferenceEquals(node, pressed));
        }
    }

    private IEnumerable<HeroSkillTreeNodeComponent> Nodes() =>
        (CustomComponent?.heroSkillTreeNodes ?? []).Concat(spawned.OfType<HeroSkillTreeColumnComponent>().SelectMany(column => column.TreeNodes));

    /// <summary>Builds the tree of the category's client document, its first nodes in the category's own layout.</summary>
    public void Init(string category)
    {
        categorySubtype = category;
        Clear();
        SetHeader();
        selectedComponent?.Init(HeroSkillCategoryTypeConverter.Get(category));
        SetSkillPointsText();
        generalButton?.SetText(CategoryName(HeroSkillCategoryTypeConverter.GeneralCategory));
        vanquishButton?.SetText(CategoryName(HeroSkillCategoryTypeConverter.VanquishCategory));
        if (treeContainer?.scrollrect?.Content is not { } strip
            || MoldManager.GetClient()?.GetMold<HeroSkillTreeClient>(TreePrefix + category) is not { } tree)
        {
            return;
        }

        List<HeroSkillTreeNodeClient> nodes = [.. (tree.nodes ?? []).OfType<HeroSkillTreeNodeClient>()];
        int custom = Math.Min(HeroSkillTreeCustomComponent.ExpectedNodes(category), nodes.Count);
        if ((category == HeroSkillCategoryTypeConverter.GeneralCategory ? generalStart : vanquishStart) is { } start)
        {
            CustomComponent = start.Instantiate(strip.SceneObject);
            CustomComponent.SceneObject.SetActive(true);
            CustomComponent.Init(nodes.Take(custom).ToList(), this, category);
            spawned.Add(CustomComponent);
        }

        SpawnColumns(nodes.Skip(custom).ToList(), [.. (tree.links ?? []).OfType<ResearchLinkClient>()], strip.SceneObject);
    }

    /// <summary>The hero's unspent points of the shown category.</summary>
    public void SetSkillPointsText()
    {
        if (skillPoints != null && categorySubtype != null)
        {
            int points = HeroUtils.GetCurrentHero()?.GetAvailableSkillPoints(HeroSkillCategoryTypeConverter.Get(categorySubtype)) ?? 0;
            skillPoints.Text = points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens the pop-up that resets the shown category.</summary>
    public void OpenReset()
    {
        if (MoldManager.Get()?.GetMold<HeroSkillCategoryMold>(categorySubtype) is { } mold
            && WindowFactory.Instance?.GetHeroSkillResetPointsWindow() is { } window
            && window.GetContentPanel<HeroSkillsResetPointsPopup>() is { } popup)
        {
            popup.Init(mold);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hold.Start();
        SetSkillPointsText();
    }

    protected override void OnDisable()
    {
        hold.Stop();
        base.OnDisable();
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(CategoryName(categorySubtype)?.ToUpperInvariant() ?? string.Empty, false);

    private static string? CategoryName(string? category) =>
        MoldManager.Get()?.GetMold<Data.Documents.Heroes.HeroSkillCategoryMold>(category) is { } mold ? LanguageContext.GetServerLanguageEntry(mold.name) : category;

    // Columns where x changes; one link column before each column, the tree's links in order.
    private void SpawnColumns(List<HeroSkillTreeNodeClient> nodes, List<ResearchLinkClient> links, SceneObject strip)
    {
        var columns = new List<HeroSkillColumn>();
        HeroSkillTreeNodeClient? previous = null;
        foreach (HeroSkillTreeNodeClient node in nodes)
        {
            if (previous == null || node.x != previous.x)
            {
                columns.Add(new HeroSkillColumn());
            }

            columns[^1].heroSkillTreeNode.Add(node);
            previous = node;
        }

        for (int i = 0; i < columns.Count && treeContainer?.heroSkillColumn != null; i++)
        {
            if (i < links.Count && treeContainer.heroSkillLinkColumn != null)
            {
                ResearchLinkColumnComponent link = treeContainer.heroSkillLinkColumn.Instantiate(strip);
                link.SceneObject.SetActive(true);
                link.Init(links[i]);
                spawned.Add(link);
            }

            HeroSkillTreeColumnComponent column = treeContainer.heroSkillColumn.Instantiate(strip);
            column.SceneObject.SetActive(true);
            column.Init(columns[i], this);
            spawned.Add(column);
        }
    }

    private void Follow(CorePlayerEvents events, bool follow)
    {
        if (follow)
        {
            events.HeroEvent += OnHeroEvent;
            events.HeroSkillEvent += OnHeroSkillEvent;
        }
        else
        {
            events.HeroEvent -= OnHeroEvent;
            events.HeroSkillEvent -= OnHeroSkillEvent;
        }
    }

    private void OnHeroEvent(object? sender, HeroEventArgs args)
    {
        if (args.EventType == HeroEventType.LevelUp)
        {
            SetSkillPointsText();
        }
    }

    private void OnHeroSkillEvent(object? sender, HeroSkillEventArgs args) => SetSkillPointsText();

    private void Clear()
    {
        foreach (Component made in spawned)
        {
            if (IsAlive(made))
            {
                Destroy(made.SceneObject);
            }
        }

        spawned.Clear();
        CustomComponent = null;
    }
}
