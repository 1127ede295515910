/*
 * Checks the life of a research: its level records, upgrades, activation, alliance help times and
 * boosts. The city world is loaded with one five-level research, and the constructor puts it at
 * level 2 before each test, so the usual upgrade goes to level 3. Upgrades are started through
 * SharedUpgradeUtils or by setting UpgradeTime and calling Resume, then finished by ticking the
 * clock or by the end time having passed. The results are read from the world's recorded player,
 * cache, sounds and events, and events need Dispatch before they are seen.
 */
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Researches;

public sealed class ResearchTests : IDisposable
{
    private const long Now = CityWorld.ServerTime;

    /// <summary>
    /// Levels l2 and l3 differ by 150 power, the gain the upgrade tests expect. Only l3 has buffs,
    /// with different durations so that a test can tell which one is applied, and l4 has a cooldown
    /// without buffs.
    /// </summary>
    private const string Documents = """
        {"research": {"_subtypes": {
          "logistics": {"name": "Logistics", "category": {"subtype": "economy", "name": "Economy"}, "levels": [
            {"subtype": "l0"},
            {"subtype": "l1", "power": 40, "upgrade_cost": 100},
            {"subtype": "l2", "power": 100, "upgrade_cost": 300, "stats": [{"subtype": "march_speed", "value": 5, "modifier": 1}]},
            {"subtype": "l3", "power": 250, "upgrade_cost": 900, "cooldown": 3600,
             "buffs": [{"subtype": "gather_boost", "duration": 600, "modifier": 0.5}, {"subtype": "load_boost", "duration": 60, "modifier": 0.2}]},
            {"subtype": "l4", "power": 400, "upgrade_cost": 2700, "cooldown": 7200}
          ]}
        }}}
        """;

    private readonly CityWorld world = new CityWorld(Documents).Listen();
    private readonly Research research;

