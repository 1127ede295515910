using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The windows of missing resources and of the resource store.</summary>
[WindowContent]
public static class ResourceWindows
{
    public static void Register(WindowFactory windows)
    {
        windows.SetContentBlueprint(MissingResourcePanel.ContentKey, MissingResourcePanel.Blueprint);
        windows.SetContentBlueprint(CurrencyPanel.ContentKey, CurrencyPanel.Blueprint);
    }
}
