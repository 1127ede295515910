/*
 * Works out the numbers a carrier's ability description should show, so that the shown text can be
 * checked against server data. CarrierAbilitySources finds the row's ability and yields a figure
 * only when CarrierHolds finds it on the carrier. AbilityFigures then collects the cost and the
 * numbers in each effect's line, which EffectLine builds from the definitions, the client
 * documents in EffectDocuments and the language text, with Fill putting the values in.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Features.Carriers.Overview;

namespace Zorvikar.App.Tests.ScreenLint;

// How a carrier's abilities page is read: each ability the data set gives the carrier's level or rank on the server,
// its action points and its effects' values and turns as the data set's ability document holds them, each put into
// the line the game's own effect documents and language file give the effect.
public static partial class WindowAgreement
{
    private const string ActionPointGain = "action_point_gain";

    /// <summary>
    /// Parsed once, on first use. Without the file this is null, every effect's format comes out
    /// empty, and only the action point cost is left to expect.
    /// </summary>
    private static readonly Lazy<JsonObject?> EffectDocuments = new(() =>
        File.Exists(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "client_molds.json"))
            ? JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "client_molds.json"))) as JsonObject
            : null);

    private static IReadOnlyList<FigureSource> CarrierAbilitySources =>
    [
        new("CarrierOverviewPanel", "Ability Tab Description Component(Clone)/Texts/Ability Description",
            "the action points and the effects' values and turns of the data set's ability, one the carrier's level or rank on the server gives",
            (f, s) => f.Row<AbilityTabDescriptionComponent>()?.ability?.Subtype is { } ability && ShownCarrier(f, s) is { } carrier && CarrierHolds(s, carrier, ability)
                ? AbilityFigures(s, ability) : null),
    ];

    /// <summary>
    /// An ability counts if either the level's list or the rank's list names it.
    /// </summary>
    private static bool CarrierHolds(ServerCopy server, (string Kind, int Level, int Rank, bool Owned) carrier, string ability) =>
        Listed(server.World.Definitions.Level(CarrierType, carrier.Kind, carrier.Level), "abilities").Concat(Listed(CarrierRank(server, carrier.Kind, carrier.Rank), "abilities"))
            .Any(held => Word(held, "subtype") == ability);

    private static ExpectedFigure AbilityFigures(ServerCopy server, string ability)
    {
        var numbers = new List<decimal>();
        // A missing or zero cost adds no number, rather than an expected 0.
        if (server.World.Definitions.GetLong("carrier_ability", ability, "cost") is > 0 and var cost)
        {
            numbers.Add(cost);
        }

        foreach (JsonElement effect in server.World.Definitions.Get("carrier_ability", ability, "effects") is { ValueKind: JsonValueKind.Array } effects ? effects.EnumerateArray() : [])
        {
            // Numbers are read back from the finished line, so digits in the wording count too,
            // and a value the wording has no place for is left out.
            numbers.AddRange(NumberPart().Matches(EffectLine(server, effect)).Select(match => Read(match).Value));
        }

        return ExpectedFigure.Of([.. numbers]);
    }

    // The effect's line: the description its client document names for its target, instant or lasting, with its
    // value as a percentage (action points as they are) and its turns; a description of another effect's names it by
    // its popup text.
    private static string EffectLine(ServerCopy server, JsonElement effect)
    {
        string subtype = Word(effect, "subtype") ?? string.Empty;
        // The ability's own value wins over the effect's shared default, and 0 stands in when
        // neither exists; turns and target fall back likewise.
        decimal value = effect.TryGetProperty("value", out JsonElement v) && v.ValueKind == JsonValueKind.Number ? v.GetDecimal()
            : (decimal)(server.World.Definitions.GetDouble("carrier_ability_effect", subtype, "value") ?? 0);
        long turns = effect.TryGetProperty("duration", out JsonElement d) && d.ValueKind == JsonValueKind.Number ? d.GetInt64()
            : server.World.Definitions.GetLong("carrier_ability_effect", subtype, "duration") ?? 0;
        string target = Word(effect, "target") ?? (server.World.Definitions.GetString("carrier_ability_effect", subtype, "target") ?? "target");
        bool instant = turns < 1;
        string side = target is "self" or "ally_team" or "enemy_team" or "all_allies" ? target : "target";
        JsonObject? document = EffectDocuments.Value?["carrier_ability_effect"]?["_subtypes"]?[subtype] as JsonObject;
        // With target "self", 2 turns look up "status_effect_description_self" and 0 turns
        // "effect_description_self".
        string? described = (string?)document?[(instant ? "effect_description_" : "status_effect_description_") + side]?["subtype"];
        string? tag = described is null ? null : (string?)EffectDocuments.Value?["ability_effect_description"]?["_subtypes"]?[described]?["description"]?["tag"];
        string format = tag is null ? string.Empty : ClientText(tag, string.Empty);
        // Decimal keeps its scale, so 0.25 becomes "25.00" here.
        string percent = (value * 100).ToString(CultureInfo.InvariantCulture);
        if (instant)
        {
            return subtype == ActionPointGain ? Fill(format, value.ToString(CultureInfo.InvariantCulture), "0") : Fill(format, percent);
        }

        // A null description also enters this branch, where the empty format gives an empty line.
        if (described?.StartsWith(subtype, StringComparison.Ordinal) != true)
        {
            string? popup = (string?)document?["popup_text"]?["tag"];
            return Fill(format, popup is null ? string.Empty : ClientText(popup, string.Empty), turns.ToString(CultureInfo.InvariantCulture));
        }

        // These two take their turns in {0}; other lasting effects take the percentage in {0} and
        // the turns in {1}.
        return subtype is "taunt" or "counterattack" ? Fill(format, turns.ToString(CultureInfo.InvariantCulture)) : Fill(format, percent, turns.ToString(CultureInfo.InvariantCulture));
    }

    private static string Fill(string format, params string[] values)
    {
        string filled = format;
        for (int at = 0; at < values.Length; at++)
        {
            // Plain replacement, unlike string.Format, doesn't throw when a placeholder has no
            // value; it stays in the text.
            filled = filled.Replace("{" + at.ToString(CultureInfo.InvariantCulture) + "}", values[at], StringComparison.Ordinal);
        }

        return filled;
    }
}
