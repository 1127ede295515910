/*
 * Turns a requirement's kind, target, quantity and level into one line of client text. Most kinds
 * map straight to a text key, while "player" goes on to GetPlayerDescription, which takes the
 * target string apart and checks that the mission exists. A null result means there is no line to
 * show. The pattern is public because the row's click handler parses the same targets with it.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The description line of a missing-requirement row, by the requirement's kind.</summary>
public static partial class MissingRequirementDescriptions
{
    public const string RequirementQuantityText = "requirement_quantity_text";

    /// <summary>Splits an expedition mission's target into chapter subtype, mission index and measure.</summary>
    [GeneratedRegex("^battle_chapter_([a-z0-9_]+)_([0-9]+)_(stars|total_completed|fewest_turns)$")]
    public static partial Regex BattleMissionRequirementPattern();

    public static string? GetRequirementDescription(RequirementMold mold) =>
        GetRequirementDescription(mold.subtype, mold.target_subtype, mold.quantity, mold.level);

    public static string? GetRequirementDescription(string? kind, string? targetSubtype, int quantity, int level)
    {
        switch (kind)
        {
            case "structure":
                string text = Format("level_param_text", level);
                // Level 5 with quantity 1 gives only the level text; with quantity 3 the quantity
                // text follows after a space.
                return quantity >= 2 ? text + " " + Format(RequirementQuantityText, quantity) : text;
            case "research":
            case "hero_skill":
                return Format("level_param_text", level);
            case "counter":
                return Format(RequirementQuantityText, quantity);
            case "objective":
                return Client("completed_text");
            case "carrier_race":
                return Client("no_zuvoravs_owned_text");
            case "player":
                return GetPlayerDescription(targetSubtype, quantity);
            default:
                LogUtils.LogError("Missing description for requirement: " + kind);
                return null;
        }
    }

    private static string? GetPlayerDescription(string? target, int quantity)
    {
        // Checked before splitting, because Split returns an unmatched string whole, as a single
        // part.
        if (target is null || !BattleMissionRequirementPattern().IsMatch(target))
        {
            LogUtils.LogError("Player requirement doesn't match the expedition regex format!: " + target);
            return null;
        }

        // Splitting by the pattern keeps its captured groups: "", chapter, mission index, measure, "".
        string[] parts = BattleMissionRequirementPattern().Split(target);
        // "battle_chapter_north_2_stars" gives chapter "north", index 2 and measure "stars". The
        // chapter group is greedy, so in "battle_chapter_a_1_2_stars" the chapter is "a_1" and the
        // index 2. The parse still fails on digits too large for an int.
        if (parts.Length < 4 || !int.TryParse(parts[2], out int index))
        {
            return null;
        }

        var chapter = Player.GetCurrentPlayer()?.GetBattleChapter(parts[1]);
        // The index counts from 0, so a chapter of 3 missions accepts 0 to 2. The mission itself
        // is not read; the check only keeps a row from describing one that does not exist.
        if (chapter is null || index < 0 || index >= chapter.GetMissions().Count)
        {
            return null;
        }

        // A quantity of 1 reads as plain completion for stars and total_completed. The pattern
        // allows just one other measure, fewest_turns, which takes the last arm and shows its
        // number even when it is 1.
        return parts[3] switch
        {
            "stars" => quantity == 1 ? Client("completed_text") : Format("stars_text", quantity),
            "total_completed" => quantity == 1 ? Client("completed_text") : Format("total_completed_text", quantity),
            _ => Format("turn_requirement_text", quantity),
        };
    }

    private static string? Client(string key) => LanguageContext.GetScriptLanguageEntry(key, null);

    private static string Format(string key, int value) => StringUtils.SafeFormat(Client(key), value);
}
