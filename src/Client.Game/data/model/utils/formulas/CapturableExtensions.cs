/*
 * Finds a capturable title's coordinates from the location document of its subtype, not from the
 * title itself. GetX and GetY each repeat the whole look-up in GetTile and differ only in the
 * coordinate they pick.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Silos;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Utils.Formulas;

/// <summary>Where a capturable title lies: the first valid tile of the location kind of that title.</summary>
public static class CapturableExtensions
{
    public static int GetX(this Capturable? capturable) => GetTile(capturable, tile => tile.x);

    public static int GetY(this Capturable? capturable) => GetTile(capturable, tile => tile.y);

    /// <summary>
    /// The landmark's own null check matters because a title with a null subtype would otherwise
    /// equal an unset landmark.
    /// </summary>
    public static bool IsCapitalLandmark(this Capturable? capturable) =>
        capturable != null && SharedRealmDefines.CapitalLandmarkSubtype != null && capturable.Subtype == SharedRealmDefines.CapitalLandmarkSubtype;

    private static int GetTile(Capturable? capturable, Func<Documents.Cities.TileMold, int> coordinate)
    {
        // No title gives 0, while a title without a document or valid tile gives -1.
        if (capturable == null)
        {
            return 0;
        }

        var mold = MoldManager.Get()?.GetMold<LocationMold>("location", capturable.Subtype);
        if (mold == null)
        {
            FrameworkLogger.Error("Unable to find location: " + capturable.Subtype);
            return -1;
        }

        return mold.GetValidTile() is { } tile ? coordinate(tile) : -1;
    }
}
