/*
 * Builds the skill tree window's panel in code: a row of category buttons, points, reset and
 * information, then a sideways scrolling strip, then the component for the selected skill. Build
 * creates no skill nodes. It hands the panel the blueprints for them, and the panel's Init later
 * instantiates these in the strip for the chosen category. The reset and category clicks are
 * connected here, after the panel exists, since their handlers belong to it.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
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
        // An empty object with flexible width takes up the free space, so the category buttons
        // stay on the left and the points, reset and information on the right.
        UiObjects.Create("Spacer", tabs).SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label points = WindowParts.Text("Skill Points", tabs, string.Empty, theme.OptionStyle(), TextAnchor.MiddleRight);
        FlexibleUIButton reset = StructurePageParts.Button("Reset Button", tabs, ButtonSkinType.Secondary);
        reset.SetText(Core.Language.LanguageContext.GetScriptText(resetPointsShortened, "Reset") ?? string.Empty);
        FlexibleUIButton info = StructurePageParts.Button("Info Button", tabs, ButtonSkinType.Secondary);
        info.SetText("i");

        ScrollRect scroll = ResearchParts.SidewaysScroll("Tree Scroll View", rect, TreeNodeParts.ColumnHeight);
        // Created after the scroll view under the same root, so the column layout places it below
        // the tree.
        HeroSkillSelectedComponent selected = HeroSkillSelectedComponent.Blueprint.Instantiate(root);
        selected.SceneObject.SetActive(true);

        // Sits on the scroll view itself and carries what the panel's SpawnTree needs: the scroll
        // view whose content is the strip, and the blueprints for skill columns and link columns.
        HeroSkillTreeContainer container = scroll.SceneObject.AddComponent<HeroSkillTreeContainer>();
        container.scrollrect = scroll;
        container.heroSkillColumn = HeroSkillTreeColumnComponent.Blueprint;
        container.heroSkillLinkColumn = ResearchLinkColumnComponent.Blueprint;
        container.linkBlueprints = [ResearchLinkColumnComponent.Single, ResearchLinkColumnComponent.Split, ResearchLinkColumnComponent.Merge];

        HeroSkillsTreePanel panel = root.AddComponent<HeroSkillsTreePanel>();
        panel.treeContainer = container;
        // These two are blueprints and not finished objects: Init picks one by category and makes
        // a new instance each time, after clearing the previous tree.
        panel.generalStart = HeroSkillTreeCustomComponent.General;
        panel.vanquishStart = HeroSkillTreeCustomComponent.Vanquish;
        panel.selectedComponent = selected;
        panel.generalButton = general;
        panel.vanquishButton = vanquish;
        panel.skillPoints = points;
        panel.resetSkillsButton = reset;
        // No click is connected here, because the panel adds ShowInfo in OnEnable and removes it
        // in OnDisable; a second listener would run the tooltip toggle twice for one press.
        panel.infoButton = info;
        reset.Button!.OnClick.AddListener(panel.OpenReset);
        // Each category button runs the panel's full Init, which destroys the spawned nodes and
        // builds the tree again, even when that category is already shown.
        general.Button!.OnClick.AddListener(() => panel.Init(Data.Model.Heroes.HeroSkillCategoryTypeConverter.GeneralCategory));
        vanquish.Button!.OnClick.AddListener(() => panel.Init(Data.Model.Heroes.HeroSkillCategoryTypeConverter.VanquishCategory));
        return panel;
    }
}
