/*
 * Checks the hero and title rules against a small set of documents. xUnit builds the class anew
 * for each test case, so each gets its own world, disposed afterwards. The static hero rules take
 * no documents argument and so depend on that world, while the title test also logs a player in.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules;

public sealed class SharedHeroRulesTests : IDisposable
{
    private const string Documents = """
        {"hero": {"_subtypes": {"general": {"levels": [{"subtype": "h0", "xp_required": 0}, {"subtype": "h1", "xp_required": 100}, {"subtype": "h2", "xp_required": 250}]}}},
         "hero_skill": {"_subtypes": {"one": {"levels": [{"subtype": "one_0"}]}, "three": {"levels": [{"subtype": "t0"}, {"subtype": "t1"}, {"subtype": "t2"}]}}},
         "title": {"_subtypes": {"warden": {"name": "Warden"}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A level is the index of its entry and is reached at exactly its xp_required: 99 stays at 0,
    /// 100 gives 1. Experience beyond the last threshold, 250, stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(250, 2)]
    [InlineData(1000, 2)]
    public void AHeroReachesTheHighestLevelItsExperienceCovers(long experience, int level)
    {
        Assert.Equal(level, SharedHeroUtils.CalculateLevel(experience));
    }

    /// <summary>
    /// Entry 0 of a skill is not counted, so three entries give 2 and one gives 0. An unknown skill
    /// gives 0 too.
    /// </summary>
    [Fact]
    public void SkillLevelsLeaveOutTheUnlearnedEntry()
    {
        Assert.Equal((0, 2, 0), (SharedHeroUtils.NumberOfLevelsInSkill("one"), SharedHeroUtils.NumberOfLevelsInSkill("three"), SharedHeroUtils.NumberOfLevelsInSkill("none")));
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(500L, "0.5k")]
    [InlineData(1500L, "1.5k")]
    [InlineData(2500000L, "2.50m")]
    public void ExperienceIsShownShortened(long value, string text)
    {
        Assert.Equal(text, SharedHeroUtils.DisplayShortenedXP(value));
    }

    /// <summary>
    /// An empty bar is raised to 0.01 and a full one lowered to 0.99; values between are plain
    /// fractions.
    /// </summary>
    [Theory]
    [InlineData(0L, 100L, 0.01f)]
    [InlineData(100L, 100L, 0.99f)]
    [InlineData(50L, 100L, 0.5f)]
    public void TheExperienceBarStaysOffBothEnds(long current, long maximum, float fill)
    {
        Assert.Equal(fill, SharedHeroUtils.UpdateHeroXPSlider(current, maximum));
    }

    [Fact]
    public void AGrantedTitleStaysLockedForAnHourByDefault()
    {
        var player = world.Login("""{"type": "player", "subtype": "player", "uid": 1, "realm": 5}""");

        SharedTitleUtils.GrantTitleByAlliance(player, "warden", 12);
        // The second grant replaces the first and resets the alliance's id to -1. After 600 of the
        // 3600 seconds, 3000 remain.
        SharedTitleUtils.GrantTitleByPlayer(player, "warden", 34);
        world.Tick(600);

        Assert.Equal(("warden", 34L, -1L), (player.Title!.Subtype, player.Title.GrantedByPlayer, player.Title.GrantedByAlliance));
        Assert.Equal(3000, SharedTitleUtils.GetRemainingTitleLockedTime(player.Title));
        SharedTitleUtils.GrantTitleByPlayer(player, "missing", 34);
        Assert.Equal("warden", player.Title.Subtype);
        Assert.Contains(world.Log.Errors, line => line.Contains("Unable to grant title as it's missing: missing"));
    }
}
