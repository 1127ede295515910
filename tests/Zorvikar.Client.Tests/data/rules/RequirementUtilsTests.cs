/*
 * Checks RequirementUtils, which tests a kind, a target, a quantity and a level against the player
 * and a city. The constructor replaces the cities of the default snapshot with one that has a
 * level 2 farm and a throne whose hero wears a level 4 ember_blade. Research, counters and battle
 * stars come from the rest of the snapshot. A kind without a rule is refused and logged.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

/// <summary>Requirements of every kind against the player and its city.</summary>
public sealed class RequirementUtilsTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private const string Documents = """
        {"structure": {"_subtypes": {
           "farm": {"name": "structure_farm", "levels": [{"subtype": "f0"}, {"subtype": "f1"}, {"subtype": "f2"}]},
           "throne": {"levels": [{"subtype": "t0"}, {"subtype": "t1"}]}}},
         "item": {"_subtypes": {"ember_blade": {"name": "item_ember_blade"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;

    public RequirementUtilsTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [
              {"subtype": "farm", "uid": 1, "level": 2, "x": 0, "y": 0},
              {"subtype": "throne", "uid": 2, "level": 1, "x": 3, "y": 0, "heroes": [
                {"subtype": "hero", "uid": 4100, "owner": 7001, "name": "Iriel", "equipped": [{"subtype": "ember_blade", "level": 4, "quantity": 1}]}]}]}]
            """))));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// One farm at level 2 meets level 2, fails level 3, and fails a quantity of 2 even at level 1.
    /// Research is decided by the level, counters and stars by the quantity, each as a minimum: a
    /// counter that passes at 31 fails at 32. The hero's blade has level 4, enough for 4 but not
    /// for 5.
    /// </summary>
    [Theory]
    [InlineData("structure", "farm", 0, 2, true)]
    [InlineData("structure", "farm", 1, 3, false)]
    [InlineData("structure", "farm", 2, 1, false)]
    [InlineData("research", "improved_farming", 1, 3, true)]
    [InlineData("research", "improved_farming", 1, 4, false)]
    [InlineData("research", "masonry", 1, 0, false)]
    [InlineData("counter", "brakka_killed", 31, 0, true)]
    [InlineData("counter", "brakka_killed", 32, 0, false)]
    [InlineData("player", "battle_chapter_chapter_1_0_stars", 3, 0, true)]
    [InlineData("player", "battle_chapter_chapter_1_0_stars", 4, 0, false)]
    [InlineData("player", "battle_chapter_chapter_1_1_stars", 1, 0, false)]
    [InlineData("player", "battle_chapter_chapter_2_0_stars", 1, 0, false)]
    [InlineData("item", "ember_blade", 1, 4, true)]
    [InlineData("item", "ember_blade", 1, 5, false)]
    public void EachKindLooksAtItsOwnRecord(string kind, string target, int quantity, int level, bool met)
    {
        Assert.Equal(met, RequirementUtils.CheckRequirementMet(player, player.GetHomeCity(), kind, target, quantity, level));
    }

    /// <summary>
    /// With a bound one below Now, server_time_lte asks for Now &lt;= Now - 1 and fails; with a
    /// bound one above, server_time_gte asks for Now &gt;= Now + 1 and fails.
    /// </summary>
    [Theory]
    [InlineData("server_time_lte", 0, true)]
    [InlineData("server_time_lte", -1, false)]
    [InlineData("server_time_gte", 0, true)]
    [InlineData("server_time_gte", 1, false)]
    public void AServerTimeWindowIncludesItsBoundary(string target, int offset, bool met)
    {
        // The time bound is passed as the level, which is an int, so the server time has to fit in
        // one.
        Assert.Equal(met, RequirementUtils.CheckRequirementMet(player, player.GetHomeCity(), "global", target, 0, (int)(Now + offset)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAllianceRequirementIsMetByAMemberOfOne(bool member)
    {
        using var other = new PlayerWorld(Documents);
        // Membership is set in the login snapshot, so each case needs a world of its own; null
        // there means no alliance.
        var joined = other.Login(PlayerWorld.SnapshotWith(("alliance", member ? JsonValue.Create(501) : null)));

        Assert.Equal(member, RequirementUtils.CheckRequirementMet(joined, joined.GetHomeCity(), "alliance", null, 1, 1));
    }

    [Fact]
    public void AnUnknownKindIsNotMetAndNamed()
    {
        Assert.False(RequirementUtils.CheckRequirementMet(player, player.GetHomeCity(), "alliance_rank", "officer", 2, 1));
        Assert.Contains("You do not meet the prerequisite of 2 x alliance_rank officer (Level 1)", world.Log.Errors);
        // A missing player and city count as not met and do not throw.
        Assert.False(RequirementUtils.CheckRequirementMet(null, null, "structure", "farm", 1, 1));
    }

    [Fact]
    public void TheLevelTextIsShownForEveryKindButPlayerAndCounter()
    {
        // Comparing counts keeps the check independent of what was logged before.
        var before = world.Log.Errors.Count;
        Assert.False(RequirementUtils.DisplayLevelText("counter"));
        Assert.Equal(before, world.Log.Errors.Count);
        // A kind with no case of its own still gets true, but leaves an error in the log.
        Assert.True(RequirementUtils.DisplayLevelText("global"));
        Assert.Contains("Missing case for requirement: global", world.Log.Errors);
        // The targets differ in the number before "_stars": with 0 it is an expedition
        // requirement, with 1 it is not.
        Assert.True(RequirementUtils.IsExpeditionRequirement("battle_chapter_chapter_1_0_stars"));
        Assert.False(RequirementUtils.IsExpeditionRequirement("battle_chapter_chapter_1_1_stars"));
    }
}
