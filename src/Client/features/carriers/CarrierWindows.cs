using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The carriers' window content: the roster and one carrier's overview.</summary>
[WindowContent]
public static class CarrierWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(CarrierListPanel.ContentKey, CarrierListPanel.Blueprint);
        windows.SetContentBlueprint(CarrierOverviewPanel.ContentKey, CarrierOverviewPanel.Blueprint);
    }
}
