using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Heroes;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>Spending the hero's skill points through the server, for the skill tree's windows.</summary>
public static class HeroSkillPoints
{
    /// <summary>
    /// Sends the level-up of the current hero's skill; true when it was sent or the skill is already at its top.
    /// The sound flag is kept for the callers' sake and does nothing.
    /// </summary>
    public static bool AddSkillPoints(int quantity, string? heroSkillSubtype, bool playSound)
    {
        if (quantity <= 0)
        {
            return false;
        }

        var validation = SharedHeroUtils.ValidateUpgrade(heroSkillSubtype, quantity);
        var hero = Player.GetCurrentPlayer()?.GetHero();
        // A skill at the top of its ladder fails validation with UpgradeLevelReached; it is answered below as done.
        if ((validation != HeroSkillValidationResult.Success && validation != HeroSkillValidationResult.UpgradeLevelReached) || hero == null)
        {
            LogUtils.LogWarning("Hero was null or skill upgrade failed validation for another reason.");
            return false;
        }

        var skill = HeroUtils.FindSkill(hero, heroSkillSubtype);
        if (skill != null && skill.Level >= skill.GetMaxLevel())
        {
            return true;
        }

        if (CreateHeroLevelTask(skill, heroSkillSubtype, quantity)?.Execute() == true)
        {
            return true;
        }

        LogUtils.LogWarning("Failed to levelup: " + (skill != null ? skill.Name ?? skill.Subtype : heroSkillSubtype));
        return false;
    }

    /// <summary>The level-up of the current hero's skill; the hero learns it first when it has no entry for it yet.</summary>
    public static HeroSkillLevelUpTask? CreateHeroLevelTask(HeroSkill? skill, string? skillSubtype, int skillPointsQuantity)
    {
        var hero = Player.GetCurrentPlayer()?.GetHero();
        if (hero == null)
        {
            LogUtils.LogWarning("CreateHeroLevelTask should not be called if hero is null.");
            return null;
        }

        return skill != null
            ? new HeroSkillLevelUpTask(hero, skill, skillPointsQuantity)
            : new HeroSkillLevelUpTask(hero, null, skillSubtype, skillPointsQuantity);
    }
}
