/*
 * Lays out the skills page and runs its info tooltip. The blueprint makes two columns through
 * Category, and Init gives the dial and the card of a column the same category, so both lead to
 * one tree. The info button works only while the page is enabled: OnEnable adds its listener, and
 * OnDisable removes it and closes a tooltip still open. The context must be set before the button
 * is pressed, because ShowInfo passes it to the tooltip.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>The profile's skills page: the core and the specialist category side by side, each a dial over a card, both opening its tree.</summary>
public sealed class PlayerProfileHeroSkillsContainer : ZorvikContentSubComponent
{
    public static readonly Blueprint<PlayerProfileHeroSkillsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Profile Skills", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        RectTransform row = WindowParts.Row("Categories", rect, 16f, TextAnchor.UpperCenter);
        row.Stretch();
        PlayerProfileHeroSkillsContainer skills = root.AddComponent<PlayerProfileHeroSkillsContainer>();
        (skills.coreSkilCategoryDialComponent, skills.coreSkillsCategoryElement) = Category(row, "Core");
        (skills.specialistSkillCategoryDialComponnt, skills.specialistSkillsCategoryElement) = Category(row, "Specialist");
        skills.infoButton = WindowParts.Button(rect, "i", ButtonSkinType.Secondary, name: "Info Button");
        // Both anchors are the corner (1, 1) and both offsets use the normal button's height,
        // which makes the button a square of that side against the corner.
        skills.infoButton.RectTransform.Place(Vector2.One, Vector2.One, new Vector2(-UiTheme.NormalButtonSize.Y, -UiTheme.NormalButtonSize.Y), Vector2.Zero);
        // Keeps layout groups from moving or sizing the button after it was placed by hand.
        // WindowParts.Button must have added the LayoutElement, or this line throws.
        skills.infoButton.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        return skills;
    });

    public PlayerProfileHeroSkillCategoryDialComponent? coreSkilCategoryDialComponent { get; set; }

    public PlayerProfileHeroSkillCategoryDialComponent? specialistSkillCategoryDialComponnt { get; set; }

    public PlayerProfileHeroSkillCategoryElement? coreSkillsCategoryElement { get; set; }

    public PlayerProfileHeroSkillCategoryElement? specialistSkillsCategoryElement { get; set; }

    /// <summary>Opens what the skills are, to its left; its listener is added while the page is shown.</summary>
    public Button? infoButton { get; set; }

    /// <summary>The skills' tooltip while it is open.</summary>
    public TooltipPanel? infoTooltip { get; private set; }

    public const string InfoHeaderKey = "player_skills_info_header";
    public const string InfoTextKey = "player_skills_description";

    /// <summary>The player the page was opened for; the cards count the current player's hero.</summary>
    public Player? profilePlayer { get; private set; }

    /// <summary>
    /// Stores the player and sets up the parts that exist. The player is not passed on to the dials
    /// or the cards, so a change of player alone does not change their counts.
    /// </summary>
    public void Init(Player player)
    {
        profilePlayer = player;
        // Core stands for the general category and specialist for the vanquish one; the cards
        // below must be given the same pairing as the dials.
        coreSkilCategoryDialComponent?.Init(HeroSkillCategoryTypeConverter.GeneralCategory);
        specialistSkillCategoryDialComponnt?.Init(HeroSkillCategoryTypeConverter.VanquishCategory);
        coreSkillsCategoryElement?.Init(HeroSkillCategoryTypeConverter.GeneralCategory);
        specialistSkillsCategoryElement?.Init(HeroSkillCategoryTypeConverter.VanquishCategory);
    }

    // A category's column: its dial over its card.
    private static (PlayerProfileHeroSkillCategoryDialComponent Dial, PlayerProfileHeroSkillCategoryElement Card) Category(RectTransform row, string name)
    {
        // The name only labels the scene objects, for example "Core Skills", "Core Dial" and "Core
        // Card"; the category itself comes later, with Init.
        RectTransform column = WindowParts.Column(name + " Skills", row, 16f);
        VerticalLayoutGroup stack = column.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        stack.ChildAlignment = TextAnchor.UpperCenter;

        // The dial keeps its square; the card, flexible, still takes the column's width.
        stack.ChildForceExpandWidth = false;
        // Both columns get the same flexible width, so they share the spare room of the row
        // evenly.
        column.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        // The dial is made before the card because the column stacks its children in the order
        // they are added.
        PlayerProfileHeroSkillCategoryDialComponent dial = PlayerProfileHeroSkillCategoryDialComponent.Blueprint.Instantiate(column.SceneObject);
        dial.SceneObject.Name = name + " Dial";
        dial.SceneObject.SetActive(true);
        PlayerProfileHeroSkillCategoryElement card = PlayerProfileHeroSkillCategoryElement.Blueprint.Instantiate(column.SceneObject);
        card.SceneObject.Name = name + " Card";
        card.SceneObject.SetActive(true);
        return (dial, card);
    }

    /// <summary>
    /// Hands the last tooltip to the toggle and keeps what comes back, so that the next press knows
    /// whether one is open. The delegate makes a new tooltip only if the toggle calls for it.
    /// </summary>
    public void ShowInfo()
    {
        if (infoButton != null)
        {
            // A missing translation leaves the key itself as the text.
            infoTooltip = TooltipToggle.Toggle(infoTooltip, () => TooltipPanel.ShowToolTip(context, LanguageContext.GetScriptText(InfoTextKey, InfoTextKey) ?? InfoTextKey,
                LanguageContext.GetScriptText(InfoHeaderKey, InfoHeaderKey), infoButton.Transform, TooltipOrientation.Left));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable: without it, a page shown twice would call ShowInfo
        // twice on one press, and the second call would undo the first.
        infoButton?.OnClick.AddListener(ShowInfo);
    }

    protected override void OnDisable()
    {
        infoButton?.OnClick.RemoveListener(ShowInfo);
        // The tooltip may already have been destroyed elsewhere while the field still refers to
        // it; only a live one is closed here.
        if (infoTooltip is { IsDestroyed: false } open)
        {
            // Taken off the controller before it is destroyed, so the controller is not left
            // holding a dead panel.
            TooltipController.Instance.RemoveTooltipPanel(open);
            Destroy(open.SceneObject);
        }

        // Cleared in either case, so the next time the page is shown the first press starts from a
        // closed tooltip.
        infoTooltip = null;
        base.OnDisable();
    }
}
