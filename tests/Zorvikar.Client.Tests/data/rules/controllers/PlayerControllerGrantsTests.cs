/*
 * Checks what a logged-in player's own controller does when it grants experience to the alliance
 * cache, a carrier or the living hero, and how CalculatePowerFromPlayer adds up a player's power.
 * The tests take the controller from the player that Login returns, note the starting values, make
 * the grant and compare the difference. Where events matter, Dispatch runs before they are
 * counted.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

/// <summary>Experience for the alliance's gift boxes, for carriers and for the living hero, and what the player's power counts.</summary>
public sealed class PlayerControllerGrantsTests : IDisposable
{
    private readonly AllianceWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AllianceCacheExperienceRaisesTheGiftBoxLevelAndIsAnnounced()
    {
        var player = world.Login();
        var alliance = player.NetworkAlliance!;
        var controller = player.Controller!;

        // Two grants of 60 add up to 120, which is level 1. They are announced separately, so two
        // CacheXpChanged events are expected.
        controller.GrantAllianceCacheXp(60);
        controller.GrantAllianceCacheXp(60);
        world.Dispatch();

        Assert.Equal((120L, 1), (alliance.CacheXp, alliance.GetAllianceCacheLevel()));
        Assert.Equal(2, world.AllianceEvents.Count(args => args.EventType == AllianceEventType.CacheXpChanged));
        Assert.DoesNotContain(world.World.Log.Warnings, warning => warning.StartsWith("Losing", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnAllianceTheCacheExperienceIsLostAndTold()
    {
        var player = world.Login();
        // Leaving the alliance first takes away the target of the grant, so the 40 points end in a
        // warning that names the amount.
        player.ExitAlliance();

        player.Controller!.GrantAllianceCacheXp(40);

        Assert.Contains("Losing 40 alliance cache XP, because player doesn't have an alliance.", world.World.Log.Warnings);
    }

    [Fact]
    public void ACarrierGainsTheExperienceTimesTheItemsWithoutChangingLevel()
    {
        var player = world.Login();
        var carrier = player.GetMarchCarriers()[0];
        // The snapshot's own values are the baseline, so the test depends on the gain of 250 × 3 =
        // 750 and not on what the carrier starts with.
        var (xp, level) = (carrier.Xp, carrier.Level);
        var events = new List<CarrierEventArgs>();
        world.World.Events.CarrierEvent += (_, args) => events.Add(args);

        player.Controller!.GrantCarrierXp(carrier, 250, 3);
        // The null carrier must pass without an exception or an event: the list below holds the
        // first grant's entry alone.
        player.Controller.GrantCarrierXp(null, 250, 3);
        world.Dispatch();

        Assert.Equal((xp + 750, level), (carrier.Xp, carrier.Level));
        Assert.Equal([(carrier, CarrierEventType.XPChanged, false)], events.Select(args => (args.Carrier, args.EventType, args.firstUnlock)));
    }

    [Fact]
    public void ADisposedControllerGrantsNoCarrierOrHeroExperience()
    {
        var player = world.Login();
        var carrier = player.GetMarchCarriers()[0];
        var hero = player.GetHeroAlive()!;
        var (carrierXp, heroXp) = (carrier.Xp, hero.Xp);
        var controller = player.Controller!;

        // The carrier and hero stay reachable through the player, so unchanged experience shows
        // that the disposed controller itself turns the grants down.
        controller.Dispose();
        controller.GrantCarrierXp(carrier, 250, 1);
        controller.GrantHeroXp(100);

        Assert.Equal((carrierXp, heroXp), (carrier.Xp, hero.Xp));
    }

    [Fact]
    public void TheLivingHeroGainsTheExperienceAndItIsAnnounced()
    {
        var player = world.Login();
        var hero = player.GetHeroAlive()!;
        var xp = hero.Xp;
        var changes = 0;
        world.World.Events.HeroXpChangedEvent += (_, _) => changes++;

        player.Controller!.GrantHeroXp(100);
        world.Dispatch();

        Assert.Equal((xp + 100, 1), (hero.Xp, changes));
    }

    [Fact]
    public void PowerCountsMarchesObjectivesMarchCarriersAndRalliedTroopsAndNoNegativePart()
    {
        var player = world.Login();
        // Emptying these four sources first makes the baseline whatever other power the player
        // has, so the sum at the end consists of just the parts added below.
        player.GetMarches().Clear();
        player.GetMarchCarriers().Clear();
        player.GetObjectives().Clear();
        player.NetworkRalliedUnits?.Clear();
        var before = CorePlayerController.CalculatePowerFromPlayer(player);

        var march = new March("march", "march");
        // Troop power is power times quantity: 5 × 4 = 20 here, and 2 × 3 = 6 for the rallied
        // archers further down.
        march.GetUnits().Add(new Unit("unit", "spearman") { Power = 5, Quantity = 4 });
        player.GetMarches().Add(march);
        // The level is the index into the levels list, so level 1 picks the second entry and
        // counts 300, not 3.
        player.GetMarchCarriers().Add(new Carrier(world.World.Read<CarrierMold>("""{"subtype": "golem", "level": 1, "levels": [{"power": 3}, {"power": 300}]}""")));
        player.GetObjectives().Add(new Objective(world.World.Read<ObjectiveMold>("""{"subtype": "farm", "level": 0, "levels": [{"power": 70}]}""")));
        // A power of −9 counts as nothing. The expected gain is 20 + 300 + 70 + 6 = 396;
        // subtracting the mine would give 387.
        player.GetObjectives().Add(new Objective(world.World.Read<ObjectiveMold>("""{"subtype": "mine", "level": 0, "levels": [{"power": -9}]}""")));
        player.AddRalliedUnits(9, 1, 2, Group(new Unit("unit", "archer") { Power = 2, Quantity = 3 }));

        Assert.Equal(before + 20 + 300 + 70 + 6, CorePlayerController.CalculatePowerFromPlayer(player));
    }

    private static UnitGroup Group(Unit unit)
    {
        var group = new UnitGroup();
        group.GetUnits().Add(unit);
        return group;
    }
}
