/*
 * Checks the validator that decides whether a staged march may leave, and which reason it reports
 * when several could apply. The constructor prepares a player, a home with 100 spearmen and a
 * gather location, so that a gather march of 30 passes. The main theory then spoils that march in
 * one way per row and expects the matching reason. Further theories cover city targets, hunts,
 * blocked cells and delivery costs. Because the first failing check wins, a case must keep the
 * checks that run before its own satisfied.
 */
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Whether a staged march may be sent, and the first reason why not.</summary>
public sealed class MarchValidationTests : IDisposable
{
    /// <summary>
    /// The shared stats are spliced into an object opened here and closed in the raw string, so
    /// they must be bare members without a trailing comma.
    /// </summary>
    private const string Documents = "{" + MarchGround.Stats + """
        , "currency": {"_subtypes": {"food": {"name": "currency_food"}}}
        }
        """;

    // The gather target; the snapshot's home city stands on (100, 100) and its alliance is 88120034.
    private const int TargetX = 120;
    private const int TargetY = 88;
    /// <summary>
    /// A city created with this alliance counts as an ally; any other alliance id makes its owner
    /// an outsider.
    /// </summary>
    private const long OwnAlliance = 88120034;

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly Player player;
    private readonly City home;
    private readonly MarchGround ground;

    public MarchValidationTests()
    {
        var snapshot = System.Text.Json.Nodes.JsonNode.Parse(PlayerWorld.Snapshot)!;
        // GetHome looks for a city of the home subtype, so the snapshot's first city is given it
        // before login; without that there would be no origin to march from.
        snapshot["cities"]![0]!["subtype"] = City.HomeSubtype;
        player = world.Login(snapshot.ToJsonString());
        home = player.GetHome()!;
        // One hundred is the bound for the unit check: the usual 30 fit, and the case with 101
        // exceeds it by one.
        home.AddUnits(new Unit("unit", "spearman") { Quantity = 100 });
        // Without the third argument the ground makes carriers optional, which lets the base march
        // pass with none assigned. Cases that configure "{}" take that away.
        ground = new MarchGround(world, player);
        ground.Location(TargetX, TargetY);
    }

    public void Dispose() => world.Dispose();

    // One row per result, in the order the checks run; each row breaks one check of a march that passes.
    [Theory]
    [InlineData("valid", MarchValidationResult.Success)]
    [InlineData("cost", MarchValidationResult.CostsNotMet)]
    [InlineData("no origin", MarchValidationResult.UnableToMarch)]
    [InlineData("no march yet", MarchValidationResult.UnableToMarch)]
    [InlineData("prisoner", MarchValidationResult.InvalidMarchIntent)]
    [InlineData("intent 21", MarchValidationResult.InvalidMarchIntent)]
    [InlineData("currency on a gather", MarchValidationResult.InvalidMarchComposition)]
    [InlineData("no carrier", MarchValidationResult.CarrierRequired)]
    [InlineData("no map", MarchValidationResult.InvalidDestination)]
    [InlineData("nothing to gather", MarchValidationResult.InvalidDestination)]
    [InlineData("own home teleporting", MarchValidationResult.PlayerTeleporting)]
    [InlineData("no location units", MarchValidationResult.TargetNoUnits)]
    [InlineData("mine without currency", MarchValidationResult.TargetNoCurrencies)]
    [InlineData("build on a city", MarchValidationResult.InvalidDestination)]
    [InlineData("outposts at maximum", MarchValidationResult.OutpostCapacityReached)]
    [InlineData("collect above level", MarchValidationResult.CollectLevelTooHigh)]
    [InlineData("second march", MarchValidationResult.NoMarchesAvailable)]
    [InlineData("carrier locked", MarchValidationResult.CarrierNotUnlocked)]
    [InlineData("carrier on a march", MarchValidationResult.CarrierInUse)]
    [InlineData("five active stats", MarchValidationResult.InvalidCarrierActiveStatsQuantity)]
    [InlineData("one stat twice", MarchValidationResult.CarrierActiveStatsDuplicate)]
    [InlineData("restricted stats", MarchValidationResult.CarrierActiveStatsInvalidCombination)]
    [InlineData("boost not held", MarchValidationResult.ItemNotAvailable)]
    [InlineData("more units than home", MarchValidationResult.UnitsNotAvailable)]
    [InlineData("hero without uid", MarchValidationResult.HeroNotAvailable)]
    [InlineData("collect without carrier", MarchValidationResult.CarrierRequired)]
    [InlineData("delivery above capacity", MarchValidationResult.InsufficientTaxFunds)]
    [InlineData("assist above station limit", MarchValidationResult.UnableToAssist)]
    public void TheFirstFailingCheckDecides(string change, MarchValidationResult expected)
    {
        StagingMarch staging = Gather(30);

        // The result has to be assigned back, since some changes alter the given march and others
        // return a different one.
        staging = Break(staging, change);

        Assert.Equal(expected, SharedMarchValidationUtils.ValidateStagingMarch(staging));
    }

