/*
 * Decides whether a card can be chosen and, if not, which sentence explains why. ShowStructure
 * asks IsUnlocked about the validation result, and for a locked card passes LockedText the next
 * allowance level and whatever FirstUnmetStructureRequirement finds. Texts are looked up through
 * Text and Format, where a missing entry falls back to its key.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Features.City.Build;

public sealed partial class BuildStructureComponent
{
    public const string NotAvailable = "build_structure_not_available";
    public const string LimitReached = "build_structure_limit_reached";
    public const string UnlockAtHQLevelFormat = "unlock_structure_hq_level";
    /// <summary>
    /// Takes the structure's name first and the level second, unlike the headquarters format, which
    /// takes the level alone.
    /// </summary>
    public const string UnlockAtStructureLevelFormat = "unlock_structure_level";

    private const string HeadquartersSubtype = "headquarters";

    /// <summary>Whether a result still lets the row be chosen: what is short can be made up for at the tap.</summary>
    public static bool IsUnlocked(StructureValidationResult result) => result is StructureValidationResult.Success
        or StructureValidationResult.EngineersAreBusy or StructureValidationResult.NotEnoughPremiumCurrency or StructureValidationResult.NotEnoughCurrency;

    /// <summary>
    /// Why a locked row is locked: the headquarters level that allows another (<paramref name="nextAllowanceLevel"/>,
    /// -1 for never), or the first structure requirement it misses, a headquarters one before any other.
    /// </summary>
    public static string LockedText(StructureValidationResult result, int nextAllowanceLevel, RequirementMold? firstUnmet)
    {
        switch (result)
        {
            case StructureValidationResult.StructureNotUnlocked:
                // The -1 has to be caught before formatting, or the card would name level -1; a 7
                // gives the headquarters text with 7.
                return nextAllowanceLevel == -1 ? Text(NotAvailable) : Format(UnlockAtHQLevelFormat, nextAllowanceLevel);
            case StructureValidationResult.StructureLimitReached:
                return nextAllowanceLevel == -1 ? Text(LimitReached) : Format(UnlockAtHQLevelFormat, nextAllowanceLevel);
            // Applies only when a structure requirement is what is missing. If some other kind is
            // unmet, firstUnmet is null and the default text is used.
            case StructureValidationResult.RequirementsNotMet when firstUnmet != null:
                if (string.Equals(firstUnmet.target_subtype, HeadquartersSubtype, StringComparison.Ordinal))
                {
                    return Format(UnlockAtHQLevelFormat, firstUnmet.level);
                }

                string? name = MoldManager.Get()?.GetMold<StructureMold>(firstUnmet.target_subtype)?.name;
                // A structure with no name entry leaves the name blank but still gives the level.
                return Format(UnlockAtStructureLevelFormat, LanguageContext.GetServerLanguageEntry(name) ?? string.Empty, firstUnmet.level);
            default:
                return Text(NotAvailable);
        }
    }

    /// <summary>The build level's first structure requirement the row's city misses; a headquarters one wins.</summary>
    public RequirementMold? FirstUnmetStructureRequirement(StructureMold shown)
    {
        RequirementMold? first = null;
        // No build level, or one without requirements, skips the loop and returns null.
        foreach (RequirementMold? requirement in shown.GetBuildLevel()?.requirements ?? [])
        {
            // Drops null entries, requirements of other kinds and those the city or its owner
            // already meets.
            if (requirement is not { subtype: "structure" } || requirement.CheckRequirementMet(city?.Owner, city))
            {
                continue;
            }

            if (string.Equals(requirement.target_subtype, HeadquartersSubtype, StringComparison.Ordinal))
            {
                // Returns at once, even over an earlier find: unmet farm then headquarters gives
                // headquarters, while unmet farm then another plain structure gives farm.
                return requirement;
            }

            first ??= requirement;
        }

        return first;
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static string Format(string key, int level) => StringUtils.SafeFormat(Text(key), level);

    /// <summary>
    /// The level is written with invariant digits first, so the player's system culture does not
    /// alter it.
    /// </summary>
    private static string Format(string key, string name, int level) => StringUtils.SafeFormat(Text(key), name, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
