/*
 * Tracks what protects the city and what harms it: shield, anti-scout and fake army covers,
 * teleport state, demolition, health and nukes. A cover is stored as the server second at which it
 * ends, so it runs out by comparison with the clock and needs no timer. Applying or cancelling a
 * cover tells listeners through a buff event, while damage and healing raise city events.
 * Durations and rates come from the server config, with the constants as defaults. Regeneration is
 * worked out from elapsed minutes and the time of the last damage, which a nuke moves into the
 * future.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Cities;

public partial class City
{
    public const int DefaultRegenRate = 50;
    /// <summary>
    /// In minutes, like the config value it replaces; the getter turns it into seconds, so 20
    /// becomes 1200.
    /// </summary>
    public const int DefaultRegenCooldownMinutes = 20;
    public const int DefaultNukeCooldownMinutes = 240;
    public const int DefaultRandomTeleportShield = 43200;
    public const int DefaultHostileShieldCooldown = 600;
    public const string CombatSection = "combat";

    /// <summary>A teleport state that is not set again within this many seconds is stale.</summary>
    public const int TeleportStateSeconds = 10;

    public const int NukeBuffSeconds = 14400;

    /// <summary>
    /// Nuke adds one buff for each of these modifiers.
    /// </summary>
    private static readonly string[] NukedGenerateModifiers =
    [
        "currency3_generate_modifier", "currency4_generate_modifier", "currency5_generate_modifier", "currency6_generate_modifier",
    ];

    /// <summary>Health regained per minute.</summary>
    public static int GetCityRegenRate() => Config()?.GetInteger("city_regen_rate", DefaultRegenRate) ?? DefaultRegenRate;

    /// <summary>Seconds after the last damage before the health starts to come back.</summary>
    public static int GetCityRegenCooldownSeconds() => (Config()?.GetInteger("city_regen_cooldown", DefaultRegenCooldownMinutes) ?? DefaultRegenCooldownMinutes) * 60;

    /// <summary>Seconds during which a nuke holds the health back.</summary>
    public static int GetCityNukeCooldownSeconds() => (Config()?.GetInteger("city_nuke_cooldown", DefaultNukeCooldownMinutes) ?? DefaultNukeCooldownMinutes) * 60;

    /// <summary>
    /// The default applies both without a config and when the config lacks the key.
    /// </summary>
    public static int GetRandomTeleportShieldDuration() =>
        Config()?.GetInteger("random_teleport_shield", DefaultRandomTeleportShield) ?? DefaultRandomTeleportShield;

    /// <summary>Seconds during which a dropped shield cannot be raised again.</summary>
    public static int GetHostileShieldCooldown() =>
        Config()?.GetInteger(CombatSection, "hostile_shield_cooldown", DefaultHostileShieldCooldown) ?? DefaultHostileShieldCooldown;

    public void ApplyShield(long shieldDuration)
    {
        // A duration below 1 is logged and changes nothing, so a running shield cannot be
        // shortened this way.
        if (shieldDuration < 1)
        {
            FrameworkLogger.Error("Failed to apply shield with duration: " + shieldDuration);
            return;
        }

        ShieldExpireTime = ApplyCover(ShieldExpireTime, shieldDuration, CityBuffType.Shield);
    }

    public void ApplyAntiScout(long antiScoutDuration)
    {
        // Zero is accepted here: the event is raised and the end of a running cover stays where it
        // was.
        if (antiScoutDuration < 0)
        {
            FrameworkLogger.Error("Failed to apply anti scout with duration: " + antiScoutDuration);
            return;
        }

        AntiScoutExpireTime = ApplyCover(AntiScoutExpireTime, antiScoutDuration, CityBuffType.AntiScout);
    }

    public void ApplyFakeArmy(long fakeArmyDuration)
    {
        if (fakeArmyDuration < 1)
        {
            FrameworkLogger.Error("Failed to apply fake army with duration: " + fakeArmyDuration);
            return;
        }

        FakeArmyExpireTime = ApplyCover(FakeArmyExpireTime, fakeArmyDuration, CityBuffType.FakeArmy);
    }

    /// <summary>
    /// The end is exclusive: in the very second of the expiry time the shield is already down.
    /// </summary>
    public bool HasShield() => Now() < ShieldExpireTime;

    public bool HasAntiScout() => Now() < AntiScoutExpireTime;

    public bool HasFakeArmy() => Now() < FakeArmyExpireTime;

    /// <summary>Drops the shield; the hostile-shield cooldown starts whether or not one was up. True when one was.</summary>
    public bool CancelShield()
    {
        long now = Now();
        // Must be read before the next line overwrites the expiry time, or the result and the
        // event would be lost.
        bool active = now < ShieldExpireTime;
        // One second in the past, so HasShield is false at once.
        ShieldExpireTime = now - 1;
        int cooldown = GetHostileShieldCooldown();
        if (cooldown > 0)
        {
            // At time 1000 with the default of 600 this is 1600. A cooldown of 0 or less leaves
            // the earlier timestamp alone.
            HostileShieldTimeStamp = now + cooldown;
        }

        if (active)
        {
            RaiseBuffEvent(CityBuffType.Shield, CityBuffEventType.Remove);
        }

        return active;
    }

    /// <summary>
    /// Ends the cover at once and raises the event only if it was up; unlike the shield, it starts
    /// no cooldown.
    /// </summary>
    public void CancelAntiScout()
    {
        long now = Now();
        bool active = now < AntiScoutExpireTime;
        AntiScoutExpireTime = now - 1;
        if (active)
        {
            RaiseBuffEvent(CityBuffType.AntiScout, CityBuffEventType.Remove);
        }
    }

    /// <summary>
    /// The last second is included: a timestamp of 1600 still holds the shield back at 1600.
    /// </summary>
    public bool HasHostileShieldCooldown() => HostileShieldTimeStamp >= Now();

    public void SetTeleportState(TeleportType state)
    {
        // Going idle keeps the old time, as an idle state cannot go stale.
        if (state != TeleportType.Idle)
        {
            lastTeleportTime = Now();
        }

        teleportState = state;
    }

    /// <summary>The teleport state; one not set again within ten seconds has gone stale and reads, from then on, as idle.</summary>
    public TeleportType GetTeleportState()
    {
        // A state set at second 100 is returned up to 109; the first read from 110 on logs a
        // warning and stores idle, so this getter can change the city.
        if (teleportState == TeleportType.Idle || Now() < lastTeleportTime + TeleportStateSeconds)
        {
            return teleportState;
        }

        FrameworkLogger.Warning("Resetting teleport state from: " + teleportState + " to idle");
        teleportState = TeleportType.Idle;
        return TeleportType.Idle;
    }

    public void StartDemolish(long demolitionCompleteTime)
    {
        DemolitionCompleteTime = demolitionCompleteTime;
        // The event is for the current player's own city and a real completion time; passing 0
        // clears the demolition without an event.
        if (demolitionCompleteTime >= 1 && Owner != null && Owner.IsCurrentPlayer())
        {
            ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CityEventArgs(this, CityEventType.DemolishStart));
        }
    }

    /// <summary>
    /// Stays true after the completion time has passed, until the time is set back to 0.
    /// </summary>
    public bool IsDemolishing() => DemolitionCompleteTime > 0;

    /// <summary>
    /// Keeps the health between 0 and MaxHealth and raises an event for any adjustment but 0, even
    /// when the limit leaves the health unchanged.
    /// </summary>
    public void AdjustHealth(int healthAdjustment)
    {
        if (healthAdjustment == 0)
        {
            return;
        }

        if (healthAdjustment < 0)
        {
            Health = Math.Max(Health + healthAdjustment, 0);
            // Restarts the wait before regeneration; healing leaves this time alone.
            LastDamagedTime = Now();
            RaiseCityEvent(CityEventType.Damaged);
        }
        else
        {
            Health = Math.Min(Health + healthAdjustment, MaxHealth);
            RaiseCityEvent(CityEventType.Healed);
        }
    }

    /// <summary>
    /// The number of minutes must not be negative, as the product would then count as damage and
    /// reset the last damaged time. The cooldown is not checked here, so the caller has to do that.
    /// </summary>
    public void Regenerate(int numOfMinutes)
    {
        if (Health < MaxHealth)
        {
            AdjustHealth(numOfMinutes * GetCityRegenRate());
        }
    }

    /// <summary>The health after that many minutes of regeneration, stored only when <paramref name="applyHealth"/>; no event.</summary>
    public int RegenerateHealth(int minutesPassed, bool applyHealth)
    {
        if (minutesPassed <= 0)
        {
            return Health;
        }

        // Multiplied as long, because a very long absence would overflow an int; the minimum
        // brings the result back into range.
        int health = (int)Math.Min(MaxHealth, Health + ((long)minutesPassed * GetCityRegenRate()));
        if (applyHealth)
        {
            Health = health;
        }

        return health;
    }

    /// <summary>Another player's city health as it has come back since the server last saw the player, without asking the server.</summary>
    public int GetDisplayHealth()
    {
        // The stored value is used for a full city, one without an owner and the current player's
        // own.
        if (Health >= MaxHealth || Owner == null || Owner.IsCurrentPlayer())
        {
            return Health;
        }

        long now = Now();
        long last = Owner.GetLastAccessedTime();
        // Without an access time, or with one that is not in the past, there is no span to
        // regenerate over.
        if (!(last > 0 && last < now))
        {
            return Health;
        }

        // Whole minutes only; the rest of a started minute brings no health.
        long minutes = (now - last) / 60;
        if (LastDamagedTime > 0)
        {
            long regenStart = LastDamagedTime + GetCityRegenCooldownSeconds();
            long windowStart = now - (minutes * 60);
            if (windowStart < regenStart)
            {
                // Takes off the minutes that fall into the cooldown, rounded up. At time 10000
                // with last access at 4000 there are 100 minutes; damage at 3000 and a cooldown of
                // 1200 put the start at 4200, so 200 seconds cost 4 minutes and 96 remain. When
                // the cooldown covers the whole span the number is 0 or less, and RegenerateHealth
                // returns the stored health.
                minutes -= (long)MathF.Ceiling((regenStart - windowStart) / 60f);
            }
        }

        return RegenerateHealth((int)Math.Clamp(minutes, int.MinValue, int.MaxValue), false);
    }

    /// <summary>A nuke: the home city's generation drops for four hours, the health falls to 40%, and regeneration waits out the nuke.</summary>
    public void Nuke()
    {
        var player = ModelSession.GetCurrentPlayer();
        // The generation buffs are for the current player's home city; the health loss below
        // applies to any city.
        if (IsHome() && player != null && ReferenceEquals(Owner, player))
        {
            foreach (var modifier in NukedGenerateModifiers)
            {
                player.BuffManager.AddBuff(Buff.CreateBuff(modifier, BuffSourceType.Nuke, 0, -0.6f, NukeBuffSeconds, false), 1);
            }
        }

        // Rounded up, so 101 becomes 41 and a health of 1 stays 1: a nuke alone never brings the
        // health to 0.
        Health = (int)MathF.Ceiling(Health * 0.4f);
        RaiseCityEvent(CityEventType.Damaged);
        // Regeneration starts one regeneration cooldown after this time, so that cooldown is
        // subtracted first. With the defaults the time is now plus 14400 minus 1200, and health
        // returns 14400 seconds from now.
        LastDamagedTime = Now() + GetCityNukeCooldownSeconds() - GetCityRegenCooldownSeconds();
    }

    private static long Now() => TimerManager.GetServerTimeSeconds();

    private static ServerConfig? Config() => ModelSession.GetServerConfig();

    // An active cover is extended from its end; an expired one starts now.
    private long ApplyCover(long expireTime, long duration, CityBuffType buffType)
    {
        // At time 1000 a duration of 600 turns an end of 1300 into 1900, and an expired one into
        // 1600. The event goes out before the caller stores the result, so a listener still reads
        // the old end.
        long now = Now();
        bool active = now < expireTime;
        RaiseBuffEvent(buffType, active ? CityBuffEventType.AddDuration : CityBuffEventType.Add);
        return duration + (active ? expireTime : now);
    }

    /// <summary>
    /// Without player events, as when no session provides them, the change is made silently.
    /// </summary>
    private void RaiseBuffEvent(CityBuffType buffType, CityBuffEventType eventType) =>
        ModelSession.GetPlayerEvents()?.InvokeCityBuffEvent(new CityBuffEventArgs(this, buffType, eventType));

    private void RaiseCityEvent(CityEventType eventType) => ModelSession.GetPlayerEvents()?.InvokeCityEvent(new CityEventArgs(this, eventType));
}
