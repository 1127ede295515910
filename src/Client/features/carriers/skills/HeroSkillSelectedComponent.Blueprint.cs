/*
 * Builds the bar by laying out a row on the root, creating the icon, count and three buttons as
 * its children, and then adding the two components that run them. The buttons get no listeners
 * here; HeroSkillSelectedComponent.Select attaches those once a skill is picked.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers;

public sealed partial class HeroSkillSelectedComponent
{
    /// <summary>A bar under the tree: the point icon and count, then the add-one, add-three and add-max buttons.</summary>
    public static readonly Blueprint<HeroSkillSelectedComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Hero Skill Selected", Build);

    private static HeroSkillSelectedComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        root.AddComponent<LayoutElement>().MinHeight = UiTheme.NormalButtonSize.Y;
        ResearchParts.Row(root, 16f, TextAnchor.MiddleRight);

        Image icon = UiObjects.Create<Image>("Point Icon", rect);
        ResearchParts.Sized(icon.RectTransform, new Vector2(40f, 40f));
        Label count = StructurePageParts.Line("Point Count", rect, theme.TextSizes.Title, theme.Palette.Ink);
        // The amounts in these texts do not drive the spending. AddOne, AddThree and AddMax in
        // HeroSkillSelectedComponent set the real numbers, so change both together.
        FlexibleUIButton one = HeroSkillsAddPointsContainer.AddButton(rect, "Add One", HeroSkillsAddPointsContainer.addOnePointUpper, "ADD 1", ButtonSkinType.Positive);
        FlexibleUIButton three = HeroSkillsAddPointsContainer.AddButton(rect, "Add Three", HeroSkillsAddPointsContainer.addThreePointsUpper, "ADD 3", ButtonSkinType.Primary);
        FlexibleUIButton max = HeroSkillsAddPointsContainer.AddButton(rect, "Add Max", HeroSkillsAddPointsContainer.addMaxPointsUpper, "ADD MAX", ButtonSkinType.Premium);

        HeroSkillSelectedButtonsContainer buttons = root.AddComponent<HeroSkillSelectedButtonsContainer>();
        // The container skips a widget that is null, so a forgotten assignment here shows up as a
        // dead control and not as an error.
        buttons.skillPointIconImage = icon;
        buttons.skillPointCount = count;
        buttons.addSkillPointButton = one;
        buttons.add3SkillPointsButton = three;
        buttons.addMaxSkillPointsButton = max;
        HeroSkillSelectedComponent selected = root.AddComponent<HeroSkillSelectedComponent>();
        // HeroSkillSelectedComponent.Refresh returns at once while this is null, leaving the count
        // and buttons untouched.
        selected.buttonsContainer = buttons;
        return selected;
    }
}
