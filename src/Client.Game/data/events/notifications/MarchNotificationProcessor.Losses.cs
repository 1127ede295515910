/*
 * Applies what a fight cost the player to everything but the units of the player's march: city
 * defenders, stationed allies, carriers, heroes, the hospital and captives. The handlers work from
 * the combat report and find the loser where it is held, in the march if there is one and in a
 * city otherwise. UpdateDefendingUnits passes the city on to UpdateAlliedUnitsFromCombat, which
 * takes the other players' dead from its station. Fallen heroes and wounded units move to the home
 * city, and HandleRescuedHeroes handles both the rescuer and the captor who lost.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Events.Notifications;

// What a fight cost the player outside the march: the city's defenders and the allies stationed there, the
// carriers and the hero, the wounded who reach the hospital, and the heroes a victory set free.
public partial class MarchNotificationProcessor
{
    /// <summary>A defended city loses its dead, and so do the allies stationed in it.</summary>
    public static void UpdateDefendingUnits(Player player, CombatMarchNotification notification, MarchArmy playerArmy, MarchTroopCombatData? troops)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(playerArmy);
        // Only an attack on the player with one of these four intents costs a city its units; a
        // report on the player's own attack leaves the cities untouched.
        if (notification.source != NotificationSource.Attacked
            || notification.intent is not (MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture or MarchIntent.Rally))
        {
            return;
        }

        // The cell is tried first because a player can have several cities. The home city is the
        // fallback when the report names the home subtype but no city of the player stands at that
        // cell, as can happen once it has moved.
        City? city = GetAttackedCity(player, notification, atCellFirst: true);
        if (city == null)
        {
            LogUtils.LogError("Unable to update units for missing city: " + notification.citySubtype + " core: " + notification.cityCoreSubtype);
            return;
        }

        // Null troops cost the city none of its own units, yet the allied losses below are still
        // taken, since those are read from playerArmy.
        foreach (Unit dead in troops?.deadUnits ?? [])
        {
            city.RemoveUnits(dead.Subtype, dead.Quantity);
        }

        UpdateAlliedUnitsFromCombat(city, playerArmy);
    }

    /// <summary>The dead of every other player on the defending side leave the city's station.</summary>
    public static void UpdateAlliedUnitsFromCombat(City city, MarchArmy playerArmy)
    {
        ArgumentNullException.ThrowIfNull(city);
        ArgumentNullException.ThrowIfNull(playerArmy);
        if (SharedPlayerUtils.GetServiceNoErrors<ICityService>() is not { } cities || cities.GetStationStructure(city) is not { } station)
        {
            return;
        }

        // Marks the entry to skip: UpdateDefendingUnits has already removed the player's own dead
        // from the city, and handling them here would take them from the station as well.
        long ownUid = Player.GetCurrentPlayer()?.GetUniqueId() ?? -1;
        foreach (MarchTroopCombatData ally in playerArmy.troopData)
        {
            if (ally.playerUid == ownUid)
            {
                continue;
            }

            foreach (Unit dead in ally.deadUnits)
            {
                // The dead are rebuilt with the ally's uid as owner, because the station can hold
                // units of several players and the removal has to say whose they are.
                if (Unit.Create(dead.Subtype, ally.playerUid, dead.Quantity) is { } lost)
                {
                    station.RemoveUnit(lost);
                }
            }
        }
    }

    /// <summary>Every carrier the report leaves without health dies: those of the march, or the city's own.</summary>
    public static void HandleDeadCarriers(Player player, CombatMarchNotification notification, MarchArmy playerArmy, March? march)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(playerArmy);
        // No carrier dies while carrier attributes are switched off or when the report lists none.
        if (!SharedMarchDefines.CarriersAttributes || playerArmy.carriers == null)
        {
            return;
        }

        foreach (MarchCarrier reported in playerArmy.carriers)
        {
            // The same limit as UpdateKillStats uses for the enemy: a carrier with health 1
            // survives, one with 0 is dead.
            if (reported.carrierHealth >= 1)
            {
                continue;
            }

            // The search goes from the march to the player's city at the fight's cell and then to
            // the home city. The carrier ids are read from these holders.
            if (march != null)
            {
                foreach (var assigned in march.GetAllAssignedCarriers())
                {
                    Kill(player, assigned.Id, "Unable to find carrier to kill: ");
                }
            }
            else if (player.GetCity(notification.destinationX, notification.destinationY) is { } city)
            {
                Kill(player, city.CarrierId, "Unable to find carrier to kill: ");
            }
            else if (player.GetHome() is { } home)
            {
                Kill(player, home.CarrierId, "Unable to find carrier to kill (home): ");
            }
        }
    }

    /// <summary>A hero the report says fell, and nobody took, goes to the home city's hospital.</summary>
    public static void HandleDeadHeroes(Player player, CombatMarchNotification notification, MarchArmy playerArmy, March? march)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        ArgumentNullException.ThrowIfNull(playerArmy);
        if (!playerArmy.IsHeroDead() || notification.capturedHero != null)
        {
            return;
        }

        Hero? hero = null;
        if (march?.Hero is { } marching)
        {
            // The hero has to leave the march before going to the hospital, or two places would
            // hold the same hero.
            hero = marching;
            march.Hero = null;
        }
        else
        {
            foreach (City city in player.GetCities())
            {
                if (city.GetPrimaryHeroStructure() is { } structure && structure.GetHero() is { } held)
                {
                    // A stationed hero follows the same rule and is taken out of its structure
                    // before the hospital gets it.
                    structure.RemoveHero(held);
                    hero = held;
                }
            }
        }

        // Last resort: neither a march nor a city held the hero, so one is built from the report,
        // which may have no hero data either.
        hero ??= playerArmy.hero?.CreateHero(true);
        if (hero != null)
        {
            player.GetHome()?.AddDeadHero(hero);
        }
    }

    /// <summary>The wounded of the player's side reach the home city's hospital.</summary>
    public static void HandleHospitalUnits(Player player, CombatMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        long uid = player.GetUniqueId();
        IReadOnlyList<Unit> units;
        // The target's side is tested first, and a player who is on neither side gets nothing from
        // the report.
        if (notification.targetOwnerUid == uid)
        {
            // With the setting on, an attack that names a target march sends the player's dead
            // from the combat result, or an empty list if the result has no entry for the player.
            // In all other cases the report's saved defender units are used.
            units = SharedMarchDefines.InteractingDeadToHospital && notification.source == NotificationSource.Attacked && notification.targetMarchId.HasValue
                ? notification.combatResult.defender.GetByOwner(uid)?.deadUnits ?? []
                : notification.savedDefenderUnits;
        }
        else if (notification.ownerUid == uid)
        {
            units = notification.savedAttackerUnits;
        }
        else
        {
            return;
        }

        // Leaving here also skips the hospital event, so listeners are not told of an admission
        // that did not take place.
        if (units.Count == 0 || player.GetHome() is not { } home)
        {
            return;
        }

        // The report's units are read-only; the hospital keeps units of its own.
        home.AddDeadUnits(units.Select(unit => Unit.Create(unit.Subtype, uid, unit.Quantity)).OfType<Unit>());
        // Raised after the units are added, so a listener that reads the home city finds them
        // there.
        SharedPlayerUtils.GetPlayerEvents()?.InvokeHospitalEvent(new HospitalEventArgs(HospitalEventType.UnitsAdded, home));
    }

    /// <summary>Heroes a victory set free: the player's own come home, and a defeated captor loses its prisoners.</summary>
    public static void HandleRescuedHeroes(Player player, CombatMarchNotification notification)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.rescuedHeroes.Count == 0)
        {
            return;
        }

        long uid = player.GetUniqueId();
        if (notification.ownerUid == uid)
        {
            // The report can list heroes of several owners; the attacker takes back only those
            // with the player's uid.
            foreach (MarchHero rescued in notification.rescuedHeroes.Where(hero => hero.ownerUid == uid))
            {
                // The captive the client already knows is preferred, and the report's data is used
                // only when there is none.
                Hero? hero = player.GetHeroCapturedByEnemy() ?? rescued.CreateHero(true);
                if (hero == null)
                {
                    continue;
                }

                player.GetHome()?.GetPrimaryHeroStructure()?.AddHero(hero);
                if (player.NetworkCapturedHeroes is { Count: > 0 } captives)
                {
                    // One captive record goes for each rescued hero: with three records and two
                    // rescues one is left, and when the last one goes the list is set to null.
                    captives.RemoveAt(0);
                    if (captives.Count == 0)
                    {
                        player.SetCapturedHeroes(null);
                    }
                }

                // The rescue is announced before the stationing, and both come after the captive
                // list has been brought up to date.
                SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Rescued));
                SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Stationed));
            }
        }
        else if (notification.targetOwnerUid == uid)
        {
            // Here the player is the captor who lost. The prisoners are looked for only in the
            // city at the fight's cell, with no fallback to the home city.
            if (player.GetCity(notification.destinationX, notification.destinationY) is not { } city)
            {
                LogUtils.LogError("Unable to find city for rescued heroes at: " + notification.destinationX + ", " + notification.destinationY);
                return;
            }

            foreach (MarchHero rescued in notification.rescuedHeroes)
            {
                // Removal goes by the hero's own uid and without an owner filter, since prisoners
                // belong to other players.
                city.RemoveCapturedHero(rescued.uid);
            }
        }
    }

    // The city a fight was about: at the report's cell, or the home city when the report names a home.
    private static City? GetAttackedCity(Player player, CombatMarchNotification notification, bool atCellFirst)
    {
        // With atCellFirst the home city is only a fallback. Without it, a report that names the
        // home subtype goes straight to the home city and does not look at the cell.
        bool home = notification.citySubtype == City.HomeSubtype;
        return atCellFirst
            ? player.GetCity(notification.destinationX, notification.destinationY) ?? (home ? player.GetHome() : null)
            : home ? player.GetHome() : player.GetCity(notification.destinationX, notification.destinationY);
    }

    private static void Kill(Player player, long carrierId, string error)
    {
        // An id the player has no carrier for is logged and nothing is thrown, so the caller's
        // loop goes on with the next carrier.
        if (player.GetCarrier(carrierId) is { } carrier)
        {
            carrier.Kill();
        }
        else
        {
            LogUtils.LogError(error + carrierId);
        }
    }
}
