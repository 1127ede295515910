using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The carriers' window content: the roster, one carrier's overview and its experience window, the carriers window with its packs, and the carrier details; the overview as the other features open it from their lists.</summary>
[WindowContent]
public static class CarrierWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(CarrierListPanel.ContentKey, CarrierListPanel.Blueprint);
        windows.SetContentBlueprint(CarrierOverviewPanel.ContentKey, CarrierOverviewPanel.Blueprint);
        windows.SetContentBlueprint(UseCarrierXpPanel.ContentKey, UseCarrierXpPanel.Blueprint);
        windows.SetContentBlueprint(CarriersPanel.ContentKey, CarriersPanel.Blueprint);
        windows.SetContentBlueprint(CarrierDetailsPanel.ContentKey, CarrierDetailsPanel.Blueprint);
        windows.SetEntry<ICarrierOverviews>(new CarrierOverviews());
        windows.SetEntry<ICarrierModelDisplays>(new CarrierModelDisplays());
    }
}
