/*
 * Holds what a report says of one carrier, unchanged after construction. The shorter constructors
 * chain to the longest, filling in -1 for a missing id or owner and 0 for both health values.
 * Power is looked up from the carrier document on each call and does not depend on health.
 */
namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>One carrier named in a march or combat report.</summary>
public class MarchCarrier
{
    public readonly long id;
    public readonly string? subtype;
    public readonly int level;
    public readonly long ownerUid;
    public readonly string? ownerName;
    public readonly int carrierHealth;
    /// <summary>
    /// 0 when no health was given; MarchArmy then leaves the carrier out of its power loss.
    /// </summary>
    public readonly int carrierMaxHealth;

    public MarchCarrier(string? subtype, int level)
        : this(-1, subtype, level)
    {
    }

    public MarchCarrier(long id, string? subtype, int level)
        : this(id, subtype, level, -1, null)
    {
    }

    public MarchCarrier(long id, string? subtype, int level, long ownerUid, string? ownerName)
        : this(id, subtype, level, ownerUid, ownerName, 0, 0)
    {
    }

    public MarchCarrier(long id, string? subtype, int level, long ownerUid, string? ownerName, int carrierHealth, int carrierMaxHealth)
    {
        this.id = id;
        this.subtype = subtype;
        this.level = level;
        this.ownerUid = ownerUid;
        this.ownerName = ownerName;
        this.carrierHealth = carrierHealth;
        this.carrierMaxHealth = carrierMaxHealth;
    }

    /// <summary>The power of the carrier document of this subtype at this level; 0 when either is missing.</summary>
    public long GetPower()
    {
        var mold = Documents.MoldManager.Get()?.GetMold<Documents.Carriers.CarrierMold>(subtype);
        // The level is used directly as an index, so one outside the array yields 0 instead of
        // throwing.
        return mold?.levels is { } levels && level >= 0 && level < levels.Length ? levels[level]?.power ?? 0 : 0;
    }
}
