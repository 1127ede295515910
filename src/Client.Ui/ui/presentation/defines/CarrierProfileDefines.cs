/*
 * Turns the subtype strings of a carrier's document into display text, with one static table for
 * each kind of fact. Each public getter only picks its table and log wording, then hands over to
 * Show, which does the lookup, the logging and the translation. A table row holds a Fact, which is
 * either a language key, translated at the moment of the call, or a literal shown unchanged in
 * every language. Null and unlisted subtypes end as an empty string plus an error in the log, so
 * callers need no null check on the result.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>The texts of a carrier's profile facts from the subtypes of its document; subtypes match exactly.</summary>
public static class CarrierProfileDefines
{
    private const string UnknownText = "unknown_text";

    /// <summary>
    /// Has no "unknown" row, unlike affiliations, classifications and predations, so "unknown"
    /// passed as an occupation is logged as unhandled and gives an empty string.
    /// </summary>
    private static readonly Dictionary<string, Fact> Occupations = Keys(
        ("professional_merc", "occupation_professional_merc"),
        ("firefighter", "occupation_firefighter"),
        ("former_v_team", "occupation_former_v_team"),
        ("former_us_army_doctor", "occupation_former_us_army_doctor"),
        ("researcher", "occupation_researcher"),
        ("doctoral_candidate", "occupation_doctoral_candidate"),
        ("chemist", "occupation_chemist"),
        ("botanist", "occupation_botanist"),
        ("former_british_army", "occupation_former_british_army"),
        ("survivor", "occupation_survivor"),
        ("former_corvane_contractor", "occupation_former_corvane_contractor"),
        ("electrical_engineer", "occupation_electrical_engineer"),
        ("explorer", "occupation_explorer"),
        ("mechanical_engineer", "occupation_mechanical_ngineer"),
        ("florist", "occupation_florist"),
        ("ex_army_sniper", "occupation_ex_army_sniper"));

    private static readonly Dictionary<string, Fact> Affiliations = new(StringComparer.Ordinal)
    {
        ["ulvaric"] = Fact.Literal("Ulvaric"),
        ["corvane_cybernetics"] = Fact.Literal("Corvane Cybernetics"),
        ["unknown"] = Fact.Key(UnknownText),
    };

    /// <summary>
    /// Mixes both kinds of Fact: "panthera" shows the fixed text "Panthera", while "corrupted" goes
    /// through the language lookup. Case counts in the match, so "Panthera" as a subtype finds
    /// nothing.
    /// </summary>
    private static readonly Dictionary<string, Fact> Classifications = new(StringComparer.Ordinal)
    {
        ["Ctenochasmatoidea"] = Fact.Literal("Ctenochasmatoidea"),
        ["panthera"] = Fact.Literal("Panthera"),
        ["megafauna"] = Fact.Literal("Megafauna"),
        ["magmafauna"] = Fact.Literal("Magmafauna"),
        ["canus"] = Fact.Literal("Canus"),
        ["florafauna"] = Fact.Literal("Florafauna"),
        ["corrupted"] = Fact.Key("classification_corrupted"),
        ["unknown"] = Fact.Key(UnknownText),
    };

    private static readonly Dictionary<string, Fact> Predations = Keys(
        ("omnivorous", "predation_omnivorous"),
        ("carnivorous", "predation_carnivorous"),
        ("hypervore", "predation_hypervore"),
        ("geovore", "predation_geovore"),
        ("unknown", UnknownText));

    /// <summary>
    /// The roles borrow the minigame type keys, so rewording one of those language entries also
    /// changes the battle role shown here.
    /// </summary>
    private static readonly Dictionary<string, Fact> BattleRoles = Keys(
        ("damage", "minigame_type_damage"),
        ("tank", "minigame_type_tank"),
        ("healer", "minigame_type_healer"),
        ("debuffer", "minigame_type_debuffer"));

    public static string GetOccupation(string? subtype) => Show(Occupations, subtype, "Occupation", "occupation");

    public static string GetAffiliation(string? subtype) => Show(Affiliations, subtype, "Affiliation", "affiliation");

    public static string GetClassification(string? subtype) => Show(Classifications, subtype, "Classification", "classificaton");

    public static string GetPredation(string? subtype) => Show(Predations, subtype, "Predation", "predation");

    public static string GetBattleRole(string? subtype) => Show(BattleRoles, subtype, "Battle Role", "battle role");

    private static string Show(Dictionary<string, Fact> table, string? subtype, string nullName, string unhandledName)
    {
        // Must come before the lookup, because TryGetValue throws on a null key.
        if (subtype == null)
        {
            LogUtils.LogError(nullName + " subtype was null");
            return string.Empty;
        }

        if (!table.TryGetValue(subtype, out Fact fact))
        {
            LogUtils.LogError("Unhandled " + unhandledName + " subtype: [" + subtype + "]");
            return string.Empty;
        }

        // The key is resolved on each call rather than stored as text in the static table. A key
        // without an entry, returned as null, becomes an empty string.
        return fact.IsKey ? LanguageContext.GetScriptLanguageEntry(fact.Text, null) ?? string.Empty : fact.Text;
    }

    /// <summary>
    /// Builds a table whose rows are all language keys. ToDictionary throws on a repeated subtype,
    /// and as this runs in a static initializer, a duplicate row would make the whole class fail on
    /// first use.
    /// </summary>
    private static Dictionary<string, Fact> Keys(params (string Subtype, string Key)[] rows) =>
        rows.ToDictionary(row => row.Subtype, row => Fact.Key(row.Key), StringComparer.Ordinal);

    /// <summary>
    /// IsKey decides how Show treats Text. Create rows through Key or Literal so that the choice is
    /// visible in the table.
    /// </summary>
    private readonly record struct Fact(string Text, bool IsKey)
    {
        public static Fact Key(string key) => new(key, true);

        public static Fact Literal(string text) => new(text, false);
    }
}