    /// <summary>
    /// Field initializers run before the constructor body, so the world and its documents are in
    /// place when Create looks up "logistics".
    /// </summary>
    public ResearchTests()
    {
        research = Research.Create("logistics")!;
        research.SetLevel(2);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Five records give a maximum level of 4, the last index and not the count. Positions -1 and 5
    /// give null instead of throwing.
    /// </summary>
    [Fact]
    public void LevelsAreIndexedFromZeroAndTheLastIsTheMaximum()
    {
        Assert.Equal(4, research.GetMaxLevel());
        Assert.Equal(100, research.GetCurrentPower());
        Assert.Equal(5, research.GetStat("march_speed")!.Value);
        Assert.Null(research.GetLevelAt(-1));
        Assert.Null(research.GetLevelAt(5));
        Assert.Equal("Economy", research.Category!.GetName());

        research.SetLevel(4);
        Assert.True(research.IsUpgradedToMax());
        Assert.Null(research.GetNextLevel());
        // SetLevel accepts a level past the last record; with no record to read, the power falls
        // back to 0.
        research.SetLevel(7);
        Assert.Equal(0, research.GetCurrentPower());
    }

    /// <summary>
    /// The challenge points are the difference between the two records, 250 - 100 = 150, and not
    /// the full power of the new level. The argument true arrives in the event as instantComplete.
    /// </summary>
    [Fact]
    public void LevellingUpCountsTheGainedPowerForChallengesAndAnnouncesTheLevel()
    {
        research.LevelUp(true);
        world.Dispatch();

        Assert.Equal(3, research.GetLevel());
        Assert.Equal((ChallengePoint.GainPowerResearch, 150L), Assert.Single(world.Player.ChallengePoints));
        var completed = Assert.IsType<ResearchUpgradeEventArgs>(Assert.Single(world.Raised));
        Assert.Equal((ResearchEventType.ResearchCompleted, true), (completed.eventType, completed.instantComplete));
        Assert.Same(research.GetLevelAt(3), completed.upgradeToLevel);
    }

    /// <summary>
    /// Resuming adds the research to the InProgress cache and gives it a timer. When the clock
    /// reaches the completion time, the timer raises the level, takes the research off the list,
    /// and reports the 150 power and one trial step to the player.
    /// </summary>
    [Fact]
    public void AnUpgradeIsListedWhileItRunsAndEndsWithThePowerItAdds()
    {
        SharedUpgradeUtils.ResumeUpgrade(research, Now + 900, true);
        Assert.Equal([research], world.Controller.ResearchCache.InProgress);
        Assert.Equal(TimerType.Research, research.GetUpgradeTimer()!.GetTimerType());

        world.Tick(900);

        Assert.Equal(3, research.GetLevel());
        Assert.Empty(world.Controller.ResearchCache.InProgress);
        Assert.Equal((150L, true, PowerChangeSource.ResearchUpgrade), Assert.Single(world.Player.PowerGains));
        Assert.Equal((TrialSource.UpgradeReserach, 1, (string?)null), Assert.Single(world.Player.Trials));
    }

    /// <summary>
    /// An end time five seconds in the past leaves no timer behind. The resumed event still comes
    /// first, so listeners see the same order as for an upgrade that ran its course.
    /// </summary>
    [Fact]
    public void ResumingAnUpgradeThatEndedWhileAwayEndsItAtOnce()
    {
        research.UpgradeTime = Now - 5;

        research.Resume();
        world.Dispatch();

        Assert.Equal(3, research.GetLevel());
        Assert.Null(research.GetUpgradeTimer());
        Assert.Equal([ResearchEventType.ResearchResumed, ResearchEventType.ResearchCompleted], world.Raised.OfType<ResearchEventArgs>().Select(e => e.eventType));
    }

    /// <summary>
    /// The next level's upgrade_cost of 900 is divided by the speed of 3, giving a duration of 300.
    /// The completion time is still the stored one, 50 seconds away, so the duration covers the
    /// whole upgrade and not just what remains.
    /// </summary>
    [Fact]
    public void ResumingARunningUpgradeTimesTheNextLevelAtThePlayersSpeed()
    {
        world.Player.StatValues["research_speed_modifier"] = 3;
        research.UpgradeTime = Now + 50;

        research.Resume();

        Assert.Equal((Now + 50, 300L), (research.GetUpgradeTimer()!.GetCompletionTime(), research.GetUpgradeTimer()!.GetDuration()));
        Assert.True(research.GetUpgradeTimer()!.IsAllianceHelpAllowed() == false);
    }

    /// <summary>
    /// Both buffs expire after 600 seconds, the duration of the first; the 60 seconds of load_boost
    /// itself are not used. The cooldown comes from the level record and starts at the same moment.
    /// </summary>
    [Fact]
    public void ActivationGrantsEveryBuffForTheFirstOnesLengthAndStartsTheCooldown()
    {
        research.SetLevel(3);

        Assert.True(research.Activate());

        Assert.Equal(Now + 3600, research.CooldownTime);
        Assert.All(world.Player.BuffManager.GetBuffs(), buff => Assert.Equal(Now + 600, buff.ExpireTime));
        // Assert.All passes on an empty list, so this line is what proves that both buffs were
        // granted, in document order.
        Assert.Equal(["gather_boost", "load_boost"], world.Player.BuffManager.GetBuffs().Select(buff => buff.Subtype));
    }

    /// <summary>
    /// The result tells whether buffs were granted, not whether the cooldown began: level 4 returns
    /// false and still sets CooldownTime.
    /// </summary>
    [Fact]
    public void ActivatingALevelWithoutBuffsOnlyStartsTheCooldown()
    {
        research.SetLevel(4);

        Assert.False(research.Activate());
        Assert.Equal(Now + 7200, research.CooldownTime);
        Assert.Empty(world.Player.BuffManager.GetBuffs());
    }

    /// <summary>
    /// The level passed in selects the band, whatever level the research itself has. A negative
    /// level gets the first band, and level 25 gets the same time as level 9.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(9, 14400)]
    [InlineData(25, 14400)]
    [InlineData(-1, 60)]
    public void HelpBandsFollowTheLevelAndKeepTheLastPastTheTable(int level, long seconds)
    {
        Assert.Equal(seconds, research.GetHelpTime(level));
    }

    /// <summary>
    /// Without a timer, Boost logs a warning and changes nothing. With one, 900 - 100 leaves 800
    /// seconds. The single positive sound belongs to the second call.
    /// </summary>
    [Fact]
    public void BoostingARunningUpgradeShortensItAndOneThatIsNotRunningOnlyWarns()
    {
        research.Boost(10);
        Assert.Contains("Logistics is not currently upgrading so cannot be boosted.", world.Log.Warnings);

        SharedUpgradeUtils.ResumeUpgrade(research, Now + 900, true);
        research.Boost(100);

        Assert.Equal(800, research.GetUpgradeTimeRemaining());
        Assert.Equal(1, world.Sounds.Positive);
    }

    /// <summary>
    /// The maximum is the record count minus one, so no records gives -1, and there is no current
    /// level. An unknown subtype gives null from Create.
    /// </summary>
    [Fact]
    public void ADocumentWithoutLevelsStillConverts()
    {
        var bare = (Research?)Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit.Parse<ResearchMold>("""{"subtype": "bare", "name": "Bare"}""");

        Assert.Equal(-1, bare!.GetMaxLevel());
        Assert.Null(bare.GetCurrentLevel());
        Assert.Null(Research.Create("missing"));
    }
}
