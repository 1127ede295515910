using System.Runtime.InteropServices;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Model.Locations;

public partial class Location
{
    // A nuke takes this share of every unit stack, computed in single precision as the server does.
    private const float NukeShare = 0.6f;

    public virtual string? GetName() => Name;

    public virtual RealmLocationType GetLocationType() => RealmLocationType.Location;

    public virtual int GetX() => X;

    public virtual int GetY() => Y;

    public virtual long GetUniqueId() => UniqueId;

    /// <summary>The description of the location kind from its client document.</summary>
    public virtual string? GetDescription() => LocationClientExtensions.GetLocationDescription(subtype);

    /// <summary>The category of the client document of the same subtype; none without one.</summary>
    public virtual ICategory? GetCategory() => (GetClientMold<JsonGameMold>() as ICategorisable)?.GetCategory();

    public RealmLocationType GetRealmLocationType() => RealmLocationType.Location;

    public Currency? GetGeneratingCurrency() => currenciesPerHour is { Count: > 0 } ? currenciesPerHour[0] : null;

    public bool IsUnitTile() => units is { Count: > 0 };

    /// <summary>Whether the location's subtype is one of the world's landmarks.</summary>
    public bool IsLandmark() => Rules.LandmarkTypeConverter.Get(Subtype) != Rules.LandmarkType.Unknown;

    public bool IsResourceTile() => currenciesPerHour is { Count: > 0 };

    public bool IsPremiumResourceTile() => currenciesPerHour != null && CommonCurrencyExtensions.ContainsPremiumCurrency(currenciesPerHour);

    /// <summary>Whether the reward frees troops; a reward that fails to resolve counts as none.</summary>
    public bool IsRescuableTile()
    {
        try
        {
            return Reward?.GetInstance()?.GetUnits() is { Count: > 0 };
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Whether harvest outposts stand on this kind of location; never without a march service.</summary>
    public bool IsHarvestTile() =>
        SharedPlayerUtils.GetService<IMarchService>() is { } marches && subtype == marches.GetHarvestOutpostLocationSubtype();

    public bool IsZuvoravTile() => ZuvoravHealth > 0;

    public bool IsArmyTile() => Neutralize;

    /// <summary>Whether some stack still holds a troop; a unit tile whose stacks are all empty has none.</summary>
    public bool HasUnits() => units != null && units.Exists(unit => unit.Quantity >= 1);

    public AllianceControl? GetAllianceControl(long allianceUid) => allianceControl?.Find(control => control.Alliance == allianceUid);

    /// <summary>The alliance with the most points; the earliest listed of equal leaders wins.</summary>
    public AllianceControl? GetLeadingAlliance()
    {
        AllianceControl? leader = null;
        foreach (var control in CollectionsMarshal.AsSpan(allianceControl))
        {
            if (leader == null || control.Points > leader.Points)
            {
                leader = control;
            }
        }

        return leader;
    }

    public int GetMaxZuvoravHealth() =>
        privateLocation ? ZuvoravHealth : MoldManager.Get()?.GetMold<LocationMold>(LocationType, subtype)?.zuvorav_health ?? 0;

    public long GetUnitsTotalHealth()
    {
        long total = 0;
        foreach (var unit in CollectionsMarshal.AsSpan(units))
        {
            total += unit.Quantity * unit.GetHealth();
        }

        return total;
    }

    public long GetUnitsTotalPower()
    {
        long total = 0;
        foreach (var unit in CollectionsMarshal.AsSpan(units))
        {
            total += unit.Power * unit.Quantity;
        }

        return total;
    }

    /// <summary>For a rescuable tile the power of the troops its reward frees; otherwise 0.</summary>
    public long GetRewardUnitPower()
    {
        if (!IsRescuableTile())
        {
            return 0;
        }

        long total = 0;
        foreach (var unit in Reward!.GetInstance()!.GetUnits())
        {
            total += unit.Power * unit.Quantity;
        }

        return total;
    }

    /// <summary>Every stack keeps what is left after the nuke's share, rounded down, is taken.</summary>
    public void Nuke()
    {
        foreach (var unit in CollectionsMarshal.AsSpan(units))
        {
            var quantity = unit.Quantity;
            unit.Quantity = quantity - (long)MathF.Floor(quantity * NukeShare);
        }
    }
}
