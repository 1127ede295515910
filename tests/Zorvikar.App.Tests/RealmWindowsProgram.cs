using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Data.Events;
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
/// ("return"), the second realm's region view with a free cell picked and its Relocate ("region"), or the relocation window the second realm's region view opens for one of its cells ("relocate").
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
                if (shown == "relocate")
                {
                    // As the region view's Relocate opens it: a popup over the list, for a cell of the second realm.
                    RealmRelocation.Open("generic", 2, new RealmVector(250, 250));
                    return true;
                }

                if (shown == "region")
                {
                    list.Rows.FirstOrDefault(row => row.realm?.UniqueId == 2)?.visitButton?.OnClick.Invoke();
                    step = 4;
                    return false;
                }

                if (shown != "return")
                {
                    return true;
                }

                list.Rows.FirstOrDefault(row => row.realm?.UniqueId == Player.GetCurrentPlayer()?.GetHomeRealmUid())?.OpenReturnHomePanel();
                return true;
            // The second realm's region view settled, then a free cell right of its middle picked, as a tap picks it.
            case 4 when HudStateManager.Instance?.GetState() == HudState.RegionView && CoreWorldMapController.Instance?.GetCameraController() is Zorvikar.Client.Ui.Hud.Camera.IAdvancedCameraController { } camera
                && !camera.IsMoving() && WorldRingClicks.CameraCentre() is { } centre:
                for (int dx = 3; dx < 12; dx++)
                {
                    if (RealmRelocation.CanOfferAt(2, new RealmVector(centre.x + dx, centre.y)))
                    {
                        Zorvikar.Client.Features.WorldMap.Actions.WorldMapSelectionController.Instance?.SelectTile(centre.x + dx, centre.y);
                        step = 5;
                        shownAt = Zorvikar.Engine.Time.UnscaledTime;
                        break;
                    }
                }

                return false;
            case 5:
                return Zorvikar.Engine.Time.UnscaledTime - shownAt > 2.0;
            default:
                return false;
        }
    }
}
