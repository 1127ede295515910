/*
 * Pins the alliance rules: valid texts, invitations, checks on territory nodes, the order of
 * members, help requests, badge counters, configured limits and ranks. Many of the static methods
 * take the player or alliance they judge, but others read the session's current player or server
 * configuration, so Login or Configure has to run before them. Alliance builds a record to log in
 * with, Other parses a second player, and Configure replaces the game settings. Where a check has
 * several possible refusals, the cases fail more than one condition at once to show which is
 * tested first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedAllianceUtilsTests : IDisposable
{
    /// <summary>
    /// The fixed present of the test world; the ages of invitations and the expiry of items are set
    /// relative to it.
    /// </summary>
    private const long Now = AllianceWorld.Now;

    private readonly AllianceWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// "Iron Wolf Guards" has exactly 16 characters and "Iron Wolves Guard" has 17. Words are
    /// parted by one plain space: a double space or a tab is refused, while a letter with a
    /// combining accent is accepted.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("Iron Wolf Guards", true)]
    [InlineData("Iron Wolves Guard", false)]
    [InlineData("Iron Wolf Pack Guard", false)]
    [InlineData("Iron  Wolf", false)]
    [InlineData("Iron\tWolf", false)]
    [InlineData("Cafe\u0301 Noir", true)]
    [InlineData("", false)]
    public void ANameHasThreeToSixteenCharactersInUpToThreeWords(string name, bool valid)
    {
        Assert.Equal(valid, SharedAllianceUtils.IsValidName(name));
    }

    [Theory]
    [InlineData("IW3", true)]
    [InlineData("IWF9", true)]
    [InlineData("iw3", false)]
    [InlineData("IWFAB", false)]
    [InlineData("IW", false)]
    public void ATagIsThreeOrFourUpperCaseLettersAndDigits(string tag, bool valid)
    {
        Assert.Equal(valid, SharedAllianceUtils.IsValidTag(tag));
    }

    /// <summary>
    /// 15 characters pass and 23 do not; the bounds come from the schema and not from the code. The
    /// last text ends in a control character.
    /// </summary>
    [Theory]
    [InlineData("We hunt at dawn", true)]
    [InlineData("We hunt at dawn, always", false)]
    [InlineData("We hunt\u0007", false)]
    public void ADescriptionKeepsToTheSchemasLengths(string text, bool valid)
    {
        Assert.Equal(valid, SharedAllianceUtils.IsValidDescription(text));
    }

    [Theory]
    [InlineData("abc-12", true)]
    [InlineData("iwf", true)]
    [InlineData("x", false)]
    [InlineData("", false)]
    [InlineData("ab\u0007c", false)]
    [InlineData("a-very-long-invitation-code-of-the-chat", false)]
    public void AChatLinkIsAnInviteCodeWithoutControlCharactersWithinTheSchemasLengths(string code, bool valid)
    {
        Assert.Equal(valid, SharedAllianceUtils.IsValidDiscordLink(code));
    }

    [Fact]
    public void WithoutTheSchemaConstraintTheTextIsInvalidAndTheGapIsLogged()
    {
        // The code checked below is valid while the schema is present. Without the constraint the
        // check refuses it and does not let unchecked text through.
        world.World.Molds.SetSchema(null, 0);

        Assert.False(SharedAllianceUtils.IsValidDiscordLink("abc-12"));
        Assert.Contains("Failed to find constraint [discord]", world.World.Log.Errors);
    }

    [Fact]
    public void InvitingNeedsAnOpenAllianceRoomThePermissionNoLiveInvitationAndTheSameHomeRealm()
    {
        var source = world.Login();
        var alliance = source.NetworkAlliance!;
        var target = Other(8, homeRealm: 3021);

        Assert.True(SharedAllianceUtils.CanInvite(source, target));
        Assert.False(SharedAllianceUtils.CanInvite(source, Other(9, homeRealm: 4000)));

        alliance.Status = AllianceStatus.Closed;
        Assert.False(SharedAllianceUtils.CanInvite(source, target));
        // Opened again so that the next refusal can only come from the invitation limit.
        alliance.Status = AllianceStatus.Open;

        Configure("""{"invite_limit": 1}""");
        // The one invitation goes to another player, 99, and still uses up the limit of 1 for
        // target 8.
        alliance.AddInvite(new AllianceInvite { TargetUniqueId = 99, CreatedTime = Now });
        Assert.False(SharedAllianceUtils.CanInvite(source, target));
    }

    [Fact]
    public void AMemberWithoutTheInvitePermissionCannotInvite()
    {
        var source = world.Login("member");

        Assert.False(SharedAllianceUtils.CanInvite(source, Other(8, homeRealm: 3021)));
    }

    /// <summary>
    /// The default timeout is 259200 seconds, three days. An invitation of exactly that age still
    /// counts as live, so the comparison must keep its boundary.
    /// </summary>
    [Theory]
    [InlineData(259200, false)]
    [InlineData(259201, true)]
    public void AnInvitationStillBlocksAtItsTimeoutAndNotASecondLater(long age, bool canInvite)
    {
        var source = world.Login();
        source.NetworkAlliance!.AddInvite(new AllianceInvite { TargetUniqueId = 8, CreatedTime = Now - age });

        Assert.Equal(canInvite, SharedAllianceUtils.CanInvite(source, Other(8, homeRealm: 3021)));
    }

    /// <summary>
    /// The first row fails all three conditions and reports the permission; the second fails
    /// members and cost and reports the members. 20 members and 500 gold are the smallest values
    /// that pass.
    /// </summary>
    [Theory]
    [InlineData("member", 19, 0, TerritoryNodeBuildValidationResult.IncorrectPermissions)]
    [InlineData("leader", 19, 0, TerritoryNodeBuildValidationResult.InsufficientAllianceMembers)]
    [InlineData("leader", 20, 499, TerritoryNodeBuildValidationResult.CannotAfford)]
    [InlineData("leader", 20, 500, TerritoryNodeBuildValidationResult.Success)]
    public void BuildingChecksThePermissionThenTheMembersThenTheCost(string rank, int members, long gold, TerritoryNodeBuildValidationResult expected)
    {
        var player = world.Login(rank, Alliance(members, gold));

        Assert.Equal(expected, SharedAllianceUtils.ValidateBuildTerritoryNode(player, "outpost", 10, 10));
    }

    [Fact]
    public void BuildingStopsAtTheLimitOfTheSubtypeAndAtAnUnknownSubtype()
    {
        var record = Alliance(20, 5000);
        // The existing node is written in capitals and still counts towards the limit of
        // "outpost", so subtypes are compared ignoring case. With 20 members and 5000 gold,
        // neither of those can be the reason for the refusal.
        record["nodes"]!.AsArray().Add(JsonNode.Parse("""{"subtype": "OUTPOST", "uid": 42}"""));
        var player = world.Login("leader", record);

        Assert.Equal(TerritoryNodeBuildValidationResult.StructureLimitReached, SharedAllianceUtils.ValidateBuildTerritoryNode(player, "outpost", 10, 10));
        Assert.Equal(TerritoryNodeBuildValidationResult.UnableToBuild, SharedAllianceUtils.ValidateBuildTerritoryNode(player, "castle", 10, 10));
        // An unknown subtype leaves this error in the log, besides giving the same result as a
        // missing player.
        Assert.Contains("Unable to retrieve clone of mold", world.World.Log.Errors);
        Assert.Equal(TerritoryNodeBuildValidationResult.UnableToBuild, SharedAllianceUtils.ValidateBuildTerritoryNode(null, "outpost", 10, 10));
    }

    [Fact]
    public void ANodeWhoseDocumentListsNoCostsIsAffordable()
    {
        var player = world.Login("leader", Alliance(20, 0));

        Assert.Equal(TerritoryNodeBuildValidationResult.Success, SharedAllianceUtils.ValidateBuildTerritoryNode(player, "camp", 10, 10));
    }

    [Fact]
    public void ANodeThatCostsOnlyItemsIsAffordableToAnAllianceWithoutCurrencies()
    {
        var player = world.Login("leader", Alliance(20, 0));

        Assert.Equal(TerritoryNodeBuildValidationResult.Success, SharedAllianceUtils.ValidateBuildTerritoryNode(player, "banner", 10, 10));
        // Only currency costs are weighed, so three flags the alliance may not have do not stand
        // in the way.
        Assert.True(SharedAllianceUtils.CanAfford(player.NetworkAlliance, new List<Cost> { new(Cost.ItemKind, "flag", 3) }));
        Assert.True(SharedAllianceUtils.CanAfford(player.NetworkAlliance, new List<Cost>()));
        // The alliance's record lists gold alone. A cost in a currency it does not list is refused
        // even when the amount is 0.
        Assert.False(SharedAllianceUtils.CanAfford(player.NetworkAlliance, new List<Cost> { new(Cost.CurrencyKind, "honor", 0) }));
        // Without an alliance the answer is no, even for an empty list of costs.
        Assert.False(SharedAllianceUtils.CanAfford(null, new List<Cost>()));
    }

    /// <summary>
    /// The first row has no gold and yet reports the level, so the price is checked after it. The
    /// member's row is at the last level too and reports the permission, which comes first of all.
    /// </summary>
    [Theory]
    [InlineData("leader", 1, 0, TerritoryNodeUpgradeValidationResult.MaxLevelReached)]
    [InlineData("leader", 0, 899, TerritoryNodeUpgradeValidationResult.CannotAfford)]
    [InlineData("leader", 0, 900, TerritoryNodeUpgradeValidationResult.Success)]
    [InlineData("member", 1, 0, TerritoryNodeUpgradeValidationResult.IncorrectPermissions)]
    public void UpgradingANodeAtItsLastLevelIsRefusedBeforeThePriceIsLookedAt(string rank, int level, long gold, TerritoryNodeUpgradeValidationResult expected)
    {
        var player = world.Login(rank, Alliance(20, gold));
        var node = player.NetworkAlliance!.GetTerritoryNodes()[0];
        node.Level = level;

        Assert.Equal(expected, SharedAllianceUtils.ValidateUpgradeTerritoryNode(player, node));
        // A missing node gives this result in each row, whatever the rank.
        Assert.Equal(TerritoryNodeUpgradeValidationResult.UnableToUpgrade, SharedAllianceUtils.ValidateUpgradeTerritoryNode(player, null));
    }

    [Fact]
    public void EmptyingANodeNeedsAUidTheNodeAndTheTroops()
    {
        var record = Alliance(20, 0);
        record["nodes"]![0]!["unit_groups"] = JsonNode.Parse("""[{"owner": 7001, "units": [{"subtype": "spearman", "quantity": 4}]}]""");
        // A plain member is enough here: taking one's troops out needs no rank permission. The
        // units belong to owner 7001, the player who logs in.
        var player = world.Login("member", record);

        Assert.Equal(TerritoryNodeRemoveUnitsValidationResult.InvalidNodeUid, SharedAllianceUtils.ValidateRemoveNodeUnits(player, null, 0));
        Assert.Equal(TerritoryNodeRemoveUnitsValidationResult.NoNode, SharedAllianceUtils.ValidateRemoveNodeUnits(player, null, 77));
        Assert.Equal(TerritoryNodeRemoveUnitsValidationResult.NoUnits, SharedAllianceUtils.ValidateRemoveNodeUnits(player, "archer", 41));
        Assert.Equal(TerritoryNodeRemoveUnitsValidationResult.Success, SharedAllianceUtils.ValidateRemoveNodeUnits(player, "spearman", 41));
        Assert.Equal(TerritoryNodeRemoveUnitsValidationResult.Success, SharedAllianceUtils.ValidateRemoveNodeUnits(player, "", 41));
        player.ExitAlliance();
        // A uid of 0 is refused before the alliance is looked at, so the result stays the same
        // after leaving it; only a usable uid gets as far as NoAlliance.
        Assert.Equal(TerritoryNodeRemoveUnitsValidationResult.InvalidNodeUid, SharedAllianceUtils.ValidateRemoveNodeUnits(player, null, 0));
        Assert.Equal(TerritoryNodeRemoveUnitsValidationResult.NoAlliance, SharedAllianceUtils.ValidateRemoveNodeUnits(player, null, 41));
    }

    [Fact]
    public void TheHeadquartersIsTheNodeOfThatSubtype()
    {
        var record = Alliance(20, 0);
        record["nodes"]!.AsArray().Add(JsonNode.Parse("""{"subtype": "Headquarters", "uid": 43, "level": 3}"""));
        var alliance = world.Login("leader", record).NetworkAlliance!;

        // The level falls back to 0 when there is no alliance.
        Assert.Equal((43L, 3, 0), (SharedAllianceUtils.GetHQNode(alliance)!.UniqueId, SharedAllianceUtils.GetHQNodeLevel(alliance), SharedAllianceUtils.GetHQNodeLevel(null)));
    }

    [Fact]
    public void MembersSortByRankThenPowerAndMissingOnesSortLastWhicheverWayTheyAreCompared()
    {
        var leader = Other(1, rank: """{"subtype": "leader", "position": 5}""", power: 10);
        var strong = Other(2, rank: """{"subtype": "member", "position": 1}""", power: 900);
        var weak = Other(3, rank: """{"subtype": "member", "position": 1}""", power: 50);
        var rankless = Other(4, rank: null, power: 5000);
        Player?[] members = [weak, null, rankless, strong, leader];

        // Every pair is compared both ways, each member with itself and with null included. Sort
        // relies on a consistent comparison, so swapping the arguments must turn the sign around.
        foreach (var a in members)
        {
            foreach (var b in members)
            {
                Assert.Equal(-Math.Sign(SharedAllianceUtils.SortPlayerByRankAndPower(b, a)), Math.Sign(SharedAllianceUtils.SortPlayerByRankAndPower(a, b)));
            }
        }

        var sorted = members.ToList();
        sorted.Sort(SharedAllianceUtils.SortPlayerByRankAndPower);
        // The higher position comes first, then the greater power. The rankless player stays
        // behind the weak member in spite of a power of 5000, and null comes after everyone.
        Assert.Equal([leader, strong, weak, rankless, null], sorted);
    }

    [Fact]
    public void ThePowerOfTheMembersTakesTheCurrentPlayersLivePower()
    {
        var current = world.Login();
        // Raises the live power only; NetworkPower keeps the value from the snapshot, so the two
        // differ and the sum shows which one was used.
        current.AddPower(250, false, default);
        var other = Other(8, power: 400);

        Assert.Equal(current.Power + 400, SharedAllianceUtils.GetPower([current, other, null]));
        Assert.NotEqual(current.Power, current.NetworkPower);
        Assert.Equal(0, SharedAllianceUtils.GetPower([]));
    }

    [Fact]
    public void CleaningUpHelpsFillsANewListAndLeavesTheOneBeingWalkedAlone()
    {
        var record = Alliance(20, 0);
        // Request 1 is full but belongs to the current player, 7001, so it stays. Request 2 goes
        // because 7001 has already helped, request 4 because its limit of 1 is reached. Request 3
        // is still open and stays.
        record["help_requests"] = JsonNode.Parse("""
            [{"id": 1, "player": 7001, "limit": 1, "helpers": [{"player": 9}]},
             {"id": 2, "player": 8, "limit": 5, "helpers": [{"player": 7001}]},
             {"id": 3, "player": 8, "limit": 5},
             {"id": 4, "player": 9, "limit": 1, "helpers": [{"player": 8}]}]
            """);
        var player = world.Login("member", record);
        var alliance = player.NetworkAlliance!;
        var walked = alliance.GetHelpRequests();

        foreach (var request in walked)
        {
            // Called from inside the loop over the same requests. Removing entries from that list
            // would make the enumeration throw, so the clean-up must give the alliance a new list.
            SharedAllianceUtils.CleanupCompletedHelps(player, alliance);
        }

        Assert.Equal([1L, 2L, 3L, 4L], walked.Select(request => request.Id));
        Assert.Equal([1L, 3L], alliance.GetHelpRequests().Select(request => request.Id));
        // One of the two requests left is the player's own, which nobody can help with oneself, so
        // the count is 1.
        Assert.Equal(1, SharedAllianceUtils.GetCurrentHelpRequestCount());
        Assert.Equal(1, SharedAllianceUtils.GetCounterKeyValue(SharedAllianceUtils.DemandsCounterKey));
        // The list goes in holding request 1 and comes out with request 3 alone: its old content
        // is replaced, not added to.
        var valid = new List<AllianceHelpRequest> { alliance.GetHelpRequests()[0] };
        SharedAllianceUtils.GetCurrentValidHelpRequests(valid);
        Assert.Equal([3L], valid.Select(request => request.Id));
    }

    [Fact]
    public void ARequestsTimerIsTheRunningTimerOfTheObjectThatAskedForIt()
    {
        var research = world.Login().GetResearch()[0];
        research.HelpRequestId = 610042;
        // The timer is handed to nothing but its constructor, which must tie it to the research.
        // The lookup then goes from the request's id to the research with that HelpRequestId, and
        // from there to the timer.
        var timer = new UpgradeTimer(research, Now + 60, 60, true);
        var request = new AllianceHelpRequest("alliance_help_request", "alliance_help_request") { Id = 610042 };

        Assert.Same(timer, SharedAllianceUtils.GetHelpRequestTimer(request));
        Assert.Null(SharedAllianceUtils.GetHelpRequestTimer(new AllianceHelpRequest("alliance_help_request", "alliance_help_request") { Id = 5 }));
    }

    [Fact]
    public void HelpingPaysTheConfiguredCurrencyAtOnceAndDescribesIt()
    {
        var player = world.Login();
        Configure("""{"help_currency": "honor", "help_quantity_quantity": 15}""");
        var before = player.CurrencySet.Quantity("honor");

        var reward = SharedAllianceUtils.GiveHelpRewards(3)!;

        // 15 for each of 3 helps makes 45, already paid when the method returns. The reward only
        // describes the payment, so granting it as well would pay twice.
        Assert.Equal(before + 45, player.CurrencySet.Quantity("honor"));
        Assert.Equal([("honor", 45L)], reward.GetCurrencies().Select(currency => (currency.Subtype!, currency.Quantity)));
    }

    [Fact]
    public void AKeyThatIsNotABadgeCountsNothingAndIsReported()
    {
        world.Login();

        // An unmapped key reads as 0 with a warning, so a mistyped key shows up in the log and not
        // as an exception.
        Assert.Equal(0, SharedAllianceUtils.GetCounterKeyValue("alliance_gifts_counter"));
        Assert.Contains("alliance_gifts_counter is not mapped to a counter.", world.World.Log.Warnings);
    }

    [Fact]
    public void CompletedUnclaimedTrialsAndLiveItemsAreCounted()
    {
        var record = Alliance(20, 0);
        // Only "a" counts: "b" has been claimed and "c" stands at 1 of 5.
        record["trials"] = JsonNode.Parse("""
            [{"subtype": "a", "progress": 5, "max_progress": 5}, {"subtype": "b", "progress": 5, "max_progress": 5, "claimed": true},
             {"subtype": "c", "progress": 1, "max_progress": 5}]
            """);
        // An item expiring exactly at Now is already gone; one second more keeps it live.
        record["alliance_items"] = JsonNode.Parse($$"""[{"target_subtype": "flag", "expire_ts": {{Now + 1}}}, {"target_subtype": "flag", "expire_ts": {{Now}}}]""");
        world.Login("member", record);

        Assert.Equal((1, 1), (SharedAllianceUtils.GetCounterKeyValue(SharedAllianceUtils.TrialsCounterKey), SharedAllianceUtils.GetCounterKeyValue(SharedAllianceUtils.ItemsCounterKey)));
    }

    [Fact]
    public void AnUnknownRarityReadsTheHighestDonationKeyButTheLowestRequestKey()
    {
        Configure("""{"donations_per_helper_eternal": 2, "donations_per_req_core": 9, "donations_per_helper_rare": 4}""");

        // Rarity 7 is unknown, so donations fall back to the eternal key, 2, and requests to the
        // core key, 9. Rarity 2 reads the rare key, which is set for donations (4) but not for
        // requests, hence -1.
        Assert.Equal((2, 9, 4, -1), (SharedAllianceUtils.GetMaxDonate(7), SharedAllianceUtils.GetMaxRequest("flag", 7), SharedAllianceUtils.GetMaxDonate(2), SharedAllianceUtils.GetMaxRequest("flag", 2)));
        Assert.Contains("Rarity not assigned correctly for item donation: 7", world.World.Log.Errors);
        Assert.Contains("Rarity not assigned correctly for item transfer [itemSubtype=flag, rarity=7]", world.World.Log.Errors);
    }

    [Fact]
    public void TheLimitsHaveTheirDefaultsWithoutAConfiguration()
    {
        // 259200 seconds are 3 days and 1209600 are 14. The help currency has no default, so
        // callers must expect null.
        Assert.Equal((50, 20, 100, 259200, 1209600L, 1, null), (SharedAllianceUtils.GetAllianceInviteLimit(), SharedAllianceUtils.GetTerritoryNodeMembers(), SharedAllianceUtils.GetHelpCurrencyQuantity(),
            SharedAllianceUtils.GetAllianceInviteTimeout(), SharedAllianceUtils.GetMutinyTime(), SharedAllianceUtils.GetMaxDonate(0), SharedAllianceUtils.GetHelpCurrency()));
    }

    [Fact]
    public void RanksArePickedByPositionAndPermissionsCompareIgnoringCase()
    {
        var invite = new AlliancePermissionMold { subtype = "INVITE" };
        // Leaves out the entry whose subtype equals its type, so that only actual ranks are
        // counted.
        var ranks = world.World.Molds.GetMolds<AllianceRankMold>()!.Where(rank => rank.subtype != rank.type).ToList();

        Assert.Equal("coleader", AllianceRankUtils.GetRankAtPosition(4)!.Subtype);
        Assert.Null(AllianceRankUtils.GetRankAtPosition(3));
        Assert.Equal((2, 4), (AllianceRankUtils.GetPermissionTimesUsed(invite, ranks), AllianceRankUtils.LowestRankUsed(invite, ranks)));
        // A permission that no rank holds gives int.MaxValue, which compares as above any
        // position; a missing list of ranks gives 0 instead.
        Assert.Equal(int.MaxValue, AllianceRankUtils.LowestRankUsed(new AlliancePermissionMold { subtype = "mutiny" }, ranks));
        Assert.Equal(0, AllianceRankUtils.LowestRankUsed(invite, null));
        Assert.False(AllianceRankUtils.HasPermission((AllianceRank?)null, "invite"));
        // The whole log is compared, so the earlier calls, the empty position 3 included, must not
        // have logged an error.
        Assert.Equal(["Null ranks", "Null rank"], world.World.Log.Errors);
    }

    /// <summary>
    /// Overwrites the member count and leaves gold as the only currency; the rest, such as the node
    /// with uid 41, comes from the standard record.
    /// </summary>
    private static JsonObject Alliance(int members, long gold)
    {
        var record = AllianceWorld.AllianceRecord();
        record["members"] = members;
        record["currencies"] = JsonNode.Parse($$"""[{"subtype": "gold", "quantity": {{gold}}}]""");
        return record;
    }

    /// <summary>
    /// Parses a player from a snapshot without logging in, so the session's current player stays
    /// who it was. A null rank is written as JSON null, which gives a player without a rank.
    /// </summary>
    private Player Other(long uid, long homeRealm = 3021, string? rank = null, long power = 0)
    {
        var changes = new List<(string, JsonNode?)> { ("uid", uid), ("home_realm", homeRealm), ("power", power), ("alliance_rank", rank == null ? null : JsonNode.Parse(rank)) };
        return world.World.Parse(PlayerWorld.SnapshotWith([.. changes]))!;
    }

    /// <summary>
    /// Each call installs a fresh configuration, so settings from an earlier call do not carry over
    /// and keys left out fall back to their defaults.
    /// </summary>
    private void Configure(string game)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("{\"game\": " + game + "}"));
        world.World.Session.SetServerConfig(config);
    }
}
