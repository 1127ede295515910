/*
 * Shows one skill category as a card of labels with a button. The blueprint builds the labels
 * empty and wires the button, then Init looks up the category's mold by subtype and fills in the
 * name, the counts and the points. OpenTree reads the mold that Init stored, so the button has an
 * effect only after a lookup that succeeded.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>A hero skill category's card: its name, the skills learnt of all it has, the points left, and a button to its tree.</summary>
public sealed class PlayerProfileHeroSkillCategoryElement : Component
{
    public const string skillPointsText = "hero_skill_points_remaining";
    public const string openTreeText = "hero_skill_open_tree";

    public static readonly Blueprint<PlayerProfileHeroSkillCategoryElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Skill Category Card", root =>
    {
        RectTransform card = WindowParts.PaddedColumn(root, 0f, 8f);
        root.AddComponent<Image>().Color = UiTheme.Default.Palette.Frame;
        // PaddedColumn must have put the layout group on the root, as the result is used without a
        // null check. The padding it was given, 0, is replaced here.
        root.GetComponent<VerticalLayoutGroup>()!.Padding = new RectOffset(16, 16, 12, 12);
        root.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        PlayerProfileHeroSkillCategoryElement element = root.AddComponent<PlayerProfileHeroSkillCategoryElement>();
        element.researchCategoryName = WindowParts.Text("Category Name", card, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        RectTransform counts = WindowParts.Row("Counts", card, 2f, TextAnchor.MiddleLeft);
        element.researchesCompleted = WindowParts.Text("Completed", counts, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        element.totalResearchesQuantity = WindowParts.Text("Total", counts, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        RectTransform points = WindowParts.Row("Points", card, 8f, TextAnchor.MiddleLeft);
        // This title is read once, while the card is built; Init does not set it again.
        WindowParts.Text("Points Title", points, LanguageContext.GetScriptText(skillPointsText, "Points left")!, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        element.skillPointsRemaining = WindowParts.Text("Points Left", points, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        element.researchTreeButton = WindowParts.Button(card, LanguageContext.GetScriptText(openTreeText, "Skill tree")!, ButtonSkinType.Primary, ButtonScaleType.Normal, "Tree Button");
        // Can be wired before Init, as OpenTree looks at the mold only when the button is pressed.
        element.researchTreeButton.OnClick.AddListener(element.OpenTree);
        return element;
    });

    public Label? researchCategoryName { get; set; }

    public Label? researchesCompleted { get; set; }

    public Label? totalResearchesQuantity { get; set; }

    public Label? skillPointsRemaining { get; set; }

    public Button? researchTreeButton { get; set; }

    public HeroSkillCategoryMold? heroSkillCategoryMold { get; private set; }

    /// <summary>
    /// Can be called again with another subtype: the labels are overwritten and nothing is added to
    /// the card.
    /// </summary>
    public void Init(string heroSkillCategorySubtype)
    {
        heroSkillCategoryMold = MoldManager.Get()?.GetMold<HeroSkillCategoryMold>(heroSkillCategorySubtype);
        if (heroSkillCategoryMold == null)
        {
            // The labels keep what they showed before, but the stored mold is already null, so the
            // button opens nothing.
            LogUtils.LogWarning("Unable to get category mold from " + heroSkillCategorySubtype + ".");
            return;
        }

        // Without a translated name the raw subtype is shown.
        SetText(researchCategoryName, LanguageContext.GetServerLanguageEntry(heroSkillCategoryMold.name) ?? heroSkillCategorySubtype);
        SetText(researchesCompleted, HeroUtils.GetNumberOfSkillsWithLevel(heroSkillCategorySubtype).ToString(CultureInfo.InvariantCulture));
        // The slash belongs to this label, beside the learnt count: 3 skills of 12 give "3" and
        // "/12".
        SetText(totalResearchesQuantity, "/" + HeroUtils.GetNumberOfSkillsInCategory(heroSkillCategorySubtype).ToString(CultureInfo.InvariantCulture));
        // The current player may have no current hero while an enemy holds theirs; the captured
        // hero's points are shown then. With neither hero the card shows 0.
        Hero? hero = Player.GetCurrentHero() ?? Player.GetCurrentPlayer()?.GetHeroCapturedByEnemy();
        int points = hero?.GetAvailableSkillPoints(HeroSkillCategoryTypeConverter.Get(heroSkillCategorySubtype)) ?? 0;
        SetText(skillPointsRemaining, points.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the skill tree window on this card's category.</summary>
    public void OpenTree()
    {
        // Uses the mold's own subtype rather than the text passed to Init; no mold, no window.
        if (heroSkillCategoryMold?.subtype is { } category)
        {
            HeroSkillsTreePanel.Open(HeroSkillCategoryTypeConverter.Get(category));
        }
    }

    /// <summary>
    /// Lets Init run on a card with labels left unset, and turns a missing text into an empty one.
    /// </summary>
    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
