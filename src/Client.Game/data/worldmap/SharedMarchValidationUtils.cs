/*
 * Decides step by step whether a staged march may leave, and answers with the first obstacle
 * found. ValidateStagingMarch runs the whole check: cost and context first, then CheckMarchItent
 * for composition, cell, target and intent, then march slots, carriers, items, units and hero.
 * CheckMarchItent can also be called alone and ends in ValidateSpecificIntent, which hands over to
 * one method per intent. The class keeps no state; it reads the current player, the realm caches
 * and the server configuration at each call, so the same staging march can get another answer
 * later. It changes nothing and deducts no cost.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// Whether a staged march may be sent, and if not, the first reason. The march panel asks on every change and
/// on confirming; the march task asks again before it sends. A staging march without its march answers
/// <see cref="MarchValidationResult.UnableToMarch"/>.
/// </summary>
public static class SharedMarchValidationUtils
{
    public const string SiloLandmarkSubtype = "missile_silo";

    /// <summary>
    /// Edge lengths, in cells, of the squares searched around a blocked cell; HasLocationNear
    /// halves them, so they must be odd to stay centred.
    /// </summary>
    private const int SiloSearchSize = 3;
    private const int CapitalSearchSize = 5;
    private const string StationedUnitsLimitStat = "march_stationed_units_limit";
    private const string HuntMaximumLevelStat = "hunt_maximum_level";
    private const string HuntingChainStat = "hero_hunting_chain";
    private const string HuntEnergyModifierStat = "hunt_energy_modifier";
    private const string CurrencyCapacityStat = "march_currency_capacity";

    /// <summary>
    /// The order of the checks is part of the result, because the first failing one names the
    /// reason; moving a check changes which reason is reported when several apply.
    /// </summary>
    public static MarchValidationResult ValidateStagingMarch(StagingMarch? stagingMarch)
    {
        if (!CanAffordMarchCost())
        {
            return MarchValidationResult.CostsNotMet;
        }

        // Everything below relies on these three locals: the player for limits and stocks, the
        // origin city for units and hero, and the march for its contents.
        if (Player.GetCurrentPlayer() is not { } player || stagingMarch?.GetOrigin() is not { } origin || stagingMarch.march is not { } march)
        {
            return MarchValidationResult.UnableToMarch;
        }

        if (!SharedMarchUtils.IsValidIntent(stagingMarch.intent))
        {
            return MarchValidationResult.InvalidMarchIntent;
        }

        // Runs before the slot, carrier and unit checks, so a bad target is reported ahead of a
        // missing free march.
        var intentResult = CheckMarchItent(stagingMarch, true);
        if (intentResult != MarchValidationResult.Success)
        {
            return intentResult;
        }

        // Equality already refuses, since the staged march would be one more: with a maximum of 2,
        // two active marches leave no room. Unless carriers are optional, GetActiveMarches counts
        // just the marches that have a carrier.
        if (SharedMarchUtils.GetActiveMarches(player) >= SharedMarchUtils.GetMarchMaximum(player))
        {
            return MarchValidationResult.NoMarchesAvailable;
        }

        var carriers = march.GetAllAssignedCarriers();
        // An instant march skips the unlocked and in-use checks, but its carriers still go through
        // the active stat checks that follow.
        if (!march.IsInstant() && march.HasCarrier())
        {
            if (!SharedCarrierUtils.ValidateCarriersUnlocked(player, carriers))
            {
                return MarchValidationResult.CarrierNotUnlocked;
            }

            if (!SharedCarrierUtils.ValidateCarriersAvailable(player, carriers))
            {
                return MarchValidationResult.CarrierInUse;
            }
        }

        // These rules concern the carriers as a set: how many active stats they bring, whether one
        // repeats, and whether the restricted ones come together.
        if (march.HasCarrier())
        {
            if (SharedCarrierUtils.IsAboveCarrierActiveStatLimit(march))
            {
                return MarchValidationResult.InvalidCarrierActiveStatsQuantity;
            }

            if (SharedCarrierUtils.HasDuplicateStat(carriers))
            {
                return MarchValidationResult.CarrierActiveStatsDuplicate;
            }

            if (SharedMarchUtils.HasCarrierInvalidActiveStatsCombination(carriers))
            {
                return MarchValidationResult.CarrierActiveStatsInvalidCombination;
            }
        }

        // A march without a boost item passes; with one, a single piece must be in the inventory.
        if (stagingMarch.boostItemSubtype is { } item && !player.Inventory.HasItem(item, 1))
        {
            return MarchValidationResult.ItemNotAvailable;
        }

        // The units must be in the city the march leaves from; what the player's other cities hold
        // does not help.
        if (march.HasUnits() && !HasUnits(player, origin, stagingMarch, march.GetUnits()))
        {
            return MarchValidationResult.UnitsNotAvailable;
        }

        // Two conditions: the staged hero must have a unique id, and the origin city must hold a
        // hero that can march.
        if (march.Hero is { } hero && (!hero.UniqueIdObject.HasUniqueId || !HasHeroInCity(origin)))
        {
            return MarchValidationResult.HeroNotAvailable;
        }

        // Last come the rules that need the filled march. Collect asks for a carrier here too,
        // because the carrier check in CheckMarchItent is skipped for instant marches and when
        // carriers are optional. Delivery and Assist passed only the alliance check so far; money
        // and station limits are tested now.
        return stagingMarch.intent switch
        {
            MarchIntent.Collect when !stagingMarch.HasCarrier() => MarchValidationResult.CarrierRequired,
            MarchIntent.Delivery when !CanAffordDelivery(player, march.GetCurrencies()) => MarchValidationResult.InsufficientTaxFunds,
            MarchIntent.Assist when !CanAssist(player, stagingMarch.target) => MarchValidationResult.UnableToAssist,
            _ => MarchValidationResult.Success,
        };
    }

    /// <summary>The intent, destination and target part of the check.</summary>
    public static MarchValidationResult CheckMarchItent(StagingMarch stagingMarch, bool validateComposition)
    {
        if (stagingMarch.march is not { } march)
        {
            return MarchValidationResult.UnableToMarch;
        }

        // Composition is judged by march.Intent, while the steps below read stagingMarch.intent,
        // so the two must agree. Passing false lets a caller test the target regardless of what
        // the march carries.
        if (validateComposition && !ValidateComposition(march))
        {
            return MarchValidationResult.InvalidMarchComposition;
        }

        // Applies only while the march is still in the Staging stage, so a march already past it
        // is not refused for having no carrier.
        if (!SharedMarchDefines.CarriersOptional && !stagingMarch.HasCarrier() && march.Stage == MarchStage.Staging && !march.IsInstant())
        {
            return MarchValidationResult.CarrierRequired;
        }

        // Without a map the cell cannot be tested for blocking, so the march is refused rather
        // than let through.
        if (GetWorldMap(stagingMarch) is not { } map)
        {
            return MarchValidationResult.InvalidDestination;
        }

        var target = stagingMarch.target;
        int x = stagingMarch.destination.x;
        int y = stagingMarch.destination.y;
        // Blocking matters only for a cell without a target; where something stands, the kind of
        // target decides in the next step.
        if (target == null && map.IsBlocked(x, y) && !MayGoOntoBlockedCell(stagingMarch, map, x, y))
        {
            return MarchValidationResult.InvalidDestination;
        }

        // The target must be of the kind the intent needs, and a location that requires a rally
        // refuses other intents.
        if (!ValidateDestination(target, stagingMarch.intent) || !ValidateRallyOnlyLocation(target, stagingMarch.intent))
        {
            return MarchValidationResult.InvalidDestination;
        }

        if (!ValidateDestinationTeleporting(target))
        {
            return MarchValidationResult.TargetTeleporting;
        }

        // The home city of the march's owner counts, or that of the current player when the march
        // has no owner yet. A player without a home passes.
        if ((march.Owner ?? Player.GetCurrentPlayer())?.GetHome() is { Teleporting: true })
        {
            return MarchValidationResult.PlayerTeleporting;
        }

        // The methods reached from here can rely on the target's kind having been checked; called
        // directly, they have their own answer for a target that does not fit.
        return ValidateSpecificIntent(stagingMarch);
    }

    /// <summary>Whether the march carries what its intent allows: units, a hero, currencies or unit groups.</summary>
    public static bool ValidateComposition(March? march)
    {
        if (march == null)
        {
            return false;
        }

        bool units = march.HasUnits();
        bool hero = march.HasHero();
        bool currency = march.HasCurrency();
        bool groups = march.HasUnitGroups();
        // The first matching arm wins. Prisoner lies inside the range of the last but one arm, so
        // it has to be refused before it; intents without an arm of their own need units or a
        // hero, and neither currency nor unit groups.
        return march.Intent switch
        {
            MarchIntent.AttackScout or MarchIntent.Collect => !units && !hero && !currency && !groups,
            MarchIntent.Assist or MarchIntent.JoinRally or MarchIntent.Reinforce => units && !hero && !currency && !groups,
            MarchIntent.Hunt => !units && hero && !currency && !groups,
            MarchIntent.Delivery => !units && !hero && currency && !groups,
            MarchIntent.Rally => !units && !hero && !currency && groups,
            MarchIntent.Prisoner => false,
            >= MarchIntent.AttackScout and <= MarchIntent.Reinforce => (units || hero) && !currency && !groups,
            _ => false,
        };
    }

    /// <summary>
    /// Takes the intent from the march itself, whereas CheckMarchItent passes the staging march's
    /// intent to the other overload.
    /// </summary>
    public static bool ValidateDestination(IRealmLocation? destination, March march) => ValidateDestination(destination, march.Intent);

    /// <summary>Whether the destination is of the kind the intent needs.</summary>
    public static bool ValidateDestination(IRealmLocation? destination, MarchIntent intent) => intent switch
    {
        MarchIntent.AttackScout or MarchIntent.AttackMarch or MarchIntent.Build or MarchIntent.Secure => true,
        MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture or MarchIntent.Assist
            or MarchIntent.Delivery or MarchIntent.Transfer or MarchIntent.JoinRally or MarchIntent.Rally => destination is City,
        MarchIntent.AttackNpc or MarchIntent.Gather or MarchIntent.Hunt or MarchIntent.AttackNpcCapturable or MarchIntent.Collect => destination is Location,
        MarchIntent.Contest => destination is null or Location,
        MarchIntent.AttackTerritoryNode or MarchIntent.Reinforce => destination is TerritoryNode,
        _ => false,
    };

    /// <summary>False for a location that only a rally may go to, when the march is no rally.</summary>
    public static bool ValidateRallyOnlyLocation(IRealmLocation? destination, March march) => ValidateRallyOnlyLocation(destination, march.Intent);

    /// <summary>
    /// An empty cell or a target that is no city passes, since only a city can be teleporting here.
    /// </summary>
    public static bool ValidateDestinationTeleporting(IRealmLocation? destination) => destination is not City { Teleporting: true };

    /// <summary>The check of the intent itself, once the destination fits.</summary>
    public static MarchValidationResult ValidateSpecificIntent(StagingMarch stagingMarch) => stagingMarch.intent switch
    {
        MarchIntent.AttackScout => ValidateScoutIntent(stagingMarch),
        MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture or MarchIntent.Rally => ValidateAttackPlayerIntent(stagingMarch),
        MarchIntent.AttackNpc or MarchIntent.AttackNpcCapturable => ValidateAttackNpcIntent(stagingMarch),
        MarchIntent.Assist => ValidateAssistIntent(stagingMarch),
        MarchIntent.Delivery => ValidateDeliveryIntent(stagingMarch),
        MarchIntent.Gather => ValidateGatherIntent(stagingMarch),
        MarchIntent.Transfer => ValidateTransferIntent(stagingMarch),
        MarchIntent.Build => ValidateBuildIntent(stagingMarch),
        MarchIntent.JoinRally => ValidateJoinRallyIntent(stagingMarch),
        MarchIntent.Hunt => ValidateHuntIntent(stagingMarch),
        MarchIntent.AttackTerritoryNode => ValidateAttackTerritoryNodeIntent(stagingMarch),
        MarchIntent.Collect => ValidateCollectIntent(stagingMarch),
        MarchIntent.Reinforce => ValidateReinforceIntent(stagingMarch),
        _ => MarchValidationResult.Success,
    };

    /// <summary>
    /// Only a city has scouting rules; an empty cell or another kind of target passes at once.
    /// </summary>
    public static MarchValidationResult ValidateScoutIntent(StagingMarch stagingMarch)
    {
        if (stagingMarch.target is not City city)
        {
            return MarchValidationResult.Success;
        }

        // The shield is tested before anti-scout and ownership, so a shielded city of the player's
        // own answers TargetShielded, not TargetIsSelf.
        if (city.HasShield())
        {
            return MarchValidationResult.TargetShielded;
        }

        if (city.HasAntiScout())
        {
            return MarchValidationResult.TargetAntiScout;
        }

        return OwnerRelation(city);
    }

    public static MarchValidationResult ValidateAttackPlayerIntent(StagingMarch stagingMarch)
    {
        // Through CheckMarchItent the target is already known to be a city for these intents; this
        // answer is for direct callers.
        if (stagingMarch.target is not City city)
        {
            return MarchValidationResult.Success;
        }

        if (city.HasShield())
        {
            return MarchValidationResult.TargetShielded;
        }

        var relation = OwnerRelation(city);
        if (relation != MarchValidationResult.Success)
        {
            return relation;
        }

        // Only a capture needs a prison, and it must stand in the current player's home city;
        // without a home the answer is PrisonRequired as well.
        if (stagingMarch.intent == MarchIntent.AttackPlayerCapture && !HasPrison(Player.GetCurrentPlayer()?.GetHome()))
        {
            return MarchValidationResult.PrisonRequired;
        }

        return MarchValidationResult.Success;
    }

    public static MarchValidationResult ValidateAttackNpcIntent(StagingMarch stagingMarch)
    {
        // Something must be there to fight: a location without units is refused just like a target
        // that is no location.
        if (stagingMarch.target is not Location location || !location.HasUnits())
        {
            return MarchValidationResult.TargetNoUnits;
        }

        // A landmark is closed to the plain AttackNpc but open to AttackNpcCapturable.
        return stagingMarch.intent == MarchIntent.AttackNpc && location.IsLandmark() ? MarchValidationResult.InvalidDestination : MarchValidationResult.Success;
    }

    /// <summary>
    /// Only the alliance side is tested here; whether another station is allowed is left to
    /// CanAssist at the end of ValidateStagingMarch.
    /// </summary>
    public static MarchValidationResult ValidateAssistIntent(StagingMarch stagingMarch) => ValidateFriendlyCity(stagingMarch);

    /// <summary>
    /// The tax and the carrying capacity are left to CanAffordDelivery, which needs the chosen
    /// currencies.
    /// </summary>
    public static MarchValidationResult ValidateDeliveryIntent(StagingMarch stagingMarch) => ValidateFriendlyCity(stagingMarch);

    public static MarchValidationResult ValidateGatherIntent(StagingMarch stagingMarch) =>
        stagingMarch.target is Location { } location && location.IsResourceTile() ? MarchValidationResult.Success : MarchValidationResult.TargetNoCurrencies;

    /// <summary>
    /// Transfers go between the player's own cities: a friend's city is refused as well, with the
    /// same TargetNotAlly as a stranger's.
    /// </summary>
    public static MarchValidationResult ValidateTransferIntent(StagingMarch stagingMarch) =>
        stagingMarch.target is City city && !IsOwnCity(city) ? MarchValidationResult.TargetNotAlly : MarchValidationResult.Success;

    public static MarchValidationResult ValidateBuildIntent(StagingMarch stagingMarch)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return MarchValidationResult.UnableToMarch;
        }

        if (player.IsInvader())
        {
            return MarchValidationResult.InvalidForInvader;
        }

        int x = stagingMarch.destination.x;
        int y = stagingMarch.destination.y;
        // Looks up what stands on the cell instead of relying on the staged target, which
        // CheckMarchItent does not restrict for Build. An empty cell or a harvest tile may be
        // built on; a city or another location may not.
        var standing = SharedDestinationUtils.GetDestination(player.GetRealmUid(), x, y);
        if (standing is City || (standing is Location location && !location.IsHarvestTile()))
        {
            return MarchValidationResult.InvalidDestination;
        }

        string? realmSubtype = stagingMarch.targetRealm?.Subtype ?? CurrentRealmSubtype(player);
        // A zone forbids building when it is marked instagib or requires a level above 0; a cell
        // outside any zone passes.
        if (SharedWorldMapUtils.GetZone(realmSubtype, x, y) is { } zone && (zone.instagib || zone.level_required > 0))
        {
            return MarchValidationResult.InvalidDestination;
        }

        // Reaching the maximum already refuses, as the build would add one: 2 outposts of 2 fail,
        // 1 of 2 passes. A maximum of 0 forbids building altogether.
        return Outposts(player) >= SharedMarchUtils.GetOutpostMaximum(player) ? MarchValidationResult.OutpostCapacityReached : MarchValidationResult.Success;
    }

    public static MarchValidationResult ValidateJoinRallyIntent(StagingMarch stagingMarch)
    {
        // Joining a rally needs an alliance, whatever the target is.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return MarchValidationResult.TargetNotAlly;
        }

        return stagingMarch.target is City city && !IsFriendly(player, city) ? MarchValidationResult.TargetNotAlly : MarchValidationResult.Success;
    }

    public static MarchValidationResult ValidateHuntIntent(StagingMarch stagingMarch)
    {
        if (Player.GetCurrentPlayer() is not { } player || stagingMarch.target is not Location location || stagingMarch.march is not { } march)
        {
            return MarchValidationResult.TargetNotHuntable;
        }

        // Health below 1 means there is nothing left to hunt.
        if (location.ZuvoravHealth < 1)
        {
            return MarchValidationResult.TargetNotHuntable;
        }

        // The stat is the highest level allowed, inclusive: with 5, a level 5 target passes and a
        // level 6 one does not.
        if (player.GetStatValue(HuntMaximumLevelStat, 0) < location.Level)
        {
            return MarchValidationResult.ZuvoravLevelTooHigh;
        }

        // The chain must lie between 1 and the player's hunting chain stat, both included.
        int chain = march.ChainAttack;
        if (chain < 1 || player.GetStatValue(HuntingChainStat, 0) < chain)
        {
            return MarchValidationResult.InsufficientChainAttacks;
        }

        // Energy grows with the chain and is rounded up once, after the modifier: a chain of 3 at
        // cost 10 with modifier 0.85 gives 25.5, so 26 is needed.
        int energy = (int)Math.Ceiling(chain * location.ZuvoravEnergyCost * player.GetStatValue(HuntEnergyModifierStat, 0));
        // A march without a hero counts as having 0 energy; having exactly the needed energy is
        // enough.
        return (march.Hero?.Energy ?? 0) < energy ? MarchValidationResult.InsufficientHeroEnergy : MarchValidationResult.Success;
    }

    /// <summary>
    /// Refuses only a node held by the player's own alliance. HasAlliance is asked before the ids
    /// are compared, so a player without an alliance cannot match a node by an equal id.
    /// </summary>
    public static MarchValidationResult ValidateAttackTerritoryNodeIntent(StagingMarch stagingMarch) =>
        stagingMarch.target is TerritoryNode node && Player.GetCurrentPlayer() is { } player && player.HasAlliance() && node.GetAllianceUid() == player.GetAllianceUid()
            ? MarchValidationResult.TargetIsAlly
            : MarchValidationResult.Success;

    /// <summary>
    /// A target that is no location reaches the level check as null; within CheckMarchItent such a
    /// target has been refused before.
    /// </summary>
    public static MarchValidationResult ValidateCollectIntent(StagingMarch stagingMarch) =>
        SharedLocationUtils.HasValidCollectLevel(Player.GetCurrentPlayer(), stagingMarch.target as Location) ? MarchValidationResult.Success : MarchValidationResult.CollectLevelTooHigh;

    public static MarchValidationResult ValidateReinforceIntent(StagingMarch stagingMarch)
    {
        // An alliance id below 1 is refused before the comparison counts, so a node cannot match
        // the player on such an id.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || stagingMarch.target is not TerritoryNode node
            || node.GetAllianceUid() < 1 || node.GetAllianceUid() != player.GetAllianceUid())
        {
            return MarchValidationResult.TargetNotAlly;
        }

        // A node without level data has capacity 0 and takes no units. Filling it exactly is
        // allowed: at capacity 1,000 with 900 inside, 100 more pass and 101 do not.
        long capacity = node.GetLevel()?.UnitCapacity ?? 0;
        return stagingMarch.GetUnitsDeployed() + node.GetUnitGroupCount() > capacity ? MarchValidationResult.TerritoryNodeCapacity : MarchValidationResult.Success;
    }

    /// <summary>Whether the city holds the chosen units, each able to march, and all of them fit the march.</summary>
    public static bool HasUnits(Player? player, City city, StagingMarch stagingMarch, List<Unit> units)
    {
        // The capacity belongs to the whole march, so the quantities are summed over the unit
        // types: with a capacity of 500, 300 of one and 250 of another fail at the second, even if
        // the city has both.
        long capacity = stagingMarch.GetMarchUnitCapacity();
        long total = 0;
        foreach (var unit in units)
        {
            // One unit that cannot move refuses the whole march.
            if (unit.GetSpeed() < 1)
            {
                FrameworkLogger.Error("Unit with speed less or equal to 0 cannot march.");
                return false;
            }

            // A type the city does not have counts as quantity 0, so choosing any of it fails.
            if ((city.GetUnit(unit.Subtype)?.Quantity ?? 0) < unit.Quantity)
            {
                return false;
            }

            total += unit.Quantity;
            if (total > capacity)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the city's hero can march: the primary hero structure holds one whose level has a speed.</summary>
    public static bool HasHeroInCity(City city)
    {
        // No hero structure and a structure without a hero end the same way, with no log entry;
        // only a hero without speed is logged.
        if (city.GetPrimaryHeroStructure()?.GetHero() is not { } hero)
        {
            return false;
        }

        if (hero.GetSpeed() <= 0)
        {
            FrameworkLogger.Error("Hero with with speed less or equal to 0 cannot march.");
            return false;
        }

        return true;
    }

    /// <summary>Whether the configured march cost can be paid; true when none is configured.</summary>
    public static bool CanAffordMarchCost()
    {
        string? currency = SharedMarchUtils.GetMarchCostCurrency();
        // With no currency configured the answer is true before the quantity is read.
        return string.IsNullOrEmpty(currency) || SharedCostUtils.CanAffordCost("currency", currency, SharedMarchUtils.GetMarchCostQuantity(), 1);
    }

    /// <summary>Whether the currencies fit what the march can carry and can be paid with their tax.</summary>
    public static bool CanAffordDelivery(Player player, List<Currency> currencies)
    {
        double tax = player.GetStatValue(March.DeliveryTaxStat, 0);
        long capacity = (long)player.GetStatValue(CurrencyCapacityStat, 0);
        long total = 0;
        foreach (var currency in currencies)
        {
            // The capacity limits the sum of the delivered amounts, before tax.
            total += currency.Quantity;
            if (total > capacity)
            {
                return false;
            }

            // The tax comes on top of the delivered amount and is paid in the same currency: if it
            // amounts to 100 on 1,000, the player must hold 1,100. Each currency is compared with
            // its own stock.
            long needed = currency.Quantity + March.DeliveryTax(currency.Quantity, tax);
            if (player.CurrencySet.Quantity(currency.Subtype) < needed)
            {
                return false;
            }
        }

        return true;
    }

    public static bool CanAssist(Player player, IRealmLocation? target) => target is City city && CanAssist(player, city);

    /// <summary>
    /// Whether the player may station units at the city: always where it already has some; else while its
    /// stations, counting the assist marches on their way to other cities once each, stay below its limit.
    /// </summary>
    public static bool CanAssist(Player player, City targetCity)
    {
        long ownerUid = targetCity.Owner?.GetUniqueId() ?? 0;
        // Reinforcing a place where units already stand opens no new station, so the limit is not
        // consulted.
        if (player.HasStationedUnitsAt(ownerUid))
        {
            return true;
        }

        int count = player.GetStationedUnits().Count;
        // Created only when the first other destination is counted, so the usual call allocates no
        // list.
        List<(int X, int Y)>? counted = null;
        foreach (var march in player.GetMarches())
        {
            // Only assist marches still on their way out are looked at.
            if (march.Intent != MarchIntent.Assist || march.Stage != MarchStage.Marching)
            {
                continue;
            }

            // A march already heading for this city means its station is already taken up, so
            // another one is allowed even at the limit.
            if (march.DestinationX == targetCity.X && march.DestinationY == targetCity.Y)
            {
                return true;
            }

            var cell = (march.DestinationX, march.DestinationY);
            // A destination counts once and only if it is a city where the player has no units
            // yet, as that one is already in the starting count. With 1 station and two marches to
            // one other city the count is 2, which a limit of 3 still allows.
            if (SharedDestinationUtils.GetDestinationCity(march) is { } other && !player.HasStationedUnitsAt(other.player?.GetUniqueId() ?? 0)
                && (counted == null || !counted.Contains(cell)))
            {
                (counted ??= []).Add(cell);
                count++;
            }
        }

        return count < (int)player.GetStatValue(StationedUnitsLimitStat, 0);
    }

    /// <summary>Whether the grid of the cell is in the player's realm cache.</summary>
    public static bool IsRealmCached(Player player, int x, int y) =>
        SharedPlayerUtils.GetRealmController()?.GetRealmCache(player.GetRealmUid(), true)?.GetGridDataFromTile(x, y) != null;

    /// <summary>
    /// Both the public overload and CheckMarchItent end here; an empty cell, a city or a location
    /// without the requirement passes.
    /// </summary>
    private static bool ValidateRallyOnlyLocation(IRealmLocation? destination, MarchIntent intent) =>
        destination is not Location { RequireRally: true } || intent == MarchIntent.Rally;

    // An empty blocked cell: a contest may go where only the plain blocking or the no-territory kind stops it;
    // a scout, a march attack or a secure may go next to a silo or the capital; any march may go to a landmark.
    private static bool MayGoOntoBlockedCell(StagingMarch stagingMarch, WorldMap map, int x, int y)
    {
        // A contest is settled by the kind of blocking alone; the landmark, silo and capital
        // searches below are not reached for it.
        if (stagingMarch.intent == MarchIntent.Contest)
        {
            return map.GetTileBlocking(x, y) is not (TileBlocking.Blocked or TileBlocking.NoTerritory);
        }

        // Comes before the intent filter, so a landmark's cell is open to the other intents as
        // well.
        if (HasLandmarkAt(x, y))
        {
            return true;
        }

        if (stagingMarch.intent is not (MarchIntent.AttackScout or MarchIntent.AttackMarch or MarchIntent.Secure)
            || SharedPlayerUtils.GetRealmController() is not { } controller)
        {
            return false;
        }

        long ownerRealm = (stagingMarch.march?.Owner ?? Player.GetCurrentPlayer())?.GetRealmUid() ?? 0;
        if (controller.GetRealmCache(ownerRealm, true) is not { } cache)
        {
            return false;
        }

        // The silo search reaches 1 cell around the target and the capital search 2. The capital
        // is skipped when no subtype is set for it.
        return HasLocationNear(cache, x, y, SiloLandmarkSubtype, SiloSearchSize)
            || (SharedRealmDefines.CapitalLandmarkSubtype is { } capital && HasLocationNear(cache, x, y, capital, CapitalSearchSize));
    }

    private static bool HasLandmarkAt(int x, int y)
    {
        // Without an instance manager or location cache no landmark is known, and the cell stays
        // blocked.
        if (SharedPlayerUtils.GetInstanceManager()?.LocationCache?.GetLandmarkLocations() is not { } landmarks)
        {
            return false;
        }

        foreach (var landmark in landmarks)
        {
            // A landmark that yields no valid tile is passed over.
            if (landmark.GetValidTile() is { } tile && tile.x == x && tile.y == y)
            {
                return true;
            }
        }

        return false;
    }

    // A location of the subtype within the size × size cells centred on (x, y).
    private static bool HasLocationNear(RealmCache cache, int x, int y, string subtype, int size)
    {
        // Integer division gives the cells on each side of the centre: size 3 reaches 1 and covers
        // x - 1 to x + 1, size 5 reaches 2. An even size would cover one cell more than it says,
        // as 4 also reaches 2.
        int reach = size / 2;
        for (int cellX = x - reach; cellX <= x + reach; cellX++)
        {
            for (int cellY = y - reach; cellY <= y + reach; cellY++)
            {
                // The grid is looked up for each cell because the square may cross from one grid
                // into the next; a cell whose grid is missing counts as holding nothing.
                if (cache.GetGridDataFromTile(cellX, cellY)?.GetLocationAt(cellX, cellY) is { } location
                    && string.Equals(location.Subtype, subtype, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The realm's map: the target realm's, else that of the player's realm for a march made without one.
    private static WorldMap? GetWorldMap(StagingMarch stagingMarch)
    {
        // Only an id above 0 names a realm, both for the staged one and for the fallback. The
        // owner's realm is preferred to the current player's.
        long realmUid = stagingMarch.realmUid > 0 ? stagingMarch.realmUid : (stagingMarch.march?.Owner ?? Player.GetCurrentPlayer())?.GetRealmUid() ?? 0;
        return realmUid > 0 ? SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true)?.GetWorldMap() : null;
    }

    private static MarchValidationResult ValidateFriendlyCity(StagingMarch stagingMarch)
    {
        // The alliance is required first, so a player without one gets TargetNotAlly even for a
        // city of their own.
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return MarchValidationResult.TargetNotAlly;
        }

        if (stagingMarch.target is not City city)
        {
            return MarchValidationResult.Success;
        }

        // Has to precede the friendship test so that the player's own city gets its own reason.
        if (IsOwnCity(city))
        {
            return MarchValidationResult.TargetIsSelf;
        }

        return IsFriendly(player, city) ? MarchValidationResult.Success : MarchValidationResult.TargetNotAlly;
    }

    // Self first, then a friendly owner.
    private static MarchValidationResult OwnerRelation(City city)
    {
        if (IsOwnCity(city))
        {
            return MarchValidationResult.TargetIsSelf;
        }

        // Success here means neither own nor friendly, which includes a city without an owner.
        return Player.GetCurrentPlayer() is { } player && IsFriendly(player, city) ? MarchValidationResult.TargetIsAlly : MarchValidationResult.Success;
    }

    /// <summary>
    /// False without a current player or for a city without an owner, so callers treat such a city
    /// as somebody else's.
    /// </summary>
    private static bool IsOwnCity(City city) => city.Owner is { } owner && Player.GetCurrentPlayer() is { } player && owner.GetUniqueId() == player.UniqueId;

    /// <summary>
    /// Passes both the owner's id and the owner's alliance id, so IsFriendlyWith can judge by
    /// either; a city without an owner is not friendly.
    /// </summary>
    private static bool IsFriendly(Player player, City city) =>
        city.Owner is { } owner && player.IsFriendlyWith(owner.GetUniqueId(), owner.GetAllianceUid());

    private static bool HasPrison(City? home)
    {
        if (home == null)
        {
            return false;
        }

        foreach (var structure in home.GetStructures())
        {
            if (structure.IsPrison())
            {
                return true;
            }
        }

        return false;
    }

    private static int Outposts(Player player)
    {
        int count = 0;
        foreach (var city in player.GetCities())
        {
            if (city.IsOutpost())
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Takes the subtype from the cached realm of the player and falls back to the default realm
    /// mold, so the zone lookup in ValidateBuildIntent still has a realm to go by.
    /// </summary>
    private static string? CurrentRealmSubtype(Player player) =>
        SharedPlayerUtils.GetRealmController()?.GetRealmCache(player.GetRealmUid(), true)?.Realm?.Subtype ?? RealmMold.DefaultRealmMold;
}