    // Each intent's own check, in the order its checks run.
    [Theory]
    [InlineData(MarchIntent.AttackScout, "shield", MarchValidationResult.TargetShielded)]
    [InlineData(MarchIntent.AttackScout, "anti-scout", MarchValidationResult.TargetAntiScout)]
    [InlineData(MarchIntent.AttackScout, "self", MarchValidationResult.TargetIsSelf)]
    [InlineData(MarchIntent.AttackScout, "ally", MarchValidationResult.TargetIsAlly)]
    [InlineData(MarchIntent.AttackScout, "enemy", MarchValidationResult.Success)]
    [InlineData(MarchIntent.AttackPlayerRaid, "shield", MarchValidationResult.TargetShielded)]
    [InlineData(MarchIntent.AttackPlayerRaid, "ally", MarchValidationResult.TargetIsAlly)]
    [InlineData(MarchIntent.AttackPlayerRaid, "teleporting", MarchValidationResult.TargetTeleporting)]
    [InlineData(MarchIntent.AttackPlayerRaid, "enemy", MarchValidationResult.Success)]
    [InlineData(MarchIntent.AttackPlayerCapture, "enemy", MarchValidationResult.PrisonRequired)]
    [InlineData(MarchIntent.Assist, "enemy", MarchValidationResult.TargetNotAlly)]
    [InlineData(MarchIntent.Assist, "ally", MarchValidationResult.Success)]
    [InlineData(MarchIntent.Transfer, "ally", MarchValidationResult.TargetNotAlly)]
    [InlineData(MarchIntent.JoinRally, "enemy", MarchValidationResult.TargetNotAlly)]
    public void EachIntentChecksItsCityTarget(MarchIntent intent, string owner, MarchValidationResult expected)
    {
        // Ally and enemy differ in the alliance alone. Neither has a case in the switch below, so
        // their city stays unshielded and in place.
        City target = ground.City(130, 130, ownerUid: 8800, allianceUid: owner == "ally" ? OwnAlliance : 55);
        switch (owner)
        {
            case "shield":
                // The expiry lies 60 seconds after the world's server time, so the shield is still
                // up when the check runs.
                target.ShieldExpireTime = PlayerWorld.ServerTime + 60;
                break;
            case "anti-scout":
                target.AntiScoutExpireTime = PlayerWorld.ServerTime + 60;
                break;
            case "teleporting":
                target.Teleporting = true;
                break;
            case "self":
                // The player's own city becomes the target. Its shield is cleared because the
                // shield check comes before the self check and would otherwise give the answer.
                target = home;
                home.ShieldExpireTime = 0;
                break;
        }

        // A scout march needs no troops and is staged without them; the other intents here get 30
        // spearmen from home.
        StagingMarch staging = Staged(intent, target.X, target.Y, intent == MarchIntent.AttackScout ? 0 : 30);
        staging.SetTarget(target);

        Assert.Equal(expected, SharedMarchValidationUtils.ValidateStagingMarch(staging));
    }

