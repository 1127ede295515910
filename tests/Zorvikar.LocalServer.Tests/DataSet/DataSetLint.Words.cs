using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests.DataSet;

internal sealed partial class DataSetLint
{
    // Words that end in an s as one thing: "1 pass", "1 bonus".
    private static readonly HashSet<string> OneThingInS = new(StringComparer.OrdinalIgnoreCase) { "is", "was", "has", "its", "this", "his", "as", "us", "plus", "bonus", "status", "series", "news" };

    [GeneratedRegex(@"(?<![\d.,:/+\-{])\b1\s+([A-Za-z]+)")]
    private static partial Regex LiteralOne();

    [GeneratedRegex(@"(?<![\d.,:/{])\b(\d+)\s*[-–]\s*(\d+)\b(?![.,]?\d|[:/%}])")]
    private static partial Regex LiteralRange();

    [GeneratedRegex(@"\b(lv|lvl|level)\.?\s*0+\b(?!\s*/)", RegexOptions.IgnoreCase)]
    private static partial Regex LiteralLevelZero();

    /// <summary>
    /// The words of the language files say what is meant, as the frame lint reads them drawn: no "1" with a plural, no
    /// range backwards, no level of zero, and no text that ends in a dash with nothing after it ("Farm -").
    /// </summary>
    private void CheckLanguageWords(string file, JsonElement root)
    {
        foreach (var entry in Members(file, "(file)", root).Where(entry => entry.Value.ValueKind == JsonValueKind.String))
        {
            string text = entry.Value.GetString()!;
            if (LiteralOne().Matches(text).FirstOrDefault(one => IsPluralWord(one.Groups[1].Value)) is { } one)
            {
                Report(file, entry.Name, $"\"{one.Value}\": a count of one with a plural");
            }

            if (LiteralRange().Matches(text).FirstOrDefault(r => long.Parse(r.Groups[1].Value) > long.Parse(r.Groups[2].Value)) is { } range)
            {
                Report(file, entry.Name, $"\"{range.Value}\": a range backwards");
            }

            if (LiteralLevelZero().Match(text) is { Success: true } zero)
            {
                Report(file, entry.Name, $"\"{zero.Value}\": a level of zero");
            }

            if (text.TrimEnd().EndsWith(" -", StringComparison.Ordinal) || text.TrimEnd().EndsWith(" –", StringComparison.Ordinal))
            {
                Report(file, entry.Name, $"\"{text}\": ends in a dash with nothing after it");
            }
        }
    }

    // Texts that keep a level form of their own, each with why.
    private static readonly Dictionary<string, string> OwnLevelForms = new(StringComparer.Ordinal)
    {
        ["~script_mission_carriers_required"] = "a mission row writes its carriers' level as \"Lvl\" under their count, as the row is defined; it stands alone in its row",
    };

    [GeneratedRegex(@"(?<!\p{L})((?:lv|lvl)\.?)(\s?)(?=\{\d|\d)", RegexOptions.IgnoreCase)]
    private static partial Regex LiteralLevel();

    /// <summary>
    /// A language writes a level one way, as its shortened level text does ("LV. {0}"): a text that writes "Lv {0}" or
    /// "Lvl {0}" puts a second form beside it on the screens that show both.
    /// </summary>
    private void CheckLevelForms(string file, JsonElement root, JsonElement client)
    {
        if (!client.TryGetProperty("~script_level_shortened_text", out JsonElement shortened) || shortened.ValueKind != JsonValueKind.String
            || LiteralLevel().Match(shortened.GetString()!) is not { Success: true } own)
        {
            return;
        }

        string form = own.Groups[1].Value + own.Groups[2].Value;
        foreach (var entry in Members(file, "(file)", root).Where(entry => entry.Value.ValueKind == JsonValueKind.String && !OwnLevelForms.ContainsKey(entry.Name)))
        {
            if (LiteralLevel().Matches(entry.Value.GetString()!).FirstOrDefault(level => level.Groups[1].Value + level.Groups[2].Value != form) is { } other)
            {
                Report(file, entry.Name, $"\"{entry.Value.GetString()}\": writes a level as \"{other.Value}\" where the language writes \"{form}\"");
            }
        }
    }

    /// <summary>
    /// A mission's name is its own ("Mission 1"): the campaign puts its chapter's name before it where the full name is
    /// shown, so a name that already begins with its chapter's reads it twice ("Tropical Trail: Tropical Trail: Mission 1").
    /// </summary>
    private void CheckMissionNames(string file, JsonElement root)
    {
        var entries = Members(file, "(file)", root).Where(entry => entry.Value.ValueKind == JsonValueKind.String).ToList();
        var chapters = entries.Where(e => e.Name.StartsWith("~battle_chapter_", StringComparison.Ordinal) && !e.Name.StartsWith("~battle_chapter_mission_", StringComparison.Ordinal))
            .Select(e => e.Value.GetString()!).Where(name => name.Length > 0).ToList();
        foreach (var mission in entries.Where(e => e.Name.StartsWith("~battle_chapter_mission_", StringComparison.Ordinal)))
        {
            string name = mission.Value.GetString()!;
            if (chapters.FirstOrDefault(chapter => name.StartsWith(chapter + ":", StringComparison.Ordinal)) is { } repeated)
            {
                Report(file, mission.Name, $"\"{name}\": begins with its chapter's name \"{repeated}\", which the full name puts before it");
            }
        }
    }

    /// <summary>A mission that names a carrier level asks for one a carrier has: "Lvl 0" stands where nothing is meant.</summary>
    private void CheckMissionCarrierLevels()
    {
        foreach (string mission in SubtypesOf("mission"))
        {
            if (Effective("mission", mission, "carrier_level") is { ValueKind: JsonValueKind.Number } level && level.GetInt64() < 1)
            {
                Report("molds.json", $"mission/{mission} carrier_level", $"is {level.GetInt64()}: a carrier's level starts at 1, and the mission shows \"Lvl {level.GetInt64()}\"");
            }
        }
    }

    private static bool IsPluralWord(string word) =>
        word.Length > 2 && char.ToLowerInvariant(word[^1]) == 's' && char.ToLowerInvariant(word[^2]) is not ('s' or 'u' or 'i') && !OneThingInS.Contains(word);
}
