using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The item upgrade screen of the device, under its own header.</summary>
public class SelkaDevicePanel : ItemUpgradePanel
{
    public const string HeaderText = "SELKA DEVICE";
    public const string HeaderTextMissing = "To do: SELKA-M header text";

    public override void SetHeader()
    {
        LogUtils.LogError(HeaderTextMissing);
        zorvikWindow?.SetHeaderText(HeaderText, false);
    }
}
