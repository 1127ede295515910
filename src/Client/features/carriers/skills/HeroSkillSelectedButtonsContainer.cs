/*
 * Holds the widgets of the add-points bar and restyles them on request, keeping no hero or
 * selection of its own. HeroSkillSelectedComponent drives it: its Refresh passes in the hero and
 * category for the icon and count, then either disables the buttons or calls EnableButtons
 * followed by Update3PointButtonEnabled. That order matters, because EnableButtons puts the
 * add-three button back to Default along with the others and would undo an earlier disabling.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The selected skill's three add buttons beside the count of the category's points still to spend.</summary>
public sealed class HeroSkillSelectedButtonsContainer : Component
{
    public const string VanquishPointIcon = "champion_skillpoint_vanquish";
    public const string GeneralPointIcon = "champion_skillpoint_champion";

    public FlexibleUIButton? addSkillPointButton { get; set; }

    public FlexibleUIButton? add3SkillPointsButton { get; set; }

    public FlexibleUIButton? addMaxSkillPointsButton { get; set; }

    public Image? skillPointIconImage { get; set; }

    public Label? skillPointCount { get; set; }

    public static string GetPointIconName(HeroSkillCategoryType categoryType) =>
        categoryType == HeroSkillCategoryType.Vanquish ? VanquishPointIcon : GeneralPointIcon;

    public void Add1SkillPointButtonListener(Action action) => EngineUIUtils.SafeAddButtonListener(addSkillPointButton, action);

    public void Add3SkillPointsButtonListener(Action action) => EngineUIUtils.SafeAddButtonListener(add3SkillPointsButton, action);

    public void AddMaxSkillPointsButtonListener(Action action) => EngineUIUtils.SafeAddButtonListener(addMaxSkillPointsButton, action);

    public void DisableButtons() => SetAll(ButtonType.Disabled);

    public void EnableButtons() => SetAll(ButtonType.Default);

    /// <summary>The category's points still to spend, beside the category's point icon.</summary>
    public void SetSkillPointDetails(Hero hero, HeroSkillCategoryType heroSkillCategoryType)
    {
        if (skillPointIconImage != null)
        {
            string sprite = GetPointIconName(heroSkillCategoryType);
            // The fallback words come from the sprite name after its last underscore, so
            // champion_skillpoint_vanquish passes "vanquish" to Humanise. A name without an
            // underscore would be passed whole, since LastIndexOf gives -1 and the slice then
            // starts at 0.
            NamedIcons.Show(this, skillPointIconImage, sprite, () => PlaceholderWords.Humanise(sprite[(sprite.LastIndexOf('_') + 1)..]));
        }

        SetSkillPointText(hero, heroSkillCategoryType);
    }

    public void SetSkillPointText(Hero hero, HeroSkillCategoryType heroSkillCategoryType)
    {
        if (skillPointCount != null)
        {
            // The invariant culture keeps the number's format independent of the player's regional
            // settings.
            skillPointCount.Text = hero.GetAvailableSkillPoints(heroSkillCategoryType).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Expects the points that can go on the selected skill now, not the category's whole pool: 2
    /// disables the button and 3 enables it.
    /// </summary>
    public void Update3PointButtonEnabled(int allocateableSkillPoints)
    {
        if (add3SkillPointsButton != null)
        {
            ButtonUtils.ChangeButtonType(add3SkillPointsButton, allocateableSkillPoints < 3 ? ButtonType.Disabled : ButtonType.Default);
        }
    }

    /// <summary>
    /// Buttons that were not assigned are skipped, so a bar with only some of them still works.
    /// </summary>
    private void SetAll(ButtonType type)
    {
        foreach (FlexibleUIButton? button in (FlexibleUIButton?[])[addSkillPointButton, add3SkillPointsButton, addMaxSkillPointsButton])
        {
            if (button != null)
            {
                ButtonUtils.ChangeButtonType(button, type);
            }
        }
    }
}
