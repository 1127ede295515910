/*
 * Builds the add-points body in code and joins it to its component. Build lays the parts out from
 * top to bottom: a row of icon, texts and information button, then the description, then the three
 * add buttons. Only after that does it add the container, fill its properties and connect each
 * button's click to the container's handler. The name, points and description get their real text
 * later, from the container's Init, once a skill is known.
 */
using Zorvikar.Client.Assets.Sprites;
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Trees;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers;

public sealed partial class HeroSkillsAddPointsContainer
{
    /// <summary>The skill's icon beside its name, level and description, over the row of add buttons and the information button.</summary>
    public static readonly Blueprint<HeroSkillsAddPointsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Hero Skills Add Points Container", Build);

    /// <summary>The popup's own picture of a skill.</summary>
    public const string SkillIcon = "skill";

    private static HeroSkillsAddPointsContainer Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = ResearchParts.Column(root, 16f, TextAnchor.UpperCenter);
        column.ChildForceExpandWidth = true;
        column.Padding = new RectOffset(32, 32, 24, 24);
        // The height follows the preferred height of the content, so a description that wraps over
        // more lines makes the whole body taller.
        root.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        RectTransform top = UiObjects.Create("Skill", rect);
        ResearchParts.Row(top.SceneObject, 24f, TextAnchor.MiddleLeft);
        Image icon = UiObjects.Create<Image>("Icon", top);
        ResearchParts.Sized(icon.RectTransform, new Vector2(TreeNodeParts.IconSide, TreeNodeParts.IconSide));
        RectTransform texts = StructurePageParts.FittedColumn("Texts", top, 6f);
        // The texts take the width the row has left over, which keeps the information button at
        // the right end however short the name is.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label name = StructurePageParts.Line("Name", texts, theme.TextSizes.Title, theme.Palette.Ink);
        Label points = StructurePageParts.Line("Points", texts, theme.TextSizes.Body, theme.Palette.Attention);
        FlexibleUIButton info = StructurePageParts.Button("Info Button", top, ButtonSkinType.SecondarySquare);
        info.SetText("i");

        Label description = StructurePageParts.Line("Description", rect, theme.TextSizes.Body, theme.Palette.MutedInk);
        description.WordWrap = true;

        RectTransform buttons = UiObjects.Create("Buttons", rect);
        ResearchParts.Row(buttons.SceneObject, 16f, TextAnchor.MiddleCenter);
        FlexibleUIButton max = AddButton(buttons, "Add Max", addMaxPointsUpper, "ADD MAX", ButtonSkinType.Premium);
        FlexibleUIButton three = AddButton(buttons, "Add Three", addThreePointsUpper, "ADD 3", ButtonSkinType.Primary);
        FlexibleUIButton one = AddButton(buttons, "Add One", addOnePointUpper, "ADD 1", ButtonSkinType.Positive);

        HeroSkillsAddPointsContainer container = root.AddComponent<HeroSkillsAddPointsContainer>();
        container.heroSkillIcon = icon;
        // The picture is chosen by a constant key and the container's Init does not touch it, so
        // it stays the same whichever skill is shown.
        NamedIcons.Show(container, icon, SkillIcon, () => PlaceholderWords.Humanise(SkillIcon));
        container.heroSkillName = name;
        container.heroSkillPoints = points;
        container.heroSkillDescription = description;
        container.infoButton = info;
        container.addMaxPointsButton = max;
        container.addThreePointsButton = three;
        container.addOnePointButton = one;
        // Clicks are connected once per built instance and not in Init, so showing another skill
        // in the same pop-up does not make one press add points twice. A button without its inner
        // Button would throw here, while the body is built.
        info.Button!.OnClick.AddListener(container.OnInfoClick);
        max.Button!.OnClick.AddListener(container.OnAddMaxPoints);
        three.Button!.OnClick.AddListener(container.OnAddThreePoints);
        one.Button!.OnClick.AddListener(container.OnAddOnePoint);
        return container;
    }

    /// <summary>
    /// The wording is looked up once, while the button is built, with the fallback passed along for
    /// the key; a later Init does not look it up again.
    /// </summary>
    internal static FlexibleUIButton AddButton(RectTransform row, string name, string key, string fallback, ButtonSkinType kind)
    {
        FlexibleUIButton button = StructurePageParts.Button(name, row, kind);
        button.SetText(LanguageContext.GetScriptLanguageEntry(key, fallback));
        return button;
    }
}
