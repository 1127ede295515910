using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Marches;

// A march the player is still setting up: where it sets out from and the item it will carry.
public partial class March
{
    public const string MarchDocumentType = "march";
    public const string StagingCityOutsideStagingError = "Staging city only available when march is staging";

    private ICity? stagingCity;

    /// <summary>A march being set up from that start cell towards (x, y).</summary>
    public static March Create(Player? owner, int startX, int startY, int x, int y, MarchIntent intent) => new(MarchDocumentType, MarchDocumentType)
    {
        StartX = startX,
        StartY = startY,
        DestinationX = x,
        DestinationY = y,
        Intent = intent,
        Stage = MarchStage.Staging,
        Owner = owner,
    };

    /// <summary>The same, setting out from the city's cell and remembering the city.</summary>
    public static March Create(City city, Player? owner, int x, int y, MarchIntent intent)
    {
        ArgumentNullException.ThrowIfNull(city);
        var march = Create(owner, city.X, city.Y, x, y, intent);
        march.stagingCity = city;
        return march;
    }

    public bool IsStaging() => Stage == MarchStage.Staging;

    /// <summary>
    /// The city the march is set up in, while it is; a city of another kind than asked for is a programming
    /// fault and fails loudly.
    /// </summary>
    public T? GetStagingCity<T>()
        where T : class, ICity
    {
        if (!IsStaging())
        {
            FrameworkLogger.Error(StagingCityOutsideStagingError);
            return null;
        }

        return stagingCity == null ? null : (T)stagingCity;
    }

    public void SetStagingCity(ICity? city) => stagingCity = city;

    public string? GetAppliedItem() => AppliedItemSubtype;

    public void SetAppliedItem(string? itemSubtype) => AppliedItemSubtype = itemSubtype;
}
