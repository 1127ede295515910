using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The march being set up before it is sent: the march model and the carriers chosen for it so far, where it
/// goes and what for, and the boost item and chain attacks chosen with it.
/// </summary>
public class StagingMarch
{
    private const string MarchCurrencyCapacityStat = "march_currency_capacity";

    private readonly List<AssignedCarrier> carriers = [];

    public StagingMarch()
    {
    }

    public StagingMarch(March march, City? origin, RealmVectorStruct destination, MarchIntent intent)
    {
        this.march = march;
        this.origin = origin;
        this.destination = destination;
        this.intent = intent;
    }

    public March? march;

    /// <summary>The city the march leaves from; none when the march's staging city stands for it.</summary>
    public City? origin;

    public RealmVectorStruct destination;

    public MarchIntent intent;

    /// <summary>What the march is sent to: a world location (<c>Location</c>), a city, or none for an empty cell.</summary>
    public object? target;

    /// <summary>The player whose name and icon a march on a city shows; none to take the city's owner.</summary>
    public Player? targetPlayer;

    public string? boostItemSubtype;

    public int chainAttacks;

    public List<AssignedCarrier> GetCarriers() => carriers;

    public bool HasCarrier(long carrierId) => carriers.Exists(carrier => carrier.Id == carrierId);

    /// <summary>The origin city, else the march's staging city.</summary>
    public City? GetOrigin() => origin ?? march?.GetStagingCity<City>();

    /// <summary>How much currency the march can carry: the current player's "march_currency_capacity", cut to a whole number.</summary>
    public long GetMarchCurrencyCapacity() => (long)(ModelSession.GetCurrentPlayer()?.GetStatValue(MarchCurrencyCapacityStat, 0) ?? 0);

    /// <summary>The quantity of the currency set on the march; 0 when absent. Needs a march.</summary>
    public long GetMarchCurrency(string? currencySubtype) =>
        march!.GetCurrencies().Find(currency => string.Equals(currency.Subtype, currencySubtype, StringComparison.Ordinal))?.Quantity ?? 0;
}
