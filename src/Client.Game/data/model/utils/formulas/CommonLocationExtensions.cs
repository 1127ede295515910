using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Utils.Formulas;

/// <summary>Where a location kind may stand, and which kinds are the capital landmark and the missile silo.</summary>
public static class CommonLocationExtensions
{
    public const string MissileSiloSubtype = "missile_silo";

    public static TileMold? GetValidTile(this LocationMold locationMold) => locationMold.GetValidTile();

    public static bool IsCapitalLandmark(this Location location) =>
        SharedRealmDefines.CapitalLandmarkSubtype != null && location.Subtype == SharedRealmDefines.CapitalLandmarkSubtype;

    public static bool IsMissileSilo(this Location location) => location.Subtype == MissileSiloSubtype;
}
