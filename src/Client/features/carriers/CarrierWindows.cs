using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>The carriers' window content: the carrier list.</summary>
[WindowContent]
public static class CarrierWindows
{
    public static void Register(WindowFactory windows) => windows.SetContentBlueprint(CarrierListPanel.ContentKey, CarrierListPanel.Blueprint);
}
