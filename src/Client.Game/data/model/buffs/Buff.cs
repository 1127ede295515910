using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Buffs;

/// <summary>
/// A timed or permanent modifier of one stat, which its subtype names: while it runs it adds its value and
/// modifier to that stat. A running buff keeps a timer, so that it leaves the player's buffs when it expires.
/// </summary>
public class Buff : GameData, ICloneable, IDescription, IRewardable, INameable, IQuantifiable, ISingleSpriteAsset, IRarity, IStat
{
    public const string BuffType = "buff";

    private GenericTimer? buffTimer;

    public Buff(string? subtype)
        : base(BuffType, subtype)
    {
    }

    public Buff(BuffMold mold)
        : base(mold)
    {
        Value = mold.value;
        Modifier = mold.modifier;
        Source = (BuffSourceType)mold.source;
        Duration = mold.duration;
        Permanent = mold.permanent;
        ExpireTime = mold.expire_ts;
    }

    /// <summary>The absolute amount added to the stat.</summary>
    public long Value { get; set; }

    /// <summary>The relative amount added to the stat's modifier.</summary>
    public double Modifier { get; set; }

    public BuffSourceType Source { get; set; }

    /// <summary>Seconds of the buff's current run; grows when the buff is extended.</summary>
    public int Duration { get; set; }

    public bool Permanent { get; set; }

    /// <summary>Server second at which a buff that is not permanent ends.</summary>
    public long ExpireTime { get; set; }

    /// <summary>The value as a floating-point number; a written value is truncated to a whole number.</summary>
    public double StatValue
    {
        get => Value;
        set => Value = (long)value;
    }

    string IStat.Type => type;

    string IStat.Subtype => subtype ?? string.Empty;

    public static explicit operator Buff?(BuffMold? mold) => mold == null ? null : new Buff(mold);

    /// <summary>A buff the client starts itself (an item used, a boost, a research), ending <paramref name="duration"/> seconds from now.</summary>
    public static Buff CreateBuff(string? subtype, BuffSourceType sourceType, long value, double modifier, int duration, bool permanent)
    {
        var buff = FromDocument(subtype);
        Fill(buff, sourceType, value, modifier, duration, permanent);
        buff.ExpireTime = TimerManager.GetServerTimeSeconds() + duration;
        return buff;
    }

    /// <summary>
    /// A buff ending at <paramref name="expireTime"/>. A buff that is not permanent and has no expiry would
    /// never end; it is reported and given now plus its duration.
    /// </summary>
    public static Buff CreateBuff(string? subtype, BuffSourceType sourceType, long value, double modifier, int duration, long expireTime, bool permanent)
    {
        var buff = FromDocument(subtype);
        Fill(buff, sourceType, value, modifier, duration, permanent);
        if (expireTime <= 0 && !permanent)
        {
            var message = "No expire time set: " + subtype;
            FrameworkLogger.Error(message);
            QuvLogger.Log(message, LogLevel.Error, QuvCategory.System);
            expireTime = TimerManager.GetServerTimeSeconds() + duration;
        }

        buff.ExpireTime = expireTime;
        return buff;
    }

    public GenericTimer? GetTimer() => buffTimer;

    public bool IsActive() => Permanent || TimerManager.GetServerTimeSeconds() < ExpireTime;

    public bool IsExpired() => !Permanent && TimerManager.GetServerTimeSeconds() >= ExpireTime;

    public void ExtendDuration(int extraDuration)
    {
        ExpireTime += extraDuration;
        Duration += extraDuration;
        RestartTimer();
    }

    /// <summary>Gives a running buff a timer for its expiry, moving the one it has while that still runs.</summary>
    public void RestartTimer()
    {
        if (Permanent || IsExpired())
        {
            return;
        }

        if (buffTimer != null)
        {
            if (!buffTimer.IsCompleted())
            {
                buffTimer.Adjust(ExpireTime, Duration);
                return;
            }

            buffTimer.TimerCompleted -= OnTimerExpired;
        }

        buffTimer = new GenericTimer(ExpireTime, Duration);
        buffTimer.TimerCompleted += OnTimerExpired;
    }

    /// <summary>A copy of the values without the timer.</summary>
    public Buff Clone() => new(subtype)
    {
        Value = Value,
        Modifier = Modifier,
        Source = Source,
        Duration = Duration,
        Permanent = Permanent,
        ExpireTime = ExpireTime,
    };

    object ICloneable.Clone() => Clone();

    public string? GetDescription() => BuffClientExtensions.GetBuffDescription(subtype);

    /// <summary>The name that the buff's client document gives; none without one.</summary>
    public string? GetName() => (ClientMolds.Find(type, subtype) as INameable)?.GetName();

    /// <summary>A buff is granted once; its strength is its value.</summary>
    public long GetQuantity() => 1;

    public void SetQuantity(long quantity)
    {
    }

    public SpriteRefClient? GetSprite() => (ClientMolds.Find(type, subtype) as ISingleSpriteAsset)?.GetSprite();

    public int GetRarity() => -1;

    private static Buff FromDocument(string? subtype)
    {
        var moldManager = MoldManager.Get();
        return moldManager != null && moldManager.HasMold(BuffType, subtype) && moldManager.GetMold(BuffType, subtype) is BuffMold mold
            ? new Buff(mold)
            : new Buff(subtype);
    }

    private static void Fill(Buff buff, BuffSourceType sourceType, long value, double modifier, int duration, bool permanent)
    {
        buff.Value = value;
        buff.Modifier = modifier;
        buff.Source = sourceType;
        buff.Duration = duration;
        buff.Permanent = permanent;
    }

    private void OnTimerExpired(object? sender, EventArgs? args)
    {
        buffTimer = null;
        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            return;
        }

        var now = TimerManager.GetServerTimeSeconds();
        if (!Permanent && now >= ExpireTime)
        {
            player.BuffManager.RemoveBuff(this);
            return;
        }

        // The server moved the expiry after the timer was set; the buff stays, and the next restart sets a timer again.
        FrameworkLogger.Warning("Buff timer expired, but not actually expired: " + subtype + " expire ts: " + ExpireTime + " current time: " + now);
    }
}
