using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Buffs;

/// <summary>
/// The player's buffs, in the order added. A buff granted again while a matching one runs lengthens that
/// one instead of running beside it; every addition, extension and removal is announced on
/// <see cref="BuffEvent"/> at the next dispatch of the message queue.
/// </summary>
public class BuffManager
{
    private readonly List<Buff> buffs = [];

    public event EventHandler<BuffEventArgs>? BuffEvent;

    /// <summary>The buffs of the player's snapshot: converted and appended without timers or events; those already over are dropped.</summary>
    public void AddBuffs(BuffMold?[]? buffMolds)
    {
        GameData.CopyArrayToList(buffMolds, buffs);
        PurgeInactiveBuffs();
    }

    /// <summary>Gives every buff its timer; called when the player controller attaches.</summary>
    public void Init()
    {
        foreach (var buff in buffs.ToArray())
        {
            buff.RestartTimer();
        }
    }

    /// <summary>Drops every expired buff, silently.</summary>
    public void PurgeInactiveBuffs()
    {
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            if (buffs[i].IsExpired())
            {
                buffs.RemoveAt(i);
            }
        }
    }

    /// <summary>Grants a buff <paramref name="quantity"/> times: a grant, an item used, a boost, a research.</summary>
    public void AddBuff(Buff buff, int quantity)
    {
        ArgumentNullException.ThrowIfNull(buff);
        AddBuff(buff.Subtype, buff.Source, buff.Value, buff.Modifier, buff.Duration, buff.Permanent, buff.ExpireTime, quantity);
    }

    /// <summary>Grants a buff that the server pushed.</summary>
    public void AddBuff(BuffMold buff, int quantity)
    {
        ArgumentNullException.ThrowIfNull(buff);
        AddBuff(buff.subtype, (BuffSourceType)buff.source, buff.value, buff.modifier, buff.duration, buff.permanent, buff.expire_ts, quantity);
    }

    /// <summary>Removes that very buff; announces it when it was held.</summary>
    public bool RemoveBuff(Buff buff)
    {
        if (!buffs.Remove(buff))
        {
            return false;
        }

        Raise(buff, BuffEventType.Remove);
        return true;
    }

    /// <summary>Removes the first buff of exactly that subtype and source.</summary>
    public bool RemoveBuff(string? buffSubtype, BuffSourceType buffSource)
    {
        foreach (var buff in buffs)
        {
            if (buff.Source == buffSource && string.Equals(buff.Subtype, buffSubtype, StringComparison.Ordinal))
            {
                buffs.Remove(buff);
                Raise(buff, BuffEventType.Remove);
                return true;
            }
        }

        return false;
    }

    /// <summary>Removes every alliance buff, one announcement each; the player has left the alliance.</summary>
    public void RemoveAllianceBuffs()
    {
        for (var i = buffs.Count - 1; i >= 0; i--)
        {
            var buff = buffs[i];
            if (buff.Source == BuffSourceType.Alliance)
            {
                buffs.RemoveAt(i);
                Raise(buff, BuffEventType.Remove);
            }
        }
    }

    /// <summary>The first buff of that subtype, whatever its state.</summary>
    public Buff? GetBuff(string? subtype) => buffs.Get(subtype);

    public List<Buff> GetBuffs() => [.. buffs];

    /// <summary>The buffs themselves, for a walk that changes none of them.</summary>
    public IReadOnlyList<Buff> Buffs => buffs;

    /// <summary>The buffs of that source that run now, in order.</summary>
    public List<Buff> GetValidBuffsBySource(BuffSourceType source) => buffs.FindAll(buff => buff.Source == source && buff.IsActive());

    public List<Buff> GetValidItemBuffs() => GetValidBuffsBySource(BuffSourceType.Item);

    public List<Buff> GetValidCityBuffs() => GetValidBuffsBySource(BuffSourceType.Capturable);

    /// <summary>
    /// Adds to the stat every buff of its subtype that runs at now plus <paramref name="offset"/> seconds:
    /// permanent ones, and those whose current run has begun and not yet ended at that time.
    /// </summary>
    public void ApplyRelativeBuffs(Stat stat, long offset)
    {
        ArgumentNullException.ThrowIfNull(stat);
        var time = TimerManager.GetServerTimeSeconds() + offset;
        foreach (var buff in buffs)
        {
            if (!string.Equals(buff.Subtype, stat.Subtype, StringComparison.Ordinal))
            {
                continue;
            }

            if (buff.Permanent || (buff.ExpireTime - buff.Duration <= time && time < buff.ExpireTime))
            {
                stat.Value += buff.Value;
                stat.Modifier += buff.Modifier;
            }
        }
    }

    /// <summary>Hands every buff and the asked time to the query, which decides what counts.</summary>
    public void QueryBuffs(IStatQuery query, long offset)
    {
        ArgumentNullException.ThrowIfNull(query);
        query.HandleBuffs(buffs, TimerManager.GetServerTimeSeconds() + offset);
    }

    private void AddBuff(string? subtype, BuffSourceType source, long value, double modifier, int duration, bool permanent, long expireTime, int quantity)
    {
        var extra = quantity * duration;
        var match = GetMatchingBuff(subtype, source, value, modifier, permanent);
        if (match != null)
        {
            if (match.Permanent)
            {
                return;
            }

            match.ExpireTime += extra;
            match.Duration += extra;
            match.RestartTimer();
            Raise(match, BuffEventType.AddDuration);
            return;
        }

        var expiry = expireTime;
        if (!permanent && expiry < 1)
        {
            expiry = TimerManager.GetServerTimeSeconds() + extra;
        }

        var added = Buff.CreateBuff(subtype, source, value, modifier, extra, expiry, permanent);
        buffs.Add(added);
        added.RestartTimer();
        Raise(added, BuffEventType.Add);
    }

    // Equal values and modifiers compare exactly: the server sends the same numbers for the same grant.
    private Buff? GetMatchingBuff(string? subtype, BuffSourceType source, long value, double modifier, bool permanent)
    {
        foreach (var buff in buffs)
        {
            if (string.Equals(buff.Subtype, subtype, StringComparison.Ordinal)
                && buff.Source == source
                && buff.Value == value
                && buff.Modifier.Equals(modifier)
                && buff.Permanent == permanent
                && (permanent || buff.IsActive()))
            {
                return buff;
            }
        }

        return null;
    }

    private void Raise(Buff buff, BuffEventType eventType) =>
        MessageQueue.InvokeGeneric(ref BuffEvent, buff, new BuffEventArgs(buff, eventType));
}
