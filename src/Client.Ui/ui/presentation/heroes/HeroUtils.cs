/*
 * Serves the hero screens with skill, loadout and combat level queries. Upgrade checks, execution,
 * revival and number formatting are forwarded to the shared rules, while the queries are worked
 * out here. FindSkill is the common lookup of a hero's skill entry, and SkillsInCategory supplies
 * the skill documents that both category counts start from. Nothing is cached, so answers follow
 * the current player, the loaded documents and the server configuration at the time of the call.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Ui.Presentation.Heroes;

/// <summary>The hero screens' helpers: skill levels and counts, loadouts and the combat levels.</summary>
public static class HeroUtils
{
    public const string CombatSection = "combat";
    /// <summary>
    /// Used by GetHeroExecuteLevel as the fallback for the server's setting; the capture level
    /// below plays the same part for GetHeroCaptureLevel.
    /// </summary>
    public const int DefaultHeroExecuteLevel = 30;
    public const int DefaultHeroCaptureLevel = 25;
    public const string ChampionSkillSpriteName = "champion_skill_temp";

    public static HeroSkillValidationResult ValidateUpgrade(string? heroSkillSubtype, int quantity) => SharedHeroUtils.ValidateUpgrade(heroSkillSubtype, quantity);

    public static HeroSkillValidationResult ValidateUpgrade(string? heroSkillSubtype) => SharedHeroUtils.ValidateUpgrade(heroSkillSubtype);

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

    /// <summary>
    /// Zero covers three cases: no skill subtype, which is also logged as an error, no hero, and a
    /// skill the hero has no entry for.
    /// </summary>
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

        // A loadout without an item array counts as empty, so it matches a hero wearing nothing.
        var items = equipmentLoadout.Items ?? [];
        var worn = hero.GetEquipped();
        // The test below only looks from worn items to the loadout; without this count check, a
        // hero wearing part of the loadout would pass.
        if (worn.Count != items.Length)
        {
            return false;
        }

        // Items are compared by subtype: worn A and B match a loadout of B and A, while worn A and
        // C fail at C.
        return worn.TrueForAll(item => Array.Exists(items, entry => string.Equals(entry.Subtype, item.Subtype, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Counts the documents in the category, whether or not the hero has learnt the skills.
    /// </summary>
    public static int GetNumberOfSkillsInCategory(string? heroSkillCategorySubtype) =>
        SkillsInCategory(heroSkillCategorySubtype).Count();

    /// <summary>The skills of the category the current hero has an entry for.</summary>
    public static int GetNumberOfSkillsWithLevel(string? heroSkillCategorySubtype)
    {
        var hero = Player.GetCurrentPlayer()?.GetHero();
        // A document counts when its subtype equals that of a held entry: with 8 skills in the
        // category and entries for 3 of them, the result is 3.
        return hero == null ? 0 : SkillsInCategory(heroSkillCategorySubtype).Count(mold => FindSkill(hero, mold.GetDocumentSubtype()) != null);
    }

    public static int GetHeroExecuteLevel() => CombatLevel("hero_execute_level", DefaultHeroExecuteLevel);

    public static int GetHeroCaptureLevel() => CombatLevel("hero_capture_level", DefaultHeroCaptureLevel);

    /// <summary>The hero's entry for the skill; null while the hero has not learnt it.</summary>
    public static HeroSkill? FindSkill(Hero hero, string? subtype) =>
        hero.GetSkills().Find(held => string.Equals(held.Subtype, subtype, StringComparison.Ordinal));

    /// <summary>
    /// Evaluated lazily, so the documents are filtered as the caller counts them. Without a
    /// document store the sequence is empty and both counts are 0.
    /// </summary>
    private static IEnumerable<HeroSkillMold> SkillsInCategory(string? categorySubtype) =>
        (MoldManager.Get()?.GetMolds<HeroSkillMold>() ?? []).Where(mold => string.Equals(mold.category?.subtype, categorySubtype, StringComparison.Ordinal));

    /// <summary>
    /// The default is given to the lookup and is also returned when there is no server
    /// configuration to ask.
    /// </summary>
    private static int CombatLevel(string key, int defaultValue) =>
        ModelSession.GetServerConfig()?.GetInteger(CombatSection, key, defaultValue) ?? defaultValue;
}
