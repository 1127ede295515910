using System.Numerics;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

public sealed partial class HeroSkillsTreePanel
{
    /// <summary>The content key the window factory makes the skill tree window's panel from.</summary>
    public const string ContentKey = "HeroSkillsTreePanel";

    /// <summary>The two category buttons over the tree's strip, which scrolls sideways.</summary>
    public static readonly Blueprint<HeroSkillsTreePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static HeroSkillsTreePanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().Stretch(24f, 24f, 24f, 24f);
        VerticalLayoutGroup column = ResearchParts.Column(root, 16f, TextAnchor.UpperCenter);
        column.ChildForceExpandWidth = true;

        RectTransform tabs = UiObjects.Create("Categories", rect);
        tabs.SceneObject.AddComponent<LayoutElement>().MinHeight = UiTheme.NormalButtonSize.Y;
        ResearchParts.Row(tabs.SceneObject, 16f, TextAnchor.MiddleLeft);
        FlexibleUIButton general = StructurePageParts.Button("General", tabs, ButtonSkinType.Secondary);
        FlexibleUIButton vanquish = StructurePageParts.Button("Vanquish", tabs, ButtonSkinType.Secondary);

        ScrollRect scroll = StockWidgets.ScrollView(rect, ResearchTreeColumnComponent.Height, "Tree Scroll View", theme.Palette.Frame with { A = 0.5f });
        scroll.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.VerticalScrollbar?.SceneObject.SetActive(false);
        scroll.VerticalScrollbar = null;
        RectTransform strip = scroll.Content!;
        strip.WithAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)).WithPivot(new Vector2(0f, 0.5f)).WithPosition(Vector2.Zero);
        HorizontalLayoutGroup row = ResearchParts.Row(strip.SceneObject, 12f, TextAnchor.MiddleLeft);
        row.Padding = new RectOffset(24, 24, 0, 0);
        ContentSizeFitter fitter = strip.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        HeroSkillTreeContainer container = scroll.SceneObject.AddComponent<HeroSkillTreeContainer>();
        container.scrollrect = scroll;
        container.heroSkillColumn = HeroSkillTreeColumnComponent.Blueprint;
        container.heroSkillLinkColumn = ResearchLinkColumnComponent.Blueprint;
        container.linkBlueprints = [ResearchLinkColumnComponent.Single, ResearchLinkColumnComponent.Split, ResearchLinkColumnComponent.Merge];

        HeroSkillsTreePanel panel = root.AddComponent<HeroSkillsTreePanel>();
        panel.treeContainer = container;
        panel.generalStart = HeroSkillTreeCustomComponent.General;
        panel.vanquishStart = HeroSkillTreeCustomComponent.Vanquish;
        panel.generalButton = general;
        panel.vanquishButton = vanquish;
        general.Button!.OnClick.AddListener(() => panel.Init(Data.Model.Heroes.HeroSkillCategoryTypeConverter.GeneralCategory));
        vanquish.Button!.OnClick.AddListener(() => panel.Init(Data.Model.Heroes.HeroSkillCategoryTypeConverter.VanquishCategory));
        return panel;
    }
}
