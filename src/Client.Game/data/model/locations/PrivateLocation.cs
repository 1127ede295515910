using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Locations;

/// <summary>A location that exists for this player only; it builds its world-map location once, on first use.</summary>
public class PrivateLocation : GameData, IRealmLocation, IDataTarget, IJsonDocument
{
    private readonly List<Currency> currencies = [];
    private readonly List<Unit> units = [];
    private Location? cachedLocation;

    public PrivateLocation(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public PrivateLocation(PrivateLocationMold mold)
        : this(mold.type, mold.subtype)
    {
        TargetSubtype = mold.target_subtype;
        X = mold.x;
        Y = mold.y;
        ZuvoravHealth = mold.zuvorav_health;
        CreatedTimeStamp = mold.created_ts;
        ExpireTimeStamp = mold.expire_ts;
        ModelConversions.AddConverted(mold.currencies, currencies, m => (Currency?)m);
        ModelConversions.AddConverted(mold.units, units, m => (Unit?)m);
    }

    /// <summary>The location kind.</summary>
    public string? TargetSubtype { get; set; }

    public int X { get; set; }

    public int Y { get; set; }

    public int ZuvoravHealth { get; set; }

    public long CreatedTimeStamp { get; set; }

    public long ExpireTimeStamp { get; set; }

    public static explicit operator PrivateLocation?(PrivateLocationMold? mold) => mold == null ? null : new PrivateLocation(mold);

    public List<Currency> GetCurrencies() => currencies;

    public List<Unit> GetUnits() => units;

    public virtual RealmLocationType GetLocationType() => RealmLocationType.Location;

    public virtual int GetX() => X;

    public virtual int GetY() => Y;

    /// <summary>A private location has no id on the map.</summary>
    public virtual long GetUniqueId() => -1;

    public virtual string? GetTargetSubtype() => TargetSubtype;

    /// <summary>
    /// The world-map location of this private one, made from its kind's document the first time and kept:
    /// later changes of this record do not reach it. None, and nothing kept, without a document.
    /// </summary>
    public Location? GetLocation()
    {
        if (cachedLocation != null)
        {
            return cachedLocation;
        }

        var location = Location.Create(TargetSubtype);
        if (location == null)
        {
            return null;
        }

        location.SetPrivateLocation(true);
        if (ModelSession.GetCurrentPlayer() is { } player)
        {
            location.Realm = player.GetRealmUid();
        }

        location.X = X;
        location.Y = Y;
        location.ZuvoravHealth = ZuvoravHealth;
        location.SetCurrencySet(new CurrencySet(currencies));
        location.GetUnits().Clear();
        foreach (var unit in units)
        {
            if (Unit.Create(unit.Subtype, unit.Owner, unit.Quantity) is { } fresh)
            {
                location.GetUnits().Add(fresh);
            }
        }

        location.CreatedTime = CreatedTimeStamp;
        location.ExpireTime = ExpireTimeStamp;
        cachedLocation = location;
        return location;
    }
}
