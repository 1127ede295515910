using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Marches;

// What the march is, where it stands on its way, what it holds and what it weighs.
public partial class March
{
    public const string NoOwnerUidError = "No owner for march, but owner was retrieved.";
    public const string NoOwnerRealmError = "No owner for march, but realm uid was retrieved.";

    /// <summary>The current stage has run its time.</summary>
    public bool IsStageComplete() => TimerManager.GetServerTimeSeconds() >= StageCompleteTime;

    public long GetStageTimeRemaining() => Math.Max(StageCompleteTime - TimerManager.GetServerTimeSeconds(), 0);

    /// <summary>The share of the current stage that has passed, from 0 to 1; a stage past its end is done.</summary>
    public float GetProgress()
    {
        var now = TimerManager.GetServerTimeMilliSeconds();
        if (now > StageCompleteTime * 1000)
        {
            return 1f;
        }

        var progress = (float)(now - (StageStartTime * 1000)) / ((StageCompleteTime - StageStartTime) * 1000f);
        return float.IsNaN(progress) ? 1f : Math.Clamp(progress, 0f, 1f);
    }

    public bool IsInstant() => StartX == DestinationX && StartY == DestinationY;

    public Player? GetOwner() => Owner;

    public void SetOwner(Player? player) => Owner = player;

    /// <summary>The owner's uid; -1, logged, for a march without one.</summary>
    public long GetOwnerUid()
    {
        if (Owner == null)
        {
            LogUtils.LogError(NoOwnerUidError);
            return -1;
        }

        return Owner.UniqueId;
    }

    public long GetRealmUid()
    {
        if (Owner == null)
        {
            LogUtils.LogError(NoOwnerRealmError);
            return -1;
        }

        return Owner.GetRealmUid();
    }

    public bool IsOwnedByCurrentPlayer() => Owner != null && ReferenceEquals(Owner, SharedPlayerUtils.GetCurrentPlayer());

    public RealmVectorStruct GetStartPosition() => new(StartX, StartY);

    public int GetStartPositionX() => StartX;

    public int GetStartPositionY() => StartY;

    public RealmVectorStruct GetTargetDestination() => new(DestinationX, DestinationY);

    public int GetTargetDestinationX() => DestinationX;

    public int GetTargetDestinationY() => DestinationY;

    public DeployableType GetDeployableType() => DeployableType.March;

    public bool HasCarrier() => SharedCarrierUtils.HasCarrier(carriers);

    public bool HasCarrier(string? carrierSubtype) => SharedCarrierUtils.HasCarrier(carriers, carrierSubtype);

    public bool HasCarrier(long carrierId) => SharedCarrierUtils.HasCarrier(carriers, carrierId);

    public bool HasUnits() => units.Count > 0;

    public bool HasUnitGroups() => unitGroups.Count > 0;

    public bool HasCurrency() => currencies.Count > 0;

    public void AddUnits(List<Unit> toAdd) => units.AddRange(toAdd);

    public void AddUnitGroups(List<UnitGroup> toAdd) => unitGroups.AddRange(toAdd);

    /// <summary>The unit group of that rally member; none without one.</summary>
    public UnitGroup? GetUnitGroup(long ownerUid) => unitGroups.Find(group => group.Owner == ownerUid);

    public bool HasUnitGroupFor(long playerUid) => GetUnitGroup(playerUid) != null;

    /// <summary>The owner's own units and every member's group.</summary>
    public long GetTotalUnitCount()
    {
        var count = UnitCount(units, null);
        foreach (var group in unitGroups)
        {
            count += group.GetUnitCount();
        }

        return count;
    }

    /// <summary>What that player brings: the own units when it is the owner, and its groups.</summary>
    public long GetTotalUnitCount(long ownerUid) => CountFor(null, ownerUid);

    /// <summary>The same for units of exactly that subtype.</summary>
    public long GetTotalUnitCount(string? unitSubtype, long ownerUid) => CountFor(unitSubtype ?? string.Empty, ownerUid);

    public long GetTotalCurrencyAmount() => currencies.Sum(currency => currency.Quantity);

    /// <summary>What the owner puts into the march: the hero, the own units and the owner's own unit group.</summary>
    public long GetCurrentPower()
    {
        var power = (Hero?.GetCurrentPower() ?? 0) + units.GetCurrentPower();
        if (Owner != null && GetUnitGroup(Owner.UniqueId) is { } own)
        {
            power += own.GetCurrentPower();
        }

        return power;
    }

    public long GetTotalUnitPower() => units.GetCurrentPower() + unitGroups.GetCurrentPower();

    public long GetTotalPower() => GetTotalUnitPower() + (Hero?.GetCurrentPower() ?? 0);

    public long CalculatePower() => SharedMarchUtils.GetMarchPower(this);

    public long CalculatePowerWithoutCarriers() => SharedMarchUtils.GetMarchPowerWithoutCarriers(this);

    public override string ToString() => "March [Id=" + Id + ",Intent=" + Intent + ",Stage=" + Stage + ",Carrier=" + (HasCarrier() ? "True" : "False") + "]";

    private long CountFor(string? unitSubtype, long ownerUid)
    {
        long count = 0;
        if (Owner != null && Owner.UniqueId == ownerUid)
        {
            count += UnitCount(units, unitSubtype);
        }

        foreach (var group in unitGroups)
        {
            if (group.Owner == ownerUid)
            {
                count += UnitCount(group.GetUnits(), unitSubtype);
            }
        }

        return count;
    }

    // A subtype of none counts every unit; any other counts the units of exactly that subtype.
    private static long UnitCount(IReadOnlyList<Unit> list, string? unitSubtype)
    {
        long count = 0;
        foreach (var unit in list)
        {
            if (unitSubtype == null || string.Equals(unit.Subtype, unitSubtype, StringComparison.Ordinal))
            {
                count += unit.Quantity;
            }
        }

        return count;
    }
}
