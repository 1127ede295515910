using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>The region map of a realm.</summary>
public class RegionMapPanel : ZorvikContentPanel
{
    /// <summary>The realm the map was last shown for; null before it was.</summary>
    public long? shownRealm { get; private set; }

    public string? shownRealmSubtype { get; private set; }

    public virtual void Init(long realm, string? realmSubtype)
    {
        shownRealm = realm;
        shownRealmSubtype = realmSubtype;
    }

    public override void SetHeader()
    {
    }
}
