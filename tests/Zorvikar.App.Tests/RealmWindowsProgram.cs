using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --realm-windows KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the world map opened by the HUD's button, and then, by KIND, the realm list its Realms button opens
/// ("list"), the list of an invader of the second realm ("invader"), the return-home window its home row opens
/// ("return"), or the relocation window for a cell of the second realm ("relocate").
/// </summary>
public static class RealmWindowsProgram
{
    public const string Option = "--realm-windows";

    private const long FirstPlayer = 1001;

    // The window animates in well within two seconds.
    private const float ShotAfterSeconds = 2f;

    private static int step;
    private static double shownAt;
    private static string kind = string.Empty;

    public static int Run(string[] args)
    {
        kind = args.Length > 1 ? args[1] : string.Empty;
        return EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 9000, Seed);
    }

    // An invader of the second realm, returning home in three hours.
    private static void Seed(LocalGameServer server)
    {
        if (kind is "invader" or "return")
        {
            server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, state => state["invasion_return_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3 * 3600);
            server.BeginInvasion(FirstPlayer, 2);
        }
    }

    private static bool TryShow(string shown)
    {
        if (WorldScreenOpening.QuietMenu() is not { } menu || WorldScreenOpening.Advance(menu, ref step, ref shownAt))
        {
            return false;
        }

        switch (step)
        {
            case 2 when Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0:
                menu.realmsButton?.OnClick();
                step = 3;
                return false;
            case 3 when RealmViewPanel.Window()?.GetContentPanel() is RealmViewPanel { Components.Count: > 0 } list:
                if (shown == "relocate" && WindowFactory.Instance is { } windows)
                {
                    // As a hosting window would show it: a popup over the list, for a cell of the second realm.
                    var content = windows.GetObject<RealmRelocatePanel>(RealmRelocatePanel.Blueprint, true);
                    var window = windows.CreateZorvikWindow<RealmRelocatePanel, ZorvikWindow>(content, windows.widePopupWindowBlueprint);
                    content.Init("generic", 2, new RealmVector(250, 250));
                    ActivityManager.Show(window, PanelType.Popup, true);
                    return true;
                }

                if (shown != "return")
                {
                    return true;
                }

                list.Rows.FirstOrDefault(row => row.realm?.UniqueId == Player.GetCurrentPlayer()?.GetHomeRealmUid())?.OpenReturnHomePanel();
                return true;
            default:
                return false;
        }
    }
}
