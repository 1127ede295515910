using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What a carrier battle needs of the carriers that fight in it.
internal sealed partial class DataSetLint
{
    /// <summary>The speed points at which an actor acts; a haste of this or more is never behind.</summary>
    private const long SpeedPointsToAct = 1000;

    /// <summary>
    /// Every effect of an ability is described to the player: its client document has the instant text (a
    /// duration below 1) or the status text for the group the effect reaches; the chosen target and the
    /// user's side as a whole share the target's text.
    /// </summary>
    private void CheckEffectTexts()
    {
        foreach (var (ability, document) in molds.DocumentsOf("carrier_ability"))
        {
            if (!document.TryGetProperty("effects", out var effects) || effects.ValueKind != JsonValueKind.Array)
            {
                continue;
            }
            int index = 0;
            foreach (JsonElement effect in effects.EnumerateArray())
            {
                string subtype = StringOf(effect, "subtype") ?? string.Empty;
                string group = StringOf(effect, "target") is { } target && target != "owner" ? target : "target";
                string field = ((LongOf(effect, "duration") ?? 0) < 1 ? "effect_description_" : "status_effect_description_") + group;
                if (clientMolds.Get("carrier_ability_effect", subtype, field) is not { ValueKind: JsonValueKind.Object })
                {
                    Report("client_molds.json", $"carrier_ability_effect/{subtype}", $"has no \"{field}\", which carrier_ability/{ability} effects[{index}] is described by");
                }
                index++;
            }
        }
    }

    /// <summary>
    /// A haste at the speed points to act gives its carrier a turn time of 0 or less, so it is always first and
    /// acts for ever: the battle never reaches anyone else.
    /// </summary>
    private void CheckBattleAttributes()
    {
        foreach (string carrier in SubtypesOf("carrier"))
        {
            int index = 0;
            foreach (JsonElement level in molds.Levels("carrier", carrier))
            {
                if (level.TryGetProperty("attributes", out var attributes) && attributes.ValueKind == JsonValueKind.Array)
                {
                    foreach (JsonElement attribute in attributes.EnumerateArray())
                    {
                        if (StringOf(attribute, "subtype") == "battle_haste" && LongOf(attribute, "value") is { } haste && haste >= SpeedPointsToAct)
                        {
                            Report("molds.json", $"carrier/{carrier} levels[{index}]", $"has a battle_haste of {Text(haste)}: at {Text(SpeedPointsToAct)} or more it acts for ever");
                        }
                    }
                }
                index++;
            }
        }
    }

