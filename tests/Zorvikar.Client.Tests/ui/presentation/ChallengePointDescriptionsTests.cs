/*
 * Checks the lines that explain how a challenge awards points. The constructor installs the client
 * texts, then each test creates a CacheWorld with or without the "challenge_point" documents and
 * asks DescriptionResourceManager for a point source. The manager first builds a table of
 * formatted lines, which logs its own warnings, and each lookup then maps a ChallengePoint to an
 * entry. The tests compare the exact warnings as well as the lines, so the order of building and
 * looking up matters.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Tests.Data.Model.Caches;
using Zorvikar.Client.Ui.Presentation.Descriptions;

namespace Zorvikar.Client.Tests.Ui.Presentation;

/// <summary>How a challenge's point source is told: the lines of its "challenge_point" document, each filled by its key.</summary>
public sealed class ChallengePointDescriptionsTests : IDisposable
{
    /// <summary>
    /// The key decides how a line is filled. Keys 0 and 1 put a category word in {0} and the points
    /// in {1}; key -1 has no category, so the points take {0}. Key 7 is there as the unknown case,
    /// whose text stays unfilled.
    /// </summary>
    private const string Documents = """
        {"challenge_point": {"_subtypes": {
          "gain_power": {"sources": [{"sources_key": 1, "point_modifier": 5, "description": {"tag": "~script_power_line"}}]},
          "gain_currencies": {"sources": [{"sources_key": 0, "point_modifier": 2, "description": {"tag": "~script_gather_line"}},
                                          {"sources_key": -1, "point_modifier": 3, "description": {"tag": "~script_plain_line"}},
                                          {"sources_key": 7, "point_modifier": 4, "description": {"tag": "~script_gather_line"}}]},
          "spend_premium_currency": {"sources": [{"sources_key": -1, "point_modifier": 1, "description": {"tag": "~script_premium_line"}}]},
          "spend_currencies": {"sources": [{"sources_key": 0, "point_modifier": 6, "description": {"tag": "~script_spend_line"}}]}
        }}}
        """;

    /// <summary>
    /// Created inside each test because the documents differ between them, hence the null check in
    /// Dispose.
    /// </summary>
    private CacheWorld? world;

    public ChallengePointDescriptionsTests()
    {
        var client = new LanguageFile();
        client.Add("~script_power_text", "Power");
        client.Add("~script_resources_category_name", "Resources");
        client.Add("~script_power_line", "{0} gained: {1} points each");
        client.Add("~script_gather_line", "{0} gathered: {1} points each");
        client.Add("~script_plain_line", "Collected: {0} points each");
        client.Add("~script_premium_line", "Premium spent: {0} point each");
        client.Add("~script_spend_line", "{0} spent: {1} points each");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        world?.Dispose();
    }

    /// <summary>
    /// Several points share a document: GainCurrency7 gives the same lines as GainCurrencies, and
    /// GainCarrierXp those of spend_currencies. HeroXp has no mapping and falls back to the
    /// gain_power line with a warning.
    /// </summary>
    public static TheoryData<ChallengePoint, string[], string?> Points => new()
    {
        { ChallengePoint.GainPower, ["Power gained: 5 points each"], null },
        // The category word and the points, the points alone, and an unknown key's text as it stands.
        { ChallengePoint.GainCurrencies, ["Resources gathered: 2 points each", "Collected: 3 points each", "{0} gathered: {1} points each"], null },
        { ChallengePoint.GainCurrency7, ["Resources gathered: 2 points each", "Collected: 3 points each", "{0} gathered: {1} points each"], null },
        { ChallengePoint.SpendPremiumCurrency, ["Premium spent: 1 point each"], null },
        { ChallengePoint.GainCarrierXp, ["Resources spent: 6 points each"], null },
        { ChallengePoint.HeroXp, ["Power gained: 5 points each"], "HeroXp is not mapped to client descriptions" },
        // Its document is not in this data: no lines.
        { ChallengePoint.UseBoost, [], "Challenge point client is null enum = UseBoost" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void APointSourceReadsTheLinesOfItsDocument(ChallengePoint point, string[] lines, string? warning)
    {
        world = new CacheWorld("{}", Documents);
        // Reading the table forces it to be built now, so that the warning for key 7 can be
        // checked and cleared. Otherwise it would mix with the lookup's own warning below. The
        // expected text must match the logged message letter for letter.
        _ = DescriptionResourceManager.ChallengePoints;
        Assert.Equal(["Unampped key 7"], world.Log.Warnings);
        world.Log.Warnings.Clear();

        Assert.Equal(lines, DescriptionResourceManager.ChallengePointSources(point));
        Assert.Equal(warning == null ? [] : [warning], world.Log.Warnings);
    }

    [Fact]
    public void WithoutTheDocumentsTheTableIsEmptyAndSaysSo()
    {
        world = new CacheWorld("{}");

        Assert.Empty(DescriptionResourceManager.ChallengePointSources(ChallengePoint.GainPower));
        // The first warning comes from building the table without documents, the second from
        // looking up a point in the empty result.
        Assert.Equal(["Client molds null for challenge point client", "Challenge point client is null enum = GainPower"], world.Log.Warnings);
    }
}
