/*
 * Checks the timed covers of a city (shield, fake army, anti-scout), its teleport state and its
 * health. Each is stored as a time or value on the city and judged against the world's clock,
 * which the tests move with Tick. Covers also queue buff events, which reach the Raised list only
 * after Dispatch.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class CityProtectionTests : IDisposable
{
    private const long Now = CityWorld.ServerTime;

    private readonly CityWorld world = new CityWorld(CityDocuments.Definitions).Listen();
    private readonly City city;

    public CityProtectionTests() => city = world.City(CityDocuments.Home);

    public void Dispose() => world.Dispose();

    [Fact]
    public void AShieldThatIsUpIsExtendedAndAnExpiredOneStartsNow()
    {
        city.ShieldExpireTime = Now + 100;
        // The shield still has 100 seconds, so the new length is added to its end: 100 + 3600 =
        // 3700.
        city.ApplyShield(3600);
        Assert.Equal(Now + 3700, city.ShieldExpireTime);

        city.FakeArmyExpireTime = Now - 1;
        // The old end lies a second in the past, so counting starts at the present and gives 60,
        // not 59.
        city.ApplyFakeArmy(60);
        Assert.Equal(Now + 60, city.FakeArmyExpireTime);
        world.Dispatch();

        Assert.Equal(
            [(CityBuffType.Shield, CityBuffEventType.AddDuration), (CityBuffType.FakeArmy, CityBuffEventType.Add)],
            world.Raised.OfType<CityBuffEventArgs>().Select(e => (e.buffType, e.eventType)));
    }

    [Theory]
    [InlineData("shield", 0, false)]
    [InlineData("fake army", 0, false)]
    [InlineData("anti scout", 0, true)]
    [InlineData("anti scout", -1, false)]
    public void ACoverNeedsALengthAndAnAntiScoutCoverMayBeEmpty(string cover, long duration, bool applied)
    {
        switch (cover)
        {
            case "shield":
                city.ApplyShield(duration);
                break;
            case "fake army":
                city.ApplyFakeArmy(duration);
                break;
            default:
                city.ApplyAntiScout(duration);
                break;
        }

        world.Dispatch();
        // A refused cover logs an error and raises no event; an accepted one raises a single event
        // and logs none. Length 0 is accepted only for the anti-scout cover.
        Assert.Equal(applied, world.Raised.Count == 1);
        Assert.Equal(applied, world.Log.Errors.IsEmpty);
    }

    [Fact]
    public void DroppingAShieldStartsTheHostileCooldownEvenWithoutOne()
    {
        Assert.False(city.CancelShield());
        // The cooldown of 600 seconds starts although there was no shield to drop and the call
        // returned false.
        Assert.Equal(Now + 600, city.HostileShieldTimeStamp);
        Assert.True(city.HasHostileShieldCooldown());

        city.ApplyShield(100);
        Assert.True(city.CancelShield());
        Assert.False(city.HasShield());
    }

    [Fact]
    public void ATeleportStateNotSetAgainWithinTenSecondsReadsAsIdle()
    {
        city.SetTeleportState(TeleportType.TeleportOut);
        world.Tick(9);
        Assert.Equal(TeleportType.TeleportOut, city.GetTeleportState());

        // Eleven seconds have now passed since the state was set. The first read resets it to idle
        // and logs, so the second read finds it idle and adds no further warning.
        world.Tick(2);
        Assert.Equal(TeleportType.Idle, city.GetTeleportState());
        Assert.Equal(TeleportType.Idle, city.GetTeleportState());
        Assert.Single(world.Log.Warnings, "Resetting teleport state from: TeleportOut to idle");
    }

    [Fact]
    public void DamageStopsAtZeroAndHealingAtTheMaximum()
    {
        city.Health = 300;
        city.AdjustHealth(-500);
        // 300 - 500 is held at 0, and the hit also stamps the time of damage.
        Assert.Equal((0, Now), (city.Health, city.LastDamagedTime));

        city.Regenerate(100);
        Assert.Equal(2000, city.Health);
        Assert.Equal(2000, city.RegenerateHealth(5, false));
    }

    [Fact]
    public void ANukeCutsTheHealthGenerationAndHoldsRegenerationBack()
    {
        city.Nuke();

        Assert.Equal(401, city.Health);
        // Regeneration waits 20 minutes after the last damage. Setting that time 220 minutes ahead
        // makes it resume after 240 minutes, the same moment at which the four buffs expire.
        Assert.Equal(Now + (240 * 60) - (20 * 60), city.LastDamagedTime);
        var buffs = world.Player.BuffManager.GetBuffs();
        Assert.Equal(4, buffs.Count);
        Assert.All(buffs, buff => Assert.Equal((BuffSourceType.Nuke, Now + 14400), (buff.Source, buff.ExpireTime)));
        Assert.Equal(-0.6f, (float)buffs[0].Modifier);
    }

    [Fact]
    public void AnotherPlayersCityShowsTheHealthItHasRegainedSinceTheServerSawIt()
    {
        var other = new CityPlayer { Current = false, LastAccessedTime = Now - 3600 };
        city.Owner = other;
        city.Health = 200;
        // The damage is 3000 seconds, or 50 minutes, old. Less the 20 minutes of waiting that
        // leaves 30, so 200 + 1500 = 1700 is shown.
        city.LastDamagedTime = Now - 3000;

        // 60 minutes have passed, but regeneration started only 20 minutes after the damage: 30 minutes of 50.
        Assert.Equal(200 + (30 * 50), city.GetDisplayHealth());
        // The regained health is worked out for display only; the stored value stays as it was.
        // For the player's own city the stored value is shown directly.
        Assert.Equal(200, city.Health);

        city.Owner = world.Player;
        Assert.Equal(200, city.GetDisplayHealth());
    }
}