    /// <summary>
    /// Each carrier fights with his own abilities: one held by two carriers shows the other's names and pictures on
    /// his buttons. A support's turn looks first for a heal on a hurt ally, so a support that holds none never heals.
    /// </summary>
    private void CheckCarrierAbilities()
    {
        var holders = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string carrier in SubtypesOf("carrier"))
        {
            var held = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonElement level in molds.Levels("carrier", carrier))
            {
                if (level.TryGetProperty("abilities", out var abilities) && abilities.ValueKind == JsonValueKind.Array)
                {
                    held.UnionWith(abilities.EnumerateArray().Select(ability => StringOf(ability, "subtype")).OfType<string>());
                }
            }
            foreach (string ability in held)
            {
                if (!holders.TryAdd(ability, carrier))
                {
                    Report("molds.json", "carrier/" + carrier, $"holds the ability \"{ability}\", which carrier/{holders[ability]} holds too");
                }
            }
            bool support = Effective("carrier", carrier, "tags") is { ValueKind: JsonValueKind.Array } tags
                && tags.EnumerateArray().Any(tag => StringOf(tag, "subtype") == "role_support");
            if (support && !held.Any(Heals))
            {
                Report("molds.json", "carrier/" + carrier, "is a support (role_support) but holds no ability that heals");
            }
        }
    }

    private bool Heals(string ability) =>
        molds.Document("carrier_ability", ability) is { } document && document.TryGetProperty("effects", out var effects) && effects.ValueKind == JsonValueKind.Array
        && effects.EnumerateArray().Any(effect => StringOf(effect, "subtype") == "heal");

    /// <summary>
    /// A chapter's map places its missions by position in its node list, so the nodes name the chapter's
    /// missions once each and in the chapter's order.
    /// </summary>
    private void CheckChapterNodes()
    {
        foreach (string chapter in SubtypesOf("battle_chapter"))
        {
            string[] missions = Effective("battle_chapter", chapter, "missions") is { ValueKind: JsonValueKind.Array } list
                ? [.. list.EnumerateArray().Select(m => StringOf(m, "subtype") ?? string.Empty)]
                : [];
            string[] nodes = clientMolds.Get("battle_chapter", chapter, "nodes") is { ValueKind: JsonValueKind.Array } placed
                ? [.. placed.EnumerateArray().Select(n => StringOf(n, "battle_chapter_mission_subtype") ?? string.Empty)]
                : [];
            if (!nodes.SequenceEqual(missions))
            {
                Report("client_molds.json", "battle_chapter/" + chapter, $"has the nodes [{string.Join(", ", nodes)}]; the map needs its missions once each in order: [{string.Join(", ", missions)}]");
            }
        }
    }

    /// <summary>
    /// The campaign numbers a chapter by its place among the player's chapters of its race, counting the hard and
    /// tutorial chapters it does not list. So those stand after the listed ones, else the first chapter a player sees
    /// is numbered 2 while the objectives call it Chapter 1.
    /// </summary>
    private void CheckChapterNumbers(string file, JsonElement player)
    {
        if (!player.TryGetProperty("battle_chapters", out var chapters) || chapters.ValueKind != JsonValueKind.Array)
        {
            return;
        }
        string[] held = [.. chapters.EnumerateArray().Select(chapter => StringOf(chapter, "subtype") ?? string.Empty)];
        foreach (string race in (string[])["pellan", "zuvorav"])
        {
            string[] ofRace = [.. held.Where(chapter => AllowsRace(chapter, race))];
            int firstUnlisted = Array.FindIndex(ofRace, chapter => !IsListedChapter(chapter));
            int lastListed = Array.FindLastIndex(ofRace, IsListedChapter);
            if (firstUnlisted >= 0 && firstUnlisted < lastListed)
            {
                Report(file, "player battle_chapters", $"holds \"{ofRace[firstUnlisted]}\" before \"{ofRace[lastListed]}\" among the {race} chapters: the campaign numbers \"{ofRace[lastListed]}\" {lastListed + 1}, not by the chapters it lists");
            }
        }
    }

    private static bool IsListedChapter(string chapter) => chapter != "tutorial_chapter" && !chapter.EndsWith("_hard", StringComparison.Ordinal);

    // A chapter that names no race is open to every race.
    private bool AllowsRace(string chapter, string race) =>
        Effective("battle_chapter", chapter, "races_allowed") is not { ValueKind: JsonValueKind.Array } races || races.GetArrayLength() == 0
        || races.EnumerateArray().Any(allowed => StringOf(allowed, "subtype") == race);

    /// <summary>A chapter mission's stars, completions or fewest turns, named by the chapter and the mission's place in it.</summary>
    private bool IsChapterMissionFigure(string figure)
    {
        Match named = ChapterMissionFigure().Match(figure);
        return named.Success && int.TryParse(named.Groups[2].Value, out int index)
            && Effective("battle_chapter", named.Groups[1].Value, "missions") is { ValueKind: JsonValueKind.Array } missions
            && index < missions.GetArrayLength();
    }

    [GeneratedRegex("^battle_chapter_([a-z0-9_]+)_([0-9]+)_(stars|total_completed|fewest_turns)$")]
    private static partial Regex ChapterMissionFigure();
}