    // A hunt of 3 chain attacks on a creature costing 5 energy each, with a modifier of 0.5: ceil(7.5) = 8.
    [Theory]
    [InlineData(1, 3, 3, 8, MarchValidationResult.Success)]
    [InlineData(0, 3, 3, 8, MarchValidationResult.TargetNotHuntable)]
    [InlineData(1, 6, 3, 8, MarchValidationResult.ZuvoravLevelTooHigh)]
    [InlineData(1, 3, 0, 8, MarchValidationResult.InsufficientChainAttacks)]
    [InlineData(1, 3, 4, 8, MarchValidationResult.InsufficientChainAttacks)]
    [InlineData(1, 3, 3, 7, MarchValidationResult.InsufficientHeroEnergy)]
    public void AHuntNeedsAHuntableCreatureWithinReachAndEnergyForEveryAttack(int health, int level, int chain, int energy, MarchValidationResult expected)
    {
        Location creature = ground.Location(140, 140, "zuvorav_nest", resource: false);
        // Zero health is what makes a creature not huntable. The other rows keep it at 1 and vary
        // level, chain or energy: level 3 passes and 6 does not, and chains of 0 and 4 fall on
        // either side of the accepted 3.
        creature.ZuvoravHealth = health;
        creature.Level = level;
        creature.ZuvoravEnergyCost = 5;
        StagingMarch staging = Staged(MarchIntent.Hunt, 140, 140, 0);
        staging.SetTarget(creature);
        staging.SetChainAttacks(chain);
        staging.march!.Hero = new Hero("hero", "hero") { Energy = energy };
        // The full validation reports a hero without a uid as not available, so this one gets a
        // uid and the energy decides.
        staging.march.Hero.UniqueIdObject.SetUniqueId(4100);

        // Calls the intent's own check directly, which leaves out the general ones on carriers,
        // units and march count.
        Assert.Equal(expected, SharedMarchValidationUtils.CheckMarchItent(staging, true));
    }

    [Theory]
    [InlineData(MarchIntent.AttackScout, TileBlocking.Blocked, false, MarchValidationResult.InvalidDestination)]
    [InlineData(MarchIntent.AttackScout, TileBlocking.Blocked, true, MarchValidationResult.Success)]
    [InlineData(MarchIntent.Build, TileBlocking.Blocked, true, MarchValidationResult.InvalidDestination)]
    [InlineData(MarchIntent.Contest, TileBlocking.Blocked, false, MarchValidationResult.InvalidDestination)]
    [InlineData(MarchIntent.Contest, TileBlocking.NoTerritory, false, MarchValidationResult.InvalidDestination)]
    [InlineData(MarchIntent.Contest, TileBlocking.LocationOnly, false, MarchValidationResult.Success)]
    public void AnEmptyBlockedCellTakesOnlyAContestOrAMarchNextToASilo(MarchIntent intent, TileBlocking blocking, bool siloNearby, MarchValidationResult expected)
    {
        // Sets the blocking of this one cell. No city or location is placed on it, so the blocking
        // and a nearby silo are all that can decide.
        ground.Block(200, 200, blocking);
        if (siloNearby)
        {
            // The silo stands one step away diagonally, which brings (200, 200) within its three
            // by three tiles. That admits the scout but not the build.
            ground.Location(201, 199, SharedMarchValidationUtils.SiloLandmarkSubtype, resource: false);
        }

        StagingMarch staging = Staged(intent, 200, 200, intent == MarchIntent.AttackScout ? 0 : 30);

        Assert.Equal(expected, SharedMarchValidationUtils.CheckMarchItent(staging, true));
    }

    // A delivery of 100 with a tax modifier of 0.1 needs 110 of the currency; the march carries at most 5000.
    [Theory]
    [InlineData(110, 100, true)]
    [InlineData(109, 100, false)]
    [InlineData(10000, 5000, true)]
    [InlineData(10000, 5001, false)]
    public void ADeliveryMustFitTheMarchAndBePaidWithItsTax(long held, long delivered, bool affordable)
    {
        // Removing the surplus leaves exactly the wanted holding: from 500, subtracting 500 − 110
        // leaves 110. The last two rows hold 10000, well above the roughly 5500 that goods and tax
        // cost, so there the march's capacity decides and not the money.
        player.CurrencySet.Subtract("food", player.CurrencySet.Quantity("food") - held);
        var march = March.Create(home, player, 180, 180, MarchIntent.Delivery);
        march.AdjustCurrency("food", delivered);

        Assert.Equal(affordable, SharedMarchValidationUtils.CanAffordDelivery(player, march.GetCurrencies()));
    }

    private StagingMarch Gather(long spearmen) => Staged(MarchIntent.Gather, TargetX, TargetY, spearmen);

