/*
 * Builds, for each loaded challenge point document, the list of translated lines that say how its
 * points are earned, and answers queries by challenge point. The constructor fills the table once;
 * a query maps the enum value to a document subtype, fetches that document from the client molds
 * and uses the object itself as the table key. Because the lines are formatted at construction,
 * they keep the language and the point values of that moment.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>
/// The lines that tell how each kind of challenge point is earned: one translated line per source of the point's
/// "challenge_point" client document, built once from the documents loaded when the table is made.
/// </summary>
public sealed class ChallengePointDescriptions
{
    public const string PowerTextKey = "power_text";
    public const string ResourcesCategoryKey = "resources_category_name";

    private const string GainPower = "gain_power";

    /// <summary>
    /// Keyed by object identity: a lookup succeeds only if the mold manager returns the same
    /// instance that GetMolds listed at construction. A document loaded again as a new object is
    /// not found here, and GetPointSources then gives an empty list.
    /// </summary>
    private readonly Dictionary<ChallengePointClient, List<string>> challengePointDescriptionList = new(ReferenceEqualityComparer.Instance);

    public ChallengePointDescriptions()
    {
        // Without client molds the table stays empty for the life of this instance, since nothing
        // fills it after the constructor.
        if (MoldManager.GetClient()?.GetMolds<ChallengePointClient>() is not { } documents)
        {
            LogUtils.LogWarning("Client molds null for challenge point client");
            return;
        }

        foreach (ChallengePointClient document in documents)
        {
            challengePointDescriptionList[document] = GetTranslatedPointSources(document.sources);
        }
    }

    /// <summary>The lines of the point's document, in its sources' order; empty when it has none.</summary>
    public IReadOnlyList<string> GetPointSources(ChallengePoint challengePoint) => GetTagFromMap(challengePoint, challengePointDescriptionList) ?? [];

    /// <summary>
    /// OfType drops null entries, so the result can be shorter than the array; the remaining
    /// sources keep their order.
    /// </summary>
    public static List<string> GetTranslatedPointSources(ChallengePointSourceClient?[]? sources) =>
        sources == null ? [] : [.. sources.OfType<ChallengePointSourceClient>().Select(GetTranslatedEntry)];

    /// <summary>The source's description filled by its key: the category word and the points per unit, or the points alone.</summary>
    public static string GetTranslatedEntry(ChallengePointSourceClient pointSourceClient)
    {
        string? text = LanguageContext.GetScriptLanguageEntry(pointSourceClient.description?.tag, null);
        // The key decides the placeholders the description can use: for 1 and 0, {0} is the
        // category word and {1} the modifier, while for -1 the modifier itself is {0}.
        switch (pointSourceClient.sources_key)
        {
            case 1:
                return StringUtils.SafeFormat(text, Script(PowerTextKey), pointSourceClient.point_modifier);
            case 0:
                return StringUtils.SafeFormat(text, Script(ResourcesCategoryKey), pointSourceClient.point_modifier);
            case -1:
                return StringUtils.SafeFormat(text, pointSourceClient.point_modifier);
            default:
                LogUtils.LogWarning(StringUtils.SafeFormat("Unampped key {0}", pointSourceClient.sources_key));
                // The text is returned without formatting, so any placeholders in it stay visible.
                return text ?? string.Empty;
        }
    }

    /// <summary>The point's document subtype; a point without one of its own reads the power document, with a warning.</summary>
    public static string GetDocumentSubtype(ChallengePoint challengePoint)
    {
        switch (challengePoint)
        {
            case ChallengePoint.GainCurrencies or ChallengePoint.GainCurrency7:
                return "gain_currencies";
            case ChallengePoint.GainPower:
                return GainPower;
            case ChallengePoint.GainPowerResearch:
                return "gain_power_research";
            case ChallengePoint.GainPowerUnits:
                return "train_units";
            case ChallengePoint.KillLocationUnits or ChallengePoint.KillPlayerUnits:
                return "defeat_units";
            case ChallengePoint.CollectMissions:
                return "complete_missions";
            case ChallengePoint.UseBoost:
                return "use_boosts";
            case ChallengePoint.SpendPremiumCurrency:
                return "spend_premium_currency";
            case ChallengePoint.GainCarrierXp or ChallengePoint.SpendCurrencies:
                return "spend_currencies";
            case ChallengePoint.CarrierBattleEnemiesDefeated:
                return "defeat_expedition_enemies";
            default:
                LogUtils.LogWarning(challengePoint + " is not mapped to client descriptions");
                return GainPower;
        }
    }

    public static ChallengePointClient? GetChallengePointClient(ChallengePoint challengePoint)
    {
        string subtype = GetDocumentSubtype(challengePoint);
        MoldManager? client = MoldManager.GetClient();
        // HasMold is asked first, so a subtype without a loaded document gives null instead of a
        // GetMold call for something absent.
        return client != null && client.HasMold<ChallengePointClient>(subtype) ? client.GetMold<ChallengePointClient>(subtype) : null;
    }

    /// <summary>
    /// Null has two causes: the point has no document, which is logged, or its document is not in
    /// the table, which is not. GetPointSources turns both into an empty list.
    /// </summary>
    private static List<string>? GetTagFromMap(ChallengePoint challengePoint, Dictionary<ChallengePointClient, List<string>> dictionary)
    {
        if (GetChallengePointClient(challengePoint) is not { } document)
        {
            LogUtils.LogWarning("Challenge point client is null enum = " + challengePoint);
            return null;
        }

        return dictionary.GetValueOrDefault(document);
    }

    /// <summary>
    /// The key serves as the lookup's fallback and again as the last resort, so a missing category
    /// word shows up as its key and the formatted line never receives null for it.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
