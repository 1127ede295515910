/*
 * Tests how a player's BuffManager grants, extends, expires and removes buffs, and how it applies
 * them to a stat. The manager comes from a fake player in a ModelWorld session, whose clock and
 * timers the tests move by hand. Buff events are queued, so the list filled by the constructor's
 * handler is complete only after world.Dispatch, and tests clear it to look at a later step alone.
 * Attack builds most of the buffs without an expiry, which leaves the manager to work it out when
 * the buff is added.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Model.Buffs;

public sealed class BuffManagerTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();
    private readonly FakePlayer player;
    private readonly BuffManager buffs;
    private readonly List<(BuffEventType Type, Buff Buff)> events = [];

    public BuffManagerTests()
    {
        player = world.StartSession();
        buffs = player.BuffManager;
        buffs.BuffEvent += (sender, args) => events.Add((args.eventType, args.buff));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Two grants of 3600 seconds make one buff of 7200, counted from the current server time.
    /// </summary>
    [Fact]
    public void AGrantedBuffRunsForItsDurationTimesTheQuantity()
    {
        buffs.AddBuff(Attack(modifier: 0.1, duration: 3600), 2);
        world.Dispatch();

        var buff = Assert.Single(buffs.GetBuffs());
        Assert.Equal((7200, Now + 7200), (buff.Duration, buff.ExpireTime));
        Assert.NotNull(buff.GetTimer());
        Assert.Equal(new[] { (BuffEventType.Add, buff) }, events);
    }

    /// <summary>
    /// Buffs that share a modifier are merged: 7200 + 3600 gives 10800 seconds, and the running
    /// timer has to move along with the expiry. The one with 0.2 gets an entry of its own. An
    /// extension is announced as AddDuration, not as a second Add.
    /// </summary>
    [Fact]
    public void TheSameBuffGrantedAgainLengthensTheOneRunningWhileAnotherModifierRunsBeside()
    {
        buffs.AddBuff(Attack(modifier: 0.1, duration: 3600), 2);
        buffs.AddBuff(Attack(modifier: 0.1, duration: 3600), 1);
        buffs.AddBuff(Attack(modifier: 0.2, duration: 3600), 1);
        world.Dispatch();

        var all = buffs.GetBuffs();
        Assert.Equal(2, all.Count);
        Assert.Equal((10800, Now + 10800), (all[0].Duration, all[0].ExpireTime));
        Assert.Equal(Now + 10800, all[0].GetTimer()!.GetCompletionTime());
        Assert.Equal(new[] { BuffEventType.Add, BuffEventType.AddDuration, BuffEventType.Add }, events.Select(entry => entry.Type));
    }

    /// <summary>
    /// A permanent buff has no time to lengthen, so the quantity of 3 has no effect, no event is
    /// raised and there is no timer.
    /// </summary>
    [Fact]
    public void APermanentBuffGrantedAgainChangesNothing()
    {
        buffs.AddBuff(Attack(modifier: 0.1, permanent: true), 1);
        world.Dispatch();
        events.Clear();

        buffs.AddBuff(Attack(modifier: 0.1, permanent: true), 3);
        world.Dispatch();

        Assert.Single(buffs.GetBuffs());
        Assert.Null(buffs.GetBuffs()[0].GetTimer());
        Assert.Empty(events);
    }

    /// <summary>
    /// The quantity multiplies the duration, 3 x 600 = 1800, but the expiry the server sent stays
    /// at 100 seconds from now instead of being worked out from that duration.
    /// </summary>
    [Fact]
    public void AServerBuffKeepsItsOwnExpiryOnItsFirstAddition()
    {
        var pushed = Parse<BuffMold>($$"""{"subtype": "attack", "source": 1, "value": 5, "duration": 600, "expire_ts": {{Now + 100}}}""");

        buffs.AddBuff(pushed, 3);

        var buff = Assert.Single(buffs.GetBuffs());
        Assert.Equal((BuffSourceType.Item, 1800, Now + 100), (buff.Source, buff.Duration, buff.ExpireTime));
    }

    [Fact]
    public void ABuffLeavesThePlayerWhenItsTimerCompletes()
    {
        buffs.AddBuff(Attack(modifier: 0.1, duration: 60), 1);
        world.Dispatch();
        var buff = buffs.GetBuffs()[0];
        events.Clear();

        // The tick completes the timer and removes the buff; the Remove event still needs the
        // dispatch that follows.
        world.Tick(60);
        world.Dispatch();

        Assert.Empty(buffs.GetBuffs());
        Assert.Null(buff.GetTimer());
        Assert.Equal(new[] { (BuffEventType.Remove, buff) }, events);
    }

    [Fact]
    public void ABuffWhoseTimerEndsBeforeItsExpiryStaysWithAWarning()
    {
        buffs.AddBuff(Attack(modifier: 0.1, duration: 60), 1);
        var buff = buffs.GetBuffs()[0];
        // Moves the expiry without touching the timer, which therefore still ends after 60 seconds
        // with 540 left to run. The manager checks the expiry before it removes a buff, so this
        // one stays.
        buff.ExpireTime = Now + 600;

        world.Tick(60);

        Assert.Same(buff, Assert.Single(buffs.GetBuffs()));
        Assert.Equal(new[] { $"Buff timer expired, but not actually expired: attack expire ts: {Now + 600} current time: {Now + 60}" }, world.Log.Warnings);
    }

    /// <summary>
    /// AddBuffs only loads: it drops the buff that ended a second ago, raises no events and starts
    /// no timers. Init has to follow, or the loaded buffs would never end by timer; a permanent one
    /// gets none even then.
    /// </summary>
    [Fact]
    public void TheSnapshotsBuffsThatAreOverAreDroppedSilentlyAndTheRestGetTimersOnInit()
    {
        buffs.AddBuffs(
        [
            Parse<BuffMold>($$"""{"subtype": "attack", "duration": 60, "expire_ts": {{Now - 1}}}"""),
            Parse<BuffMold>($$"""{"subtype": "defense", "duration": 60, "expire_ts": {{Now + 30}}}"""),
            Parse<BuffMold>("""{"subtype": "health", "permanent": true}"""),
        ]);
        world.Dispatch();

        Assert.Equal(new[] { "defense", "health" }, buffs.GetBuffs().Select(buff => buff.Subtype));
        Assert.All(buffs.GetBuffs(), buff => Assert.Null(buff.GetTimer()));
        Assert.Empty(events);

        buffs.Init();

        Assert.Equal(Now + 30, buffs.GetBuff("defense")!.GetTimer()!.GetCompletionTime());
        Assert.Null(buffs.GetBuff("health")!.GetTimer());
    }

    /// <summary>
    /// The Research buff was added first but is passed over, because the source must match too, and
    /// of the two Item buffs only the earlier one goes. The second call finds nothing although a
    /// Research attack buff is held, since the subtype is compared with its case.
    /// </summary>
    [Fact]
    public void RemovingBySubtypeAndSourceTakesOnlyTheFirstOfThatSource()
    {
        buffs.AddBuff(Attack(modifier: 0.1, duration: 60, source: BuffSourceType.Research), 1);
        buffs.AddBuff(Attack(modifier: 0.1, duration: 60), 1);
        buffs.AddBuff(Attack(modifier: 0.3, duration: 60), 1);

        Assert.True(buffs.RemoveBuff("attack", BuffSourceType.Item));
        Assert.False(buffs.RemoveBuff("ATTACK", BuffSourceType.Research));

        Assert.Equal(new[] { (BuffSourceType.Research, 0.1), (BuffSourceType.Item, 0.3) }, buffs.GetBuffs().Select(buff => (buff.Source, buff.Modifier)));
    }

    [Fact]
    public void LeavingTheAllianceRemovesEachAllianceBuffWithItsOwnAnnouncement()
    {
        buffs.AddBuff(Attack(modifier: 0.1, duration: 60, source: BuffSourceType.Alliance), 1);
        buffs.AddBuff(Attack(modifier: 0.2, duration: 60, source: BuffSourceType.Alliance), 1);
        buffs.AddBuff(Attack(modifier: 0.3, duration: 60), 1);
        world.Dispatch();
        events.Clear();

        buffs.RemoveAllianceBuffs();
        world.Dispatch();

        Assert.Equal(BuffSourceType.Item, Assert.Single(buffs.GetBuffs()).Source);
        // The later buff goes first, as the list is worked through from its end.
        Assert.Equal(new[] { 0.2, 0.1 }, events.Select(entry => entry.Buff.Modifier));
    }

    /// <summary>
    /// After 60 seconds the first Item buff and the Capturable one are over, which leaves the one
    /// of 600 seconds and an empty city list.
    /// </summary>
    [Fact]
    public void OnlyRunningBuffsAreValidForTheirSource()
    {
        buffs.AddBuff(Attack(modifier: 0.1, duration: 60), 1);
        buffs.AddBuff(Attack(modifier: 0.2, duration: 600), 1);
        buffs.AddBuff(Attack(modifier: 0.3, duration: 60, source: BuffSourceType.Capturable), 1);

        world.Clock.Advance(TimeSpan.FromSeconds(60));
        world.Timers.OnTick();

        Assert.Equal(new[] { 0.2 }, buffs.GetValidItemBuffs().Select(buff => buff.Modifier));
        Assert.Empty(buffs.GetValidCityBuffs());
    }

    /// <summary>
    /// A run includes its first second and excludes its last. The Admin buff ends at 7200 after
    /// 3600 seconds, so it begins at 3600, just as the first two end. Up to 3599 the values are 2 +
    /// 10 + 1 = 13 and the modifiers 1 + 0.2 + 0.1 + 0.05 = 1.35. At 3600 they are 100 + 1 and 1 +
    /// 1 + 0.05, and at 7200 the permanent buff alone is left. The defense buff never counts for
    /// attack.
    /// </summary>
    [Theory]
    [InlineData(0, 13, 1.35)]
    [InlineData(3599, 13, 1.35)]
    [InlineData(3600, 101, 2.05)]
    [InlineData(7200, 1, 1.05)]
    public void ABuffCountsForAStatWhileItsRunLastsAtTheTimeAsked(long offset, double value, double modifier)
    {
        buffs.AddBuff(Attack(value: 2, modifier: 0.2, duration: 3600), 1);
        buffs.AddBuff(Attack(value: 10, modifier: 0.1, duration: 3600, source: BuffSourceType.Research), 1);
        buffs.AddBuff(Attack(value: 1, modifier: 0.05, permanent: true), 1);
        buffs.AddBuff(Buff.CreateBuff("attack", BuffSourceType.Admin, 100, 1, 3600, Now + 7200, false), 1);
        buffs.AddBuff(Buff.CreateBuff("defense", BuffSourceType.Admin, 100, 1, 3600, false), 1);
        var stat = new Stat("stat", "attack") { Modifier = 1 };

        buffs.ApplyRelativeBuffs(stat, offset);

        Assert.Equal(value, stat.Value);
        // Compared to ten decimals because sums of such fractions are not exact in a double.
        Assert.Equal(modifier, stat.Modifier, 10);
    }

    /// <summary>
    /// An expiry of 0 on a buff that is not permanent counts as missing: it is logged and replaced
    /// by the current time plus the duration.
    /// </summary>
    [Fact]
    public void ABuffWithoutAnExpiryIsReportedAndEndsAfterItsDuration()
    {
        var buff = Buff.CreateBuff("attack", BuffSourceType.Item, 5, 0, 300, 0, false);

        Assert.Equal(Now + 300, buff.ExpireTime);
        Assert.Equal(new[] { "No expire time set: attack" }, world.Log.Errors);
    }

    [Fact]
    public void ABuffCopyHasTheValuesButNoTimerAndItsStatValueIsWhole()
    {
        buffs.AddBuff(Attack(value: 7, modifier: 0.1, duration: 60), 1);
        var buff = buffs.GetBuffs()[0];

        var copy = buff.Clone();
        // The fraction is cut off, not rounded, so 9.9 is stored as 9.
        copy.StatValue = 9.9;

        Assert.Null(copy.GetTimer());
        Assert.Equal((buff.Source, buff.Duration, buff.ExpireTime), (copy.Source, copy.Duration, copy.ExpireTime));
        Assert.Equal(9, copy.Value);
        Assert.Equal((1L, -1), (copy.GetQuantity(), copy.GetRarity()));
    }

    /// <summary>
    /// Sets no expiry, which AddBuff then derives from the duration and the quantity. The source is
    /// Item unless a test names another.
    /// </summary>
    private static Buff Attack(double modifier, long value = 0, int duration = 0, bool permanent = false, BuffSourceType source = BuffSourceType.Item) =>
        new("attack") { Value = value, Modifier = modifier, Duration = duration, Permanent = permanent, Source = source };
}
