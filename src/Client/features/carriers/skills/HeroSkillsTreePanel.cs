using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Trees;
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
    public const string CoreInfoHeader = "player_skills_core_header";
    public const string CoreInfoText = "player_skills_core_description";
    public const string SpecialistInfoHeader = "player_skills_specialist_header";
    public const string SpecialistInfoText = "player_skills_specialist_description";

    private readonly List<Component> spawned = [];
    private readonly PlayerEventHold hold;

    public HeroSkillsTreePanel() => hold = new PlayerEventHold(Follow);

    public Label? skillPoints { get; set; }

    public FlexibleUIButton? resetSkillsButton { get; set; }

    /// <summary>Opens the category's tooltip, to its left; its listener is added while the window is active.</summary>
    public FlexibleUIButton? infoButton { get; set; }

    /// <summary>The category's tooltip while it is open.</summary>
    public TooltipPanel? infoTooltip { get; private set; }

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
        if (CategoryType(category) is { } type)
        {
            selectedComponent?.Init(type);
        }

        SetSkillPointsText();
        generalButton?.SetText(CategoryName(HeroSkillCategoryTypeConverter.GeneralCategory));
        vanquishButton?.SetText(CategoryName(HeroSkillCategoryTypeConverter.VanquishCategory));
        if (treeContainer?.scrollrect?.Content is not { } strip
            || MoldManager.GetClient()?.GetMold<HeroSkillTreeClient>(TreePrefix + category) is not { } tree)
        {
            return;
        }

        List<HeroSkillTreeNodeClient> nodes = [.. (tree.nodes ?? []).OfType<HeroSkillTreeNodeClient>()];
        Blueprint<HeroSkillTreeCustomComponent>? start = category switch
        {
            HeroSkillCategoryTypeConverter.GeneralCategory => generalStart,
            HeroSkillCategoryTypeConverter.VanquishCategory => vanquishStart,
            _ => null,
        };
        int custom = start == null ? 0 : Math.Min(HeroSkillTreeCustomComponent.ExpectedNodes(category), nodes.Count);
        if (start != null)
        {
            CustomComponent = start.Instantiate(strip.SceneObject);
            CustomComponent.SceneObject.SetActive(true);
            CustomComponent.Init(nodes.Take(custom).ToList(), this, category);
            spawned.Add(CustomComponent);
        }

        SpawnTree(nodes.Skip(custom).ToList(), [.. (tree.links ?? []).OfType<ResearchLinkClient>().OrderBy(link => link.column)], FirstColumn(category), strip.SceneObject);
    }

    /// <summary>The hero's unspent points of the shown category.</summary>
    public void SetSkillPointsText()
    {
        if (skillPoints != null)
        {
            int points = CategoryType(categorySubtype) is { } type ? HeroUtils.GetCurrentHero()?.GetAvailableSkillPoints(type) ?? 0 : 0;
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

    /// <summary>The shown category's header and description; another category's tooltip is empty.</summary>
    public void ShowInfo()
    {
        if (infoButton == null)
        {
            return;
        }

        (string header, string text) = categorySubtype switch
        {
            HeroSkillCategoryTypeConverter.GeneralCategory => (CoreInfoHeader, CoreInfoText),
            HeroSkillCategoryTypeConverter.VanquishCategory => (SpecialistInfoHeader, SpecialistInfoText),
            _ => (string.Empty, string.Empty),
        };
        infoTooltip = TooltipToggle.Toggle(infoTooltip, () => TooltipPanel.ShowToolTip(Context, text.Length == 0 ? string.Empty : LanguageContext.GetScriptText(text, text) ?? text,
            header.Length == 0 ? string.Empty : LanguageContext.GetScriptText(header, header), infoButton.Transform, TooltipOrientation.Left));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hold.Start();
        SetSkillPointsText();
        infoButton?.Button?.OnClick.AddListener(ShowInfo);
    }

    protected override void OnDisable()
    {
        infoButton?.Button?.OnClick.RemoveListener(ShowInfo);
        hold.Stop();
        base.OnDisable();
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(CategoryName(categorySubtype)?.ToUpperInvariant() ?? string.Empty, false);

    private static string? CategoryName(string? category) =>
        MoldManager.Get()?.GetMold<Data.Documents.Heroes.HeroSkillCategoryMold>(category) is { } mold ? LanguageContext.GetServerLanguageEntry(mold.name) : category;

    // A category of neither kind has a tree but no points of its own.
    private static HeroSkillCategoryType? CategoryType(string? category) => category switch
    {
        HeroSkillCategoryTypeConverter.GeneralCategory => HeroSkillCategoryType.General,
        HeroSkillCategoryTypeConverter.VanquishCategory => HeroSkillCategoryType.Vanquish,
        _ => null,
    };

    /// <summary>The column the tree's columns start at after the category's own block: 2 for the core, 3 for the specialist, else 0.</summary>
    public static int FirstColumn(string? category) => category switch
    {
        HeroSkillCategoryTypeConverter.GeneralCategory => 2,
        HeroSkillCategoryTypeConverter.VanquishCategory => 3,
        _ => 0,
    };

    // One column for every column number from the first to the largest x: a number without nodes leaves a gap, and
    // a link column follows every column but the last, with the links of its column (counted from 0). A node past
    // the last counted column is not shown.
    private void SpawnTree(List<HeroSkillTreeNodeClient> nodes, List<ResearchLinkClient> links, int startingColumnIndex, SceneObject strip)
    {
        int count = nodes.Count == 0 ? 0 : nodes.Max(node => node.x) - nodes[0].x + 1;
        for (int c = 0; c < count && treeContainer != null; c++)
        {
            var column = new HeroSkillColumn();
            column.heroSkillTreeNode.AddRange(nodes.Where(node => node.x == startingColumnIndex + c));
            if (column.heroSkillTreeNode.Count > 0 && treeContainer.heroSkillColumn != null)
            {
                HeroSkillTreeColumnComponent made = treeContainer.heroSkillColumn.Instantiate(strip);
                made.SceneObject.SetActive(true);
                made.Init(column, this);
                spawned.Add(made);
            }

            if (c < count - 1 && treeContainer.heroSkillLinkColumn != null)
            {
                ResearchLinkColumnComponent link = treeContainer.heroSkillLinkColumn.Instantiate(strip);
                link.SceneObject.SetActive(true);
                foreach (ResearchLinkClient linkDocument in links.TakeWhile(candidate => candidate.column <= c).Where(candidate => candidate.column == c))
                {
                    link.Init(linkDocument);
                }

                spawned.Add(link);
            }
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
