using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --resource-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its
/// local server; once the city is shown, the header's food opens the resource store ("store"), or the warehouse's
/// next level, short of wood, opens the missing resources ("missing"); the screen is written to FILE a moment later.
/// </summary>
public static class ResourceWindowsProgram
{
    public const string Option = "--resource-windows";

    private const float ShotAfterSeconds = 2f;
    private const long Warehouse = 6003;

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, Seed);

    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        json["currencies"]!.AsArray().Single(currency => (string?)currency!["subtype"] == "currency5")!["quantity"] = 100);

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer() is null)
        {
            return false;
        }

        if (opened)
        {
            return true;
        }

        opened = true;
        if (kind == "store")
        {
            HudHeaderBar.Instance?.GetCurrencyHeader()?.GetPanel(CurrencyType.Food)?.OnCurrencyButtonClickDefault();
            return true;
        }

        if (Player.GetCurrentHome()?.GetStructureByUid(Warehouse) is not Structure warehouse || WindowFactory.Instance?.GetMissingResourcePopup() is not { } window)
        {
            return true;
        }

        var holder = new SceneObject("Costs");
        var cells = new List<CostComponent>();
        foreach (Cost cost in (warehouse.GetNextLevel() as Client.Data.Model.IUpgradeLevel)?.GetUpgradeCosts() ?? [])
        {
            CostComponent cell = CostComponent.Blueprint.Instantiate(holder);
            cell.Init(null, cost, true, 1);
            cells.Add(cell);
        }

        window.GetContentPanel<MissingResourcePanel>()?.Init(cells, warehouse);
        ActivityManager.Show(window, PanelType.Popup, false);
        return true;
    }
}
