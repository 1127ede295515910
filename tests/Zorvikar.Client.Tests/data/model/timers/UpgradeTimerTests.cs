/*
 * Tests upgrade timers and the GameTimerUtils helpers that decide on instant finishing, alliance
 * help and the target of a speed-up. The constructor starts a session whose FakePlayer supplies
 * the allowance and the alliance those helpers read. Some tests add a GameTimerService to the
 * world's services first, while the first one checks what happens before it is there. The nested
 * Upgradeable stands for a piece of research and counts the effects of a finished upgrade.
 */
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;

namespace Zorvikar.Client.Tests.Data.Model.Timers;

public sealed class UpgradeTimerTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();
    private readonly FakePlayer player;

    public UpgradeTimerTests()
    {
        // The returned player is the one in the session, so setting its fields in a test changes
        // what the helpers answer.
        player = world.StartSession();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AnObjectThatIsNoStructureResearchesWithOrWithoutTheService()
    {
        var research = new Upgradeable();
        var timer = new UpgradeTimer(research, Now + 60, 60, true);

        Assert.Equal(TimerType.Research, timer.GetTimerType());
        // Without the service the type still falls back to Research, but the failed lookup is
        // logged once.
        Assert.Equal(new[] { "Failed to find IGameTimerService" }, world.Log.Errors);

        world.Services.AddService(new GameTimerService());
        Assert.Equal(TimerType.Research, timer.GetTimerType());
    }

    [Fact]
    public void TheEndOfAnUpgradeRaisesTheLevelOnceClearsTheTimerAndGrantsTheReward()
    {
        world.Services.AddService(new GameTimerService());
        var research = new Upgradeable();
        var timer = new UpgradeTimer(research, Now + 60, 60, true);
        // The object must know its timer beforehand, or the later check that completion cleared it
        // would pass without proving anything.
        research.SetUpgradeTimer(timer);

        world.Tick(60);
        // The tick has already completed the upgrade; calling Complete again must not raise the
        // level or grant the reward a second time.
        timer.Complete();

        Assert.Equal(1, research.GetLevel());
        Assert.Null(research.GetUpgradeTimer());
        Assert.Equal(1, research.RewardsGranted);
    }

    [Fact]
    public void OnlyResearchUpgradesAndBuildsWithinTheAllowanceFinishAtOnce()
    {
        world.Services.AddService(new GameTimerService());
        player.InstantFinishSeconds = 300;
        var mission = new Mission("mission", "scout");

        // The allowance includes its limit: with 300 seconds allowed, 300 remaining may finish at
        // once and 301 may not.
        Assert.True(GameTimerUtils.CanInstantFinish(new UpgradeTimer(new Upgradeable(), Now + 300, 600, true)));
        Assert.False(GameTimerUtils.CanInstantFinish(new UpgradeTimer(new Upgradeable(), Now + 301, 600, true)));
        // Ten seconds is well within the allowance, so this timer and the next two are refused for
        // their kind and not for their time.
        Assert.False(GameTimerUtils.CanInstantFinish(new MissionTimer(Now + 10, 10, mission)));
        Assert.False(GameTimerUtils.CanInstantFinish(new DroneTimer(Now + 10, 10, DroneTimerType.Mission)));
        Assert.False(GameTimerUtils.CanInstantFinish(new GenericTimer(Now + 10, 10)));
        Assert.False(GameTimerUtils.CanInstantFinish(null));
        // Only the null timer logs an error; the refused kinds before it are ordinary answers.
        Assert.Equal(new[] { "GameTimer is null" }, world.Log.Errors);
    }

    [Fact]
    public void HelpIsAskedOncePerTimerAndOnlyFromAnAlliance()
    {
        var timer = new UpgradeTimer(new Upgradeable(), Now + 300, 600, true);
        // The timer allows help from the start, so this refusal comes from the player having no
        // alliance yet.
        Assert.False(GameTimerUtils.CanRequestAllianceHelp(timer));

        player.AllianceUid = 31;
        Assert.True(GameTimerUtils.CanRequestAllianceHelp(timer));

        timer.RequestAllianceHelp();
        // The player is still in the alliance, so now the used-up request on the timer is what
        // blocks help.
        Assert.False(GameTimerUtils.CanRequestAllianceHelp(timer));
        Assert.False(GameTimerUtils.CanRequestAllianceHelp(null));
    }

    [Fact]
    public void SpeedUpsGoToTheUpgradingObjectOrTheMission()
    {
        var research = new Upgradeable();
        var mission = new Mission("mission", "scout");

        Assert.Same(research, GameTimerUtils.GetBoostable(new UpgradeTimer(research, Now + 1, 1, false)));
        Assert.Same(mission, GameTimerUtils.GetBoostable(new MissionTimer(Now + 1, 1, mission)));
        // A generic timer has nothing behind it to boost, so the result is null and callers must
        // check for it.
        Assert.Null(GameTimerUtils.GetBoostable(new GenericTimer(Now + 1, 1)));
    }

    /// <summary>A research-like object that counts what the end of its upgrade does to it.</summary>
    private sealed class Upgradeable : IUpgradeable
    {
        /// <summary>
        /// Also serves as the upgrading state: IsUpgrading is true exactly while this is not null.
        /// </summary>
        private UpgradeTimer? timer;
        private int level;

        public int RewardsGranted { get; private set; }

        public string? Subtype => "armour";

        public long HelpRequestId { get; set; } = -1;

        public long UpgradeDuration { get; set; }

        public int GetLevel() => level;

        public void SetLevel(int value) => level = value;

        public int GetMaxLevel() => 5;

        /// <summary>
        /// No level data exists here, so the tests show that finishing an upgrade works when the
        /// level details are null.
        /// </summary>
        public ILevel? GetLevelAt(int index) => null;

        public ILevel? GetCurrentLevel() => null;

        public ILevel? GetNextLevel() => null;

        /// <summary>
        /// Adds one per call without checking the maximum, so a repeated completion would show up
        /// as level 2.
        /// </summary>
        public void LevelUp(bool wasInstant) => level++;

        public void Boost(long seconds) => timer?.Boost(seconds);

        public GameTimer? GetTimer() => timer;

        public BoostType GetBoostType() => BoostType.Research;

        public void ApplyHelp()
        {
        }

        public string? GetName() => "Armour";

        public bool IsUpgrading() => timer != null;

        public long GetUpgradeTimeRemaining() => timer?.GetTimeRemaining() ?? 0;

        public UpgradeTimer? GetUpgradeTimer() => timer;

        /// <summary>
        /// Null is a valid argument and ends the upgrade; completion is expected to leave the timer
        /// cleared.
        /// </summary>
        public void SetUpgradeTimer(UpgradeTimer? upgradeTimer) => timer = upgradeTimer;

        public long GetHelpTime(int forLevel) => 60;

        public UpgradeType GetUpgradeType() => UpgradeType.Research;

        public void GrantReward(ILevel? upgradeLevel) => RewardsGranted++;
    }
}
