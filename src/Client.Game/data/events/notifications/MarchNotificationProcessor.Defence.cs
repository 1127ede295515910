/*
 * Applies a report that the player was attacked. HandleAttacked first settles the city, through
 * either MoveFallenHome or ApplyCityDamage, then the march that was hit, then a captured hero, and
 * last the plunder. Outcomes are still named from the attacker's side, so a defeat in the report
 * means the player's march held. Times are set from the server's clock, and changes to the city
 * and hero are announced through the shared player events.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Events.Notifications;

// The player was attacked: what became of the city, the march that was caught, the hero, and the plunder.
public partial class MarchNotificationProcessor
{
    private static void HandleAttacked(Player player, AttackedNotification notification)
    {
        // Everything after this writes to the player's own cities, marches, hero and currencies,
        // so a report about another target has to stop here.
        if (notification.targetOwnerUid != player.GetUniqueId())
        {
            LogUtils.LogError("Should never happen");
            return;
        }

        // New coordinates count only for the home city. The two branches exclude each other, so a
        // home that has been moved and restored does not also take the reported damage.
        if (notification.cityTeleportX is { } teleportX && notification.cityTeleportY is { } teleportY && notification.citySubtype == City.HomeSubtype)
        {
            MoveFallenHome(player, notification, teleportX, teleportY);
        }
        else if (notification.cityLifeRemaining is { } life)
        {
            ApplyCityDamage(player, notification, life);
        }

        HandleAttackedMarch(player, notification);
        if (notification.capturedHero != null)
        {
            HandleHeroCaptured(player, notification);
        }

        // Attacks with any other intent cost the player no currencies.
        if (notification.intent is MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.Rally)
        {
            TakePlunder(player, notification);
        }
    }

    // The home city fell: it moves away shielded and whole, and every march to and from its cell turns back.
    private static void MoveFallenHome(Player player, AttackedNotification notification, int teleportX, int teleportY)
    {
        if (player.GetHome() is not { } home)
        {
            LogUtils.LogWarning("Unable to find home city to destroy");
            return;
        }

        // The old position is kept because the teleport may change it, and the event at the end
        // reports where the city stood.
        int previousX = home.X;
        int previousY = home.Y;
        home.ShieldExpireTime = TimerManager.GetServerTimeSeconds() + City.GetRandomTeleportShieldDuration();
        home.Health = home.MaxHealth;
        // The home is moved only while it still stands on the attacked cell, so one that has
        // already left is not moved again. The shield and full health are given either way.
        if (home.X == notification.destinationX && home.Y == notification.destinationY)
        {
            // An invader's home is sent back to its home realm, while any other home moves to the
            // new cell within the realm.
            if (player.IsInvader())
            {
                player.Controller?.BeginReturnToHomeRealm(home, teleportX, teleportY, player.HomeRealm);
            }
            else
            {
                player.Controller?.BeginTeleportCity(home, teleportX, teleportY, null);
            }
        }

        // The recall uses the attacked cell from the report, not the home's current position,
        // since the marches were bound to that cell.
        player.Controller?.RecallIncomingOutgoingMarches(notification.destinationX, notification.destinationY);
        SharedPlayerUtils.GetPlayerEvents()?.InvokeCityEvent(new CityEventArgs(home, previousX, previousY, CityEventType.DestroyedHome));
    }

    private static void ApplyCityDamage(Player player, AttackedNotification notification, long life)
    {
        // With no life left, only an outpost is acted on; for any other city this returns without
        // touching its health or raising an event.
        if (life == 0)
        {
            // An outpost with nothing left is gone.
            if (player.GetCity(notification.destinationX, notification.destinationY) is { } fallen && fallen.IsOutpost())
            {
                player.Controller?.DemolishCity(fallen, true);
            }

            return;
        }

        if (GetAttackedCity(player, notification, atCellFirst: false) is not { } city)
        {
            return;
        }

        // The life is a long and the health an int, so it is clamped before the cast:
        // 3,000,000,000 becomes 2,147,483,647 instead of wrapping to a negative number.
        int health = (int)Math.Clamp(life, int.MinValue, int.MaxValue);
        // The comparison needs the old health, so it comes before the assignment. Health that is
        // equal or higher is stored without a Damaged event.
        if (health < city.Health)
        {
            SharedPlayerUtils.GetPlayerEvents()?.InvokeCityEvent(new CityEventArgs(city, CityEventType.Damaged));
        }

        city.Health = health;
    }

    private static void HandleAttackedMarch(Player player, AttackedNotification notification)
    {
        // A report without a target march, or with one the player no longer has, leaves the
        // marches alone.
        if (notification.targetMarchId is not { } targetMarchId || player.GetMarch(targetMarchId) is not { } march)
        {
            return;
        }

        switch (notification.outcome)
        {
            case CombatOutcome.DefeatAnnihilation:
            case CombatOutcome.DrawPower:
            case CombatOutcome.DefeatPower:
                // The march survived and stays where it is. Its stage times are replaced only when
                // the report has both, so start and end always come from the same report.
                if (notification.targetStageStartTs is { } start && notification.targetStageCompleteTs is { } complete)
                {
                    march.SetStageStartTime(start);
                    march.SetStageCompleteTime(complete);
                }

                break;
            // Either outcome leaves the defending march without troops, so it is removed instead
            // of recalled.
            case CombatOutcome.DrawAnnihilation:
            case CombatOutcome.VictoryAnnihilation:
                march.Destroy();
                break;
            // The march was beaten but not wiped out, so what is left of it turns back.
            case CombatOutcome.VictoryPower:
                march.Recall();
                break;
        }
    }

    // The attacker took the player's hero: it leaves its structure and is recorded as held at the captor's city.
    private static void HandleHeroCaptured(Player player, AttackedNotification notification)
    {
        MarchHero record = notification.capturedHero!;
        Hero? hero = player.GetHero();
        // When the client has no hero, one is rebuilt from the report's record and given the
        // player as its owner. The error is logged even if that works, and the method gives up
        // only if it does not.
        if (hero == null)
        {
            hero = record.CreateHero(true);
            if (hero != null)
            {
                hero.NetworkOwnerName = player.GetName();
                hero.NetworkOwnerIcon = record.icon;
                hero.OwnerUniqueId = player.GetUniqueId();
            }

            LogUtils.LogError("Hero was null when attacked");
        }

        if (hero == null)
        {
            return;
        }

        hero.ReturnTime = TimerManager.GetServerTimeSeconds() + Hero.HeroCaptureTime;
        Structure? structure;
        // The structure is sought first in the city on the attacked cell, then by the hero's own
        // structure id, and last in the home city.
        if (player.GetCity(notification.destinationX, notification.destinationY) is { } city)
        {
            structure = city.GetPrimaryHeroStructure();
        }
        else if (hero.StructureUid > 0)
        {
            structure = SharedStructureUtils.GetByUid(hero.StructureUid);
        }
        else
        {
            LogUtils.LogError("Unable to find hero city at: " + notification.destinationX + ", " + notification.destinationY);
            structure = player.GetHome()?.GetPrimaryHeroStructure();
        }

        // Without a structure there is no removal and no event, but the captivity is still
        // recorded below.
        if (structure != null)
        {
            structure.RemoveHeroByUid(hero.UniqueIdObject.UniqueId);
            SharedPlayerUtils.GetPlayerEvents()?.InvokeHeroEvent(new HeroStructureEventArgs(hero, structure, HeroEventType.Captured));
        }

        // The report's owner is the attacker, so the captive is filed under his id and name.
        // Missing captor coordinates become 0.
        var captive = CapturedHeroes.Create(notification.capturedHeroCityX ?? 0, notification.capturedHeroCityY ?? 0, notification.ownerUid, notification.ownerName);
        captive.GetHeroes().Add(hero);
        // The record joins the existing list if there is one; otherwise a new list is set with it
        // as the only entry.
        if (player.NetworkCapturedHeroes is { } captives)
        {
            captives.Add(captive);
        }
        else
        {
            player.SetCapturedHeroes([captive]);
        }
    }

    private static void TakePlunder(Player player, AttackedNotification notification)
    {
        // Plunder comes from two pools: structure currencies leave the attacked city, and player
        // currencies leave the player's own set. A city that cannot be found is logged and does
        // not stop the second.
        if (notification.structureCurrencies.Count > 0)
        {
            if (GetAttackedCity(player, notification, atCellFirst: true) is { } city)
            {
                foreach (Currency currency in notification.structureCurrencies)
                {
                    city.StealResources(currency);
                }
            }
            else
            {
                LogUtils.LogError("Unable to find raid city at: " + notification.destinationX + ", " + notification.destinationY);
            }
        }

        foreach (Currency currency in notification.playerCurrencies)
        {
            player.CurrencySet.Subtract(currency);
        }
    }
}
