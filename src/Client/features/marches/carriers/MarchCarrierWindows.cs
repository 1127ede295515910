using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The march's carrier pick list and the carrier lists' sort-and-filter popup.</summary>
[WindowContent]
public static class MarchCarrierWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(MarchCarrierSelectPanel.ContentKey, MarchCarrierSelectPanel.Blueprint);
        windows.SetContentBlueprint(CarrierFilterPanel.ContentKey, CarrierFilterPanel.Blueprint);
    }
}
