using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.WorldMap.Objects.Canvases;

/// <summary>The level and health over a location with defenders or a zuvorav.</summary>
public sealed class ZuvoravLevelCanvas : LocationLevelCanvas
{
    private const string LocationDocumentType = "location";

    public Image? healthBar;

    /// <summary>A zuvorav's health against its most, else the defenders' health against what the location's document lists.</summary>
    public override void SetLocation(Location location)
    {
        base.SetLocation(location);
        if (healthBar != null)
        {
            healthBar.FillAmount = location.ZuvoravHealth > 0
                ? WorldObjectLabels.Part(location.ZuvoravHealth, location.GetMaxZuvoravHealth())
                : WorldObjectLabels.Part(location.GetUnitsTotalHealth(), MoldManager.Get()?.GetMold<LocationMold>(LocationDocumentType, location.Subtype)?.GetUnitsTotalHealth() ?? 0);
        }
    }
}
