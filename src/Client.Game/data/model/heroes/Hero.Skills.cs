using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>Skills and skill points, and energy.</summary>
public partial class Hero
{
    private const string MaxEnergyStat = "hero_max_energy";
    private const string EnergyRegenStat = "hero_energy_regen";

    /// <summary>Energy gained per minute by the current player's stat; 0 without a current player.</summary>
    public static int GetHeroEnergyRegenRate() => (int)(ModelSession.GetCurrentPlayer()?.GetStatValue(EnergyRegenStat, 0) ?? 0);

    public List<HeroSkill> GetSkills() => skills;

    /// <summary>The skills of that kind; a skill without a category belongs to none.</summary>
    public List<HeroSkill> GetSkillsInCategory(HeroSkillCategoryType category)
    {
        var categorySubtype = HeroSkillCategoryTypeConverter.Get(category);
        return skills.FindAll(skill => skill.Category != null && string.Equals(skill.Category.Subtype, categorySubtype, StringComparison.Ordinal));
    }

    public int GetTotalGeneralSkillPoints() => GetCurrentLevel()?.SkillPoints ?? 0;

    public int GetTotalZuvoravSkillPoints() => GetCurrentLevel()?.ZuvoravSkillPoints ?? 0;

    public int CalculateGeneralSkillPointsSpent() => SpentIn(HeroSkillCategoryTypeConverter.GeneralCategory);

    public int CalculateZuvoravSkillPointsSpent() => SpentIn(HeroSkillCategoryTypeConverter.VanquishCategory);

    public int GetAvailableGeneralSkillPoints() =>
        Available(GetTotalGeneralSkillPoints() - CalculateGeneralSkillPointsSpent(), "Spent more skill points than there are.");

    public int GetAvailableZuvoravSkillPoints() =>
        Available(GetTotalZuvoravSkillPoints() - CalculateZuvoravSkillPointsSpent(), "Spent more zuvorav skill points than there are.");

    /// <summary>The points of that kind in all; -1 for a kind that has none.</summary>
    public int GetTotalSkillPoints(HeroSkillCategoryType category) => category switch
    {
        HeroSkillCategoryType.General => GetTotalGeneralSkillPoints(),
        HeroSkillCategoryType.Vanquish => GetTotalZuvoravSkillPoints(),
        _ => -1,
    };

    public int CalculateSkillPointsSpent(HeroSkillCategoryType category) => category switch
    {
        HeroSkillCategoryType.General => CalculateGeneralSkillPointsSpent(),
        HeroSkillCategoryType.Vanquish => CalculateZuvoravSkillPointsSpent(),
        _ => -1,
    };

    public int GetAvailableSkillPoints(HeroSkillCategoryType category) => category switch
    {
        HeroSkillCategoryType.General => GetAvailableGeneralSkillPoints(),
        HeroSkillCategoryType.Vanquish => GetAvailableZuvoravSkillPoints(),
        _ => -1,
    };

    public int GetEnergy() => Energy;

    /// <summary>The current player's stat for the hero's most energy, in whole points; 0 without a current player.</summary>
    public int GetMaxEnergy() => (int)(ModelSession.GetCurrentPlayer()?.GetStatValue(MaxEnergyStat, 0) ?? 0);

    /// <summary>Adds the energy of the minutes passed, up to the most the hero may hold, and announces it; a full hero gains nothing.</summary>
    public void RegenerateEnergy(int numOfMinutes)
    {
        var max = GetMaxEnergy();
        if (Energy >= max)
        {
            return;
        }

        Energy = (int)Math.Min(max, Energy + ((long)numOfMinutes * GetHeroEnergyRegenRate()));
        ModelSession.GetPlayerEvents()?.InvokeHeroEnergyChangedEvent();
    }

    private static int Available(int available, string warning)
    {
        if (available < 0)
        {
            FrameworkLogger.Warning(warning);
            return 0;
        }

        return available;
    }

    private int SpentIn(string categorySubtype)
    {
        var spent = 0;
        foreach (var skill in skills)
        {
            if (skill.Category != null && string.Equals(skill.Category.Subtype, categorySubtype, StringComparison.Ordinal))
            {
                spent += skill.Level;
            }
        }

        return spent;
    }
}
