using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// What the client mirrors when the server has executed or revived a hero.
public static partial class SharedHeroUtils
{
    /// <summary>The player's hero was executed: it lies in a hospital of the home city until it is revived.</summary>
    public static bool Execute(Hero hero)
    {
        if (GetHomeCity("Execute was unable to find home city") is not { } home)
        {
            return false;
        }

        SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Executed));
        home.AddDeadHero(hero);
        return true;
    }

    /// <summary>An enemy hero held in the home city's prison was executed: it leaves the prison.</summary>
    public static bool EnemyExecuted(Hero hero)
    {
        if (GetHomeCity("Execute was unable to find home city") is not { } home)
        {
            return false;
        }

        foreach (var prison in home.GetStructures())
        {
            if (!prison.IsPrison())
            {
                continue;
            }

            var held = prison.GetHeroes().Find(prisoner => ReferenceEquals(prisoner, hero) || prisoner.UniqueIdObject.UniqueId == hero.UniqueIdObject.UniqueId);
            if (held != null)
            {
                prison.RemoveHero(held);
                return true;
            }

            return false;
        }

        return false;
    }

    /// <summary>The hero in a hospital comes back at once and is stationed in the primary hero structure.</summary>
    public static bool Revive()
    {
        if (GetHomeCity("Revive was unable to find home city") is not { } home)
        {
            return false;
        }

        var hospital = home.GetHospitalContainingHero();
        if (hospital?.GetHero() is not { } hero)
        {
            LogUtils.LogWarning("Unable to find hospital that contains a hero to revive.");
            return false;
        }

        hero.ReturnTime = 0;
        hospital.RemoveHero(hero);
        var station = home.GetPrimaryHeroStructure();
        if (station == null)
        {
            LogUtils.LogWarning("Unable to find a hero structure.");
        }
        else
        {
            station.AddHero(hero);
        }

        if (SharedPlayerUtils.GetPlayerEvents() is { } hub)
        {
            hub.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Revived));
            if (station != null)
            {
                hub.InvokeHeroEvent(new HeroStructureEventArgs(hero, station, HeroEventType.Stationed));
            }
            else
            {
                hub.InvokeHeroEvent(new HeroEventArgs(hero, HeroEventType.Stationed));
            }
        }

        return true;
    }

    // The mirror needs a player whose controller is attached; without a home city the error is logged.
    private static City? GetHomeCity(string error)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || SharedPlayerUtils.GetPlayerController() == null)
        {
            return null;
        }

        var home = player.GetHomeCity();
        if (home == null)
        {
            LogUtils.LogError(error);
        }

        return home;
    }
}
