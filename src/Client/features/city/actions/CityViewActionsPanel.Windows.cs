/*
 * Opens the windows that belong to the city's action menu. The View methods share one path: take a
 * window from the factory, check that its content panel has the expected contract, prepare that
 * content, then hand the window to the activity manager. A missing factory, window or contract
 * ends the path before anything is shown. The methods that return a bool report whether the window
 * was handed over, which is the kind of result PlayPrimaryWhen turns into a click sound.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Carriers;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.City.Actions;

public sealed partial class CityViewActionsPanel
{
    public const string SelkaDeviceItem = "item_selka_device";
    public const string GarrisonHeaderKey = "garrison_tile_action";
    public const string NoPlayerError = "Player was null";
    public const string NoMoldManagerError = "Server Mold Manager was null";
    public const string NoDeviceMoldError = "Selka-M Item Mold was null";

    private static void PlayPrimaryWhen(bool opened)
    {
        if (opened)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        }
    }

    // The carrier list opens as a new activity: the roster is a screen of its own, not a window over the city's. Without
    // the list's content (a client whose carriers registered no window) the button does nothing.
    private static void ViewCarriers(bool pellans)
    {
        // The checks run left to right, so the content panel is asked for only once a window
        // exists. A null factory, a null window and content of another type all end here without a
        // log entry.
        if (WindowFactory.Instance?.GetCarrierListWindow() is not { } window || window.GetContentPanel() is not ICarrierListContent list)
        {
            return;
        }

        // The roster is chosen before the activity starts, so the window opens with its list
        // already set up.
        if (pellans)
        {
            list.PellanInit();
        }
        else
        {
            list.ZuvoravInit();
        }

        ActivityManager.NewActivity(window, true);
    }

    private static bool ViewTitaniumStore()
    {
        if (WindowFactory.Instance?.GetSupplyShopPanel() is not { } window || window.GetContentPanel() is not IReadiedContent shop)
        {
            return false;
        }

        // Init comes before Show so that the shop's content is prepared by the time the window is
        // displayed.
        shop.Init();
        ActivityManager.Show(window, true);
        return true;
    }

    private static bool ViewGarrison()
    {
        if (WindowFactory.Instance?.GetGarrisonWindow() is not { } window || window.GetContentPanel() is not IReadiedContent garrison)
        {
            return false;
        }

        // The invariant upper-casing keeps the header the same whatever the machine's culture:
        // "Garrison" becomes "GARRISON".
        window.SetHeaderText(LanguageContext.GetScriptText(GarrisonHeaderKey, "Garrison").ToUpperInvariant(), true);
        garrison.Init();
        ActivityManager.Show(window, true);
        return true;
    }

    // The device's window upgrades the device once the player owns it, and crafts it until then.
    private static bool ViewSelkaDevice()
    {
        if (WindowFactory.Instance?.GetItemCraftingWindow() is not { } window || window.GetContentPanel() is not IItemCraftingContent panel)
        {
            return false;
        }

        if (Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogError(NoPlayerError);
            return false;
        }

        // An owned device goes straight to the upgrade state. The mold manager and the mold are
        // looked up only when the inventory has no device, so their absence matters only for
        // crafting.
        if (player.Inventory.Get(SelkaDeviceItem) is { } device)
        {
            panel.ShowUpgradeState(device);
        }
        else if (MoldManager.Get() is not { } molds)
        {
            LogUtils.LogError(NoMoldManagerError);
            return false;
        }
        else if (molds.GetMold<ItemMold>(SelkaDeviceItem) is not { } mold)
        {
            LogUtils.LogError(NoDeviceMoldError);
            return false;
        }
        else
        {
            panel.ShowCraftingState(mold);
        }

        // Reached only after one of the two states was set on the panel; each failing branch has
        // already returned false with the window unshown.
        ActivityManager.Show(window, true);
        return true;
    }
}
