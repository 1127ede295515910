/*
 * Checks how TopListUtils turns a ranking figure into display text and what it does with kinds it
 * does not map. The player tests go through Login, which writes win and loss counters and cached
 * ranking values into a snapshot before the text is requested. Number formats follow the current
 * culture, so the constructor pins it to en-US and Dispose puts the former one back. Expected
 * warnings are read from the log of the PlayerWorld.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.TopLists;

namespace Zorvikar.Client.Tests.Ui.Presentation.TopLists;

public sealed class TopListUtilsTests : IDisposable
{
    private readonly PlayerWorld world = new();
    /// <summary>
    /// Captured by a field initialiser, which runs before the constructor body, so it holds the
    /// culture from before the switch to en-US.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public TopListUtilsTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// 7/3 is cut to 2.33, zero losses give the wins themselves instead of a division by zero, a
    /// cached 1.5 beats the computed 2/8, and 1/8 = 0.125 rounds up to 0.13.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 0.0, "2.33")]
    [InlineData(5, 0, 0.0, "5.00")]
    [InlineData(2, 8, 1.5, "1.50")]
    [InlineData(1, 8, 0.0, "0.13")]
    public void TheWinLossRatioHasTwoDecimalsAndFallsBackToTheCounters(long wins, long losses, double cachedRatio, string expected)
    {
        var player = Login(wins, losses, cachedRatio);

        Assert.Equal(expected, TopListUtils.InitValuePlayer(RealmTopListType.PlayerCombatWinLossRatio, player));
    }

    [Theory]
    [InlineData("en-US", "12,500")]
    [InlineData("de-DE", "12.500")]
    public void WinsWithoutACachedValueAreTheCounterGroupedByTheCulture(string cultureName, string expected)
    {
        var player = Login(12_500, 0, 0);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(cultureName);

        Assert.Equal(expected, TopListUtils.InitValuePlayer(RealmTopListType.PlayerCombatWins, player));
    }

    [Fact]
    public void AnAllianceKindOnAPlayerIsEmptyWithAWarning()
    {
        var player = Login(1, 1, 0);

        Assert.Equal(string.Empty, TopListUtils.InitValuePlayer(RealmTopListType.AlliancePower, player));
        Assert.Contains("No top list type matched for AlliancePower", world.Log.Warnings);
    }

    [Theory]
    [InlineData(RealmTopListType.AllianceTerritory, "12 sectors")]
    [InlineData(RealmTopListType.AllianceTerritoryPoints, "12")]
    [InlineData(RealmTopListType.AllianceHuntingKills, "")]
    public void TerritoryCountsSectorsAndUnlistedKindsAreEmpty(RealmTopListType kind, string expected)
    {
        Assert.Equal(expected, TopListUtils.SetValue(12, kind));
    }

    /// <summary>
    /// SetValue formats this same kind as "12 sectors", so a kind can have a value text while its
    /// header comes back empty with a warning.
    /// </summary>
    [Fact]
    public void TheTerritoryListHasAValueButNoHeader()
    {
        Assert.Equal(string.Empty, TopListUtils.GetHeaderText(RealmTopListType.AllianceTerritory));
        Assert.Contains("No top list mapped for AllianceTerritory", world.Log.Warnings);
    }

    /// <summary>
    /// The ratio reads toplist6 and the win count toplist7; a zero in either counts as not cached,
    /// which sends the lookup to the counters.
    /// </summary>
    private Zorvikar.Client.Data.Model.Players.Player Login(long wins, long losses, double cachedRatio) => world.Login(PlayerWorld.SnapshotWith(
        ("counters", JsonNode.Parse($$"""[{"subtype": "player_combat_victories", "quantity": {{wins}}}, {"subtype": "player_combat_losses", "quantity": {{losses}}}]""")),
        ("toplist6_cached_value", cachedRatio),
        ("toplist7_cached_value", 0)));
}
