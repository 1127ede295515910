/*
 * Explains in words why a battle mission is locked. Unmet picks the requirements the current
 * player fails; one of another subtype than player gets a level or quantity text, while a player
 * requirement goes through Resolve, which reads chapter, mission and kind out of its target text.
 * GetFirstIncompleteMissionRequirementText stops at the first requirement it can word, and
 * GetAllIncompleteMissionRequirementText collects a line for each it can word. Format and Server
 * turn language keys into shown text, and the chapter methods start from the chapter's first
 * locked mission.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Ui.Presentation.Battles;

public static partial class CarrierBattleUtils
{
    /// <summary>
    /// A language key, not the shown text, like the constants after it; Format looks up the pattern
    /// behind a key and fills in its arguments.
    /// </summary>
    public const string completeToUnlockText = "complete_to_unlock_text";
    public const string totalCompletedText = "total_completed_text";
    public const string starsText = "stars_text";
    public const string turnRequirementText = "turn_requirement_text";
    public const string completeOnHardToUnlockText = "complete_on_hard_text";
    public const string starsRequirementText = "stars_requirements_text";
    public const string levelUpRequirementText = "level_up_requirements_text";
    public const string quantityRequirementText = "quantity_requirements_text";
    public const string expeditionUnavailableText = "expedition_unavailable_text";
    public const string totalTurnsRequirementText = "total_turns_requirements_text";
    public const string totalCompletedRequirementText = "total_completed_requirements_text";

    private const string PlayerRequirement = "player";

    // A player requirement that names a battle mission: chapter, mission index within it, and the kind.
    private static readonly Regex BattleMissionRequirement = new("^battle_chapter_([a-z0-9_]+)_([0-9]+)_(stars|total_completed|fewest_turns)$", RegexOptions.CultureInvariant);

    /// <summary>The first unmet requirement document of the chapter's first locked mission; none when nothing is locked.</summary>
    public static RequirementMold? GetChapterRequirementMold(BattleChapter chapter)
    {
        // An index outside the list, negative included, is taken to mean that there is no locked
        // mission to explain.
        int index = chapter.GetFirstLockedMission();
        if (index < 0 || index >= chapter.GetMissions().Count)
        {
            return null;
        }

        // Reads the mission's document, since the caller wants a requirement document back. Null
        // entries are skipped, and a missing document gives null.
        var mold = MoldManager.Get()?.GetMold<BattleChapterMissionMold>(chapter.GetMissions()[index].Subtype);
        return mold?.requirements?.FirstOrDefault(requirement => requirement != null && !RequirementUtils.CheckRequirementMet(requirement));
    }

    public static string? GetChapterRequirementText(BattleChapter chapter)
    {
        // Without this bounds test an index of -1, or one equal to the mission count, would throw
        // in the lookup.
        int index = chapter.GetFirstLockedMission();
        return index < 0 || index >= chapter.GetMissions().Count ? null : GetFirstIncompleteMissionRequirementText(chapter.GetMissions()[index]);
    }

    /// <summary>Why the mission is locked, from its first unmet requirement that has a text; the unavailable text otherwise.</summary>
    public static string GetFirstIncompleteMissionRequirementText(BattleChapterMission mission)
    {
        foreach (Requirement requirement in Unmet(mission))
        {
            // Any other subtype has its text at once and ends the search, always worded by level
            // here, whereas the full list can word it by quantity.
            if (requirement.Subtype != PlayerRequirement)
            {
                return Format(levelUpRequirementText, RequirementUtils.GetName(requirement), requirement.Level);
            }

            // The pattern fails for a requirement Resolve cannot place and also for the other two
            // kinds, so both are passed over and a later requirement can supply the text.
            if (Resolve(requirement) is not { Kind: "stars" } required)
            {
                continue;
            }

            // A quantity of 3 gives the star count with the mission's name; a quantity of 1 goes
            // on to the texts about completion alone.
            if (requirement.Quantity != 1)
            {
                return Format(starsRequirementText, TextUtils.ToString(requirement.Quantity), Server(required.Mission.Name));
            }

            // Within the same chapter the mission's name is enough; otherwise the text below names
            // the chapter instead.
            if (required.Chapter.MissionBelongsToChapter(mission))
            {
                return Format(completeToUnlockText, Server(required.Mission.Name));
            }

            // A chapter with a HardSubtype gets the plain text, one without it the hard mode text.
            return Format(required.Chapter.HardSubtype != null ? completeToUnlockText : completeOnHardToUnlockText, Server(required.Chapter.Name));
        }

        // Reached when nothing is unmet or no unmet requirement could be worded. The last fallback
        // is the key itself, so the result is never null.
        return LanguageContext.GetScriptLanguageEntry(expeditionUnavailableText, expeditionUnavailableText) ?? expeditionUnavailableText;
    }

    /// <summary>A line for every unmet requirement, in order.</summary>
    public static List<string> GetAllIncompleteMissionRequirementText(BattleChapterMission mission)
    {
        var lines = new List<string>();
        foreach (Requirement requirement in Unmet(mission))
        {
            if (requirement.Subtype != PlayerRequirement)
            {
                lines.Add(RequirementUtils.DisplayLevelText(requirement.Subtype)
                    ? Format(levelUpRequirementText, RequirementUtils.GetName(requirement), requirement.Level)
                    : Format(quantityRequirementText, RequirementUtils.GetName(requirement), requirement.Quantity));
                continue;
            }

            // A player requirement that cannot be placed adds no line, so the list can be shorter
            // than the unmet requirements, or even empty.
            if (Resolve(requirement) is not { } required)
            {
                continue;
            }

            // Names both chapter and mission, since the lines may refer to several chapters. A
            // name that comes back null adds nothing to the text.
            string label = Server(required.Chapter.Name) + ": " + Server(required.Mission.Name);
            switch (required.Kind)
            {
                case "stars" when requirement.Quantity != 1:
                    lines.Add(Format(starsRequirementText, TextUtils.ToString(requirement.Quantity), label));
                    break;
                case "stars":
                    lines.Add(Format(required.Chapter.HardSubtype != null ? completeToUnlockText : completeOnHardToUnlockText, label));
                    break;
                case "total_completed":
                    lines.Add(Format(totalCompletedRequirementText, label, requirement.Quantity));
                    break;
                case "fewest_turns":
                    lines.Add(Format(totalTurnsRequirementText, label, requirement.Quantity));
                    break;
            }
        }

        return lines;
    }

    private static IEnumerable<Requirement> Unmet(BattleChapterMission mission)
    {
        // The player is read once, when the method is called, but the tests run as the caller
        // loops, so a caller that returns early leaves the rest untested.
        Player? player = Player.GetCurrentPlayer();
        return mission.GetRequirements().Where(requirement => !RequirementUtils.CheckRequirementMet(player, player?.GetHome(), requirement));
    }

    /// <summary>
    /// The chapter and mission a battle requirement names; none when it names no battle mission, a chapter the
    /// player lacks, a mission past the chapter's end, or an index too large for a number (a view must not fail on it).
    /// </summary>
    private static (BattleChapter Chapter, BattleChapterMission Mission, string Kind)? Resolve(Requirement requirement)
    {
        if (requirement.TargetSubtype is not { } target || !BattleMissionRequirement.IsMatch(target))
        {
            return null;
        }

        // Split returns the captured groups between the text before and after the match, both
        // empty here. The target battle_chapter_a_2_7_stars gives an empty piece, a_2, 7, stars
        // and an empty piece: the first group is greedy, so only the last number is the mission
        // index.
        string[] pieces = BattleMissionRequirement.Split(target);
        // The pattern admits digits alone, so the index cannot be negative and only the upper
        // bound needs a test. It counts from zero: with 5 missions, 4 is the last that passes,
        // while 2147483648 fails to parse.
        if (pieces.Length < 4
            || !int.TryParse(pieces[2], NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            || Player.GetCurrentPlayer()?.GetBattleChapter(pieces[1]) is not { } chapter
            || index >= chapter.GetMissions().Count)
        {
            return null;
        }

        return (chapter, chapter.GetMissions()[index], pieces[3]);
    }

    /// <summary>
    /// Patterns come from the script entries, while the names of chapters and missions come from
    /// the server entries through Server.
    /// </summary>
    private static string Format(string key, object? first, object? second = null) =>
        StringUtils.SafeFormat(LanguageContext.GetScriptLanguageEntry(key, key), first, second);

    private static string? Server(string? key) => LanguageContext.GetServerLanguageEntry(key);
}
