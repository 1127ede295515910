using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

// Raising a hero skill: its ladder, its requirements in the home city, and the points of its category.
public static partial class SharedHeroUtils
{
    /// <summary>
    /// For the current player's hero. Without a quantity the skill needs one point of its category at least;
    /// with one, that many. Without a player, hero or skill document the answer is <see cref="HeroSkillValidationResult.Error"/>.
    /// </summary>
    public static HeroSkillValidationResult ValidateUpgrade(string? heroSkillSubtype, int? quantity = null)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer() as Player;
        var hero = player?.GetHero();
        var mold = MoldManager.Get()?.GetMold<HeroSkillMold>(heroSkillSubtype);
        if (player == null || hero == null || mold == null)
        {
            return HeroSkillValidationResult.Error;
        }

        var result = StandardValidateUpgrade(heroSkillSubtype, player, hero, mold);
        if (result != HeroSkillValidationResult.Success)
        {
            return result;
        }

        var points = mold.category?.subtype == HeroSkillCategoryTypeConverter.GeneralCategory
            ? hero.GetAvailableGeneralSkillPoints()
            : hero.GetAvailableZuvoravSkillPoints();
        return points < (quantity ?? 1) ? HeroSkillValidationResult.NotEnoughSkillPoints : HeroSkillValidationResult.Success;
    }

    /// <summary>The ladder first, then the hero's next level, then the requirements of the skill's first level in the home city.</summary>
    public static HeroSkillValidationResult StandardValidateUpgrade(string? heroSkillSubtype, Player player, Hero hero, HeroSkillMold heroSkillMold)
    {
        if (heroSkillMold.levels == null || heroSkillMold.levels.Length < 2)
        {
            return HeroSkillValidationResult.Error;
        }

        var skill = hero.GetSkills().Find(held => string.Equals(held.Subtype, heroSkillSubtype, StringComparison.Ordinal));
        if (skill != null && skill.GetLevelAt(skill.Level + 1) == null)
        {
            return HeroSkillValidationResult.UpgradeLevelReached;
        }

        var home = player.GetHomeCity();
        foreach (var requirement in heroSkillMold.levels[1]?.requirements ?? [])
        {
            if (requirement != null && !RequirementUtils.CheckRequirementMet(player, home, requirement))
            {
                return HeroSkillValidationResult.RequirementsNotMet;
            }
        }

        return HeroSkillValidationResult.Success;
    }
}
