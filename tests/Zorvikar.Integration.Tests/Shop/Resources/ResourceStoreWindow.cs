using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Shop.Resources;

/// <summary>The resource store opened on one currency's page, as the HUD's currency button opens it.</summary>
internal static class ResourceStoreWindow
{
    public static CurrencyPanel Open(GameRig rig, CurrencyType currency)
    {
        WindowResult<ZorvikContentPanel> result = WindowFactory.Instance!.GetCurrencyWindow()!.Value;
        var store = (CurrencyPanel)result.contentPanel;
        store.ShowCurrencyPanel(currency);
        ActivityManager.Show(result.window, PanelType.Popup, true);
        rig.Client.StepFrames(60);
        return store;
    }
}