    /// <summary>
    /// Stages a march from home with an empty target. Callers set a target themselves where the
    /// intent's check reads one; for a gather or build the coordinates are enough.
    /// </summary>
    private StagingMarch Staged(MarchIntent intent, int x, int y, long spearmen)
    {
        var staging = new StagingMarch(player.GetRealmUid(), new RealmVector(x, y), intent);
        // The origin goes in before CreateMarch, which can return null; a staging without an
        // origin or without a march is a failure case of its own.
        staging.SetOrigin(home);
        March march = staging.CreateMarch()!;
        // Zero spearmen means no unit entry at all, not an entry with quantity zero.
        if (spearmen > 0)
        {
            march.AddUnits([ground.Troops("spearman", spearmen)]);
        }

        return staging;
    }

    /// <summary>
    /// Spoils one thing and returns the march to validate. Changes to units, carriers or settings
    /// work on the staging passed in, while those needing another intent or destination build a new
    /// one and ignore it.
    /// </summary>
    private StagingMarch Break(StagingMarch staging, string change)
    {
        March march = staging.march!;
        switch (change)
        {
            case "valid":
                break;
            case "cost":
                // A price of a billion is beyond the player's means. The staging returned has no
                // origin either, exactly as in the next case, so the result proves that costs are
                // checked before the origin. Optional carriers are repeated because configuring
                // replaces the earlier setting.
                ground.Configure("""{"carriers": {"optional": true}, "combat": {"march_cost_currency": "food", "march_cost_quantity": 1000000000}}""");
                return new StagingMarch(player.GetRealmUid(), new RealmVector(TargetX, TargetY), MarchIntent.Gather);
            case "no origin":
                return new StagingMarch(player.GetRealmUid(), new RealmVector(TargetX, TargetY), MarchIntent.Gather);
            case "no march yet":
                var unmade = new StagingMarch(player.GetRealmUid(), new RealmVector(TargetX, TargetY), MarchIntent.Gather);
                // Has an origin but CreateMarch is not called, so there is no march to send; the
                // result is the same as for a missing origin.
                unmade.SetOrigin(home);
                return unmade;
            case "prisoner":
                // Prisoner is a defined intent and 21 in the next case is not, yet both are
                // rejected, because validity is a fixed list and not membership of the enum.
                staging.SetMarchIntent(MarchIntent.Prisoner);
                break;
            case "intent 21":
                staging.SetMarchIntent((MarchIntent)21);
                break;
            case "currency on a gather":
                // A gather sets out empty; cargo at departure makes the composition invalid.
                march.AdjustCurrency("food", 10);
                break;
            case "no carrier":
                // An empty config drops the optional setting, so the unchanged march now lacks a
                // carrier it must have.
                ground.Configure("{}");
                break;
            case "no map":
                // Withdraws the realm's map, so the destination cannot be looked up although the
                // location itself still exists.
                LoadedMaps.Publish(ground.Realm, null);
                break;
            case "nothing to gather":
                // No location was placed at (160, 160), so the gather has nothing there to work
                // on.
                return Staged(MarchIntent.Gather, 160, 160, 30);
            case "own home teleporting":
                home.Teleporting = true;
                break;
            case "no location units":
                // The camp exists and is set as the target but has no units, so the attack gets
                // past the destination check and fails on the missing defenders.
                var camp = ground.Location(150, 150, "raider_camp", resource: false);
                var attack = Staged(MarchIntent.AttackNpc, 150, 150, 30);
                attack.SetTarget(camp);
                return attack;
            case "mine without currency":
                // Unlike the empty cell above, a location is found here; it just holds no
                // currency, which gives a different reason.
                ground.Location(155, 155, "spent_mine", resource: false);
                return Staged(MarchIntent.Gather, 155, 155, 30);
            case "build on a city":
                ground.City(156, 156, ownerUid: 8803);
                return Staged(MarchIntent.Build, 156, 156, 30);
            case "outposts at maximum":
                // A single outpost reaches the player's maximum. The new one is aimed at a
                // neighbouring cell, since building on the occupied cell would be reported as an
                // invalid destination.
                player.GetCities().Add(new City("city", City.OutpostSubtype) { X = 157, Y = 157, Owner = player });
                return Staged(MarchIntent.Build, 158, 158, 30);
            case "collect above level":
                var site = ground.Location(159, 159, "rescue_site", resource: false);
                // Level 1 is already too high for this player. The march has no carrier either, so
                // the result also shows that the level is checked before the carrier a collect
                // needs.
                site.Level = 1;
                var levelled = Staged(MarchIntent.Collect, 159, 159, 0);
                levelled.SetTarget(site);
                return levelled;
            case "second march":
                // One more march on the player is enough to use up the allowance.
                player.GetMarches().Add(March.Create(home, player, 10, 10, MarchIntent.Gather));
                break;
            case "carrier locked":
                // The same carrier gets past the lock in the cases below, where carriers stay
                // optional; dropping that setting is what locks it.
                ground.Configure("{}");
                staging.AddCarrier(new AssignedCarrier(3300013, "sand_wyrm", 4));
                break;
            case "carrier on a march":
                // Nothing here sends this carrier out, so its being in use comes from the player's
                // snapshot.
                staging.AddCarrier(new AssignedCarrier(3300012, "stone_golem", 9));
                break;
            case "five active stats":
                // One more than the four allowed, and all different, so the duplicate check cannot
                // be what rejects them.
                staging.AddCarrier(WithStats("march_speed", "march_load", "march_attack", "march_defence", "march_health"));
                break;
            case "one stat twice":
                // Two stats stay within the limit of four, which leaves the repetition as the
                // reason.
                var stat = ActiveStat.For("march_speed");
                var twice = new AssignedCarrier(3300013, "sand_wyrm", 4);
                twice.SetActiveStats([stat, stat]);
                staging.AddCarrier(twice);
                break;
            case "restricted stats":
                // Two different stats, within the limit: neither count nor repetition applies, and
                // the pair itself is refused.
                staging.AddCarrier(WithStats("march_combat_modifier", "rally_combat_modifier"));
                break;
            case "boost not held":
                staging.SetBoostItemSubtype("march_speed_25");
                break;
            case "more units than home":
                // Raised on the existing entry after staging, one above the 100 spearmen at home.
                march.GetUnits()[0].Quantity = 101;
                break;
            case "hero without uid":
                march.Hero = new Hero("hero", "hero");
                break;
            case "collect without carrier":
                var rescue = ground.Location(170, 170, "rescue_site", resource: false);
                // Carriers are still optional in the config here, yet a collect requires one
                // regardless. The site's level is left alone so that the level check passes first.
                var collect = Staged(MarchIntent.Collect, 170, 170, 0);
                collect.SetTarget(rescue);
                return collect;
            case "delivery above capacity":
                var friend = ground.City(180, 180, ownerUid: 8801, allianceUid: OwnAlliance);
                var delivery = Staged(MarchIntent.Delivery, friend.X, friend.Y, 0);
                // The march carries at most 5000, so 6000 fails on capacity; the validator reports
                // this with the same result as a lack of tax funds.
                delivery.march!.AdjustCurrency("food", 6000);
                return delivery;
            case "assist above station limit":
                var first = ground.City(180, 180, ownerUid: 8801, allianceUid: OwnAlliance);
                var second = ground.City(190, 190, ownerUid: 8802, allianceUid: OwnAlliance);
                var underway = March.Create(home, player, second.X, second.Y, MarchIntent.Assist);
                underway.Stage = MarchStage.Marching;
                // Clearing first leaves the assist to the second city as the player's sole march.
                // Any others could use up the march allowance, which is checked earlier and would
                // hide the station limit.
                player.GetMarches().Clear();
                player.GetMarches().Add(underway);
                return Staged(MarchIntent.Assist, first.X, first.Y, 30);
            default:
                // A misspelt row name throws here; falling through would validate the unbroken
                // march and report a misleading result.
                throw new ArgumentException(change);
        }

        return staging;
    }

    /// <summary>
    /// Makes one ActiveStat per name, in the order given, on the same carrier the other stat cases
    /// use, so those cases differ in their stats alone.
    /// </summary>
    private static AssignedCarrier WithStats(params string[] stats)
    {
        var carrier = new AssignedCarrier(3300013, "sand_wyrm", 4);
        carrier.SetActiveStats(Array.ConvertAll(stats, ActiveStat.For).ToList());
        return carrier;
    }
}
