using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Heroes;

/// <summary>The hero screens' helpers: spending skill points through the server, skill levels and counts, loadouts and the combat levels.</summary>
public static class HeroUtils
{
    public const string CombatSection = "combat";
    public const int DefaultHeroExecuteLevel = 30;
    public const int DefaultHeroCaptureLevel = 25;
    public const string ChampionSkillSpriteName = "champion_skill_temp";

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

        var skill = FindSkill(hero, heroSkillSubtype);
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

    public static HeroSkillValidationResult ValidateUpgrade(string? heroSkillSubtype, int quantity) => SharedHeroUtils.ValidateUpgrade(heroSkillSubtype, quantity);

    public static HeroSkillValidationResult ValidateUpgrade(string? heroSkillSubtype) => SharedHeroUtils.ValidateUpgrade(heroSkillSubtype);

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

    public static string DisplayShortenedXP(long value) => SharedFormatUtils.DisplayShortenedValue(value);

    public static bool Execute(Hero hero) => SharedHeroUtils.Execute(hero);

    public static bool EnemyExecuted(Hero hero) => SharedHeroUtils.EnemyExecuted(hero);

    public static bool Revive() => SharedHeroUtils.Revive();

    public static int NumberOfLevelsInSkill(string? skillSubtype) => SharedHeroUtils.NumberOfLevelsInSkill(skillSubtype);

    public static float UpdateHeroXPSlider(long currentXPValue, long maximumXPValue) => SharedHeroUtils.UpdateHeroXPSlider(currentXPValue, maximumXPValue);

    /// <summary>Every skill kind shares one picture until each has its own.</summary>
    public static string GetChampionSkillSpriteName(int skillType) => ChampionSkillSpriteName;

    /// <summary>The player's own hero, or the one an enemy holds captive.</summary>
    public static Hero? GetCurrentHero() => Player.GetCurrentHero() ?? Player.GetCurrentPlayer()?.GetHeroCapturedByEnemy();

    public static int GetSkillLevel(Hero? hero, string? skillSubtype)
    {
        if (string.IsNullOrEmpty(skillSubtype))
        {
            LogUtils.LogError("skillSubtype is null");
            return 0;
        }

        return hero == null ? 0 : FindSkill(hero, skillSubtype)?.Level ?? 0;
    }

    /// <summary>Whether the hero wears exactly the loadout's items, in any order.</summary>
    public static bool HasLoadoutEquipped(EquipmentLoadout? equipmentLoadout)
    {
        var hero = Player.GetCurrentPlayer()?.GetHero();
        if (hero == null || equipmentLoadout == null)
        {
            return false;
        }

        var items = equipmentLoadout.Items ?? [];
        var worn = hero.GetEquipped();
        if (worn.Count != items.Length)
        {
            return false;
        }

        return worn.TrueForAll(item => Array.Exists(items, entry => string.Equals(entry.Subtype, item.Subtype, StringComparison.Ordinal)));
    }

    public static int GetNumberOfSkillsInCategory(string? heroSkillCategorySubtype) =>
        SkillsInCategory(heroSkillCategorySubtype).Count();

    /// <summary>The skills of the category the current hero has an entry for.</summary>
    public static int GetNumberOfSkillsWithLevel(string? heroSkillCategorySubtype)
    {
        var hero = Player.GetCurrentPlayer()?.GetHero();
        return hero == null ? 0 : SkillsInCategory(heroSkillCategorySubtype).Count(mold => FindSkill(hero, mold.GetDocumentSubtype()) != null);
    }

    public static int GetHeroExecuteLevel() => CombatLevel("hero_execute_level", DefaultHeroExecuteLevel);

    public static int GetHeroCaptureLevel() => CombatLevel("hero_capture_level", DefaultHeroCaptureLevel);

    private static HeroSkill? FindSkill(Hero hero, string? subtype) =>
        hero.GetSkills().Find(held => string.Equals(held.Subtype, subtype, StringComparison.Ordinal));

    private static IEnumerable<HeroSkillMold> SkillsInCategory(string? categorySubtype) =>
        (MoldManager.Get()?.GetMolds<HeroSkillMold>() ?? []).Where(mold => string.Equals(mold.category?.subtype, categorySubtype, StringComparison.Ordinal));

    private static int CombatLevel(string key, int defaultValue) =>
        ModelSession.GetServerConfig()?.GetInteger(CombatSection, key, defaultValue) ?? defaultValue;
}
