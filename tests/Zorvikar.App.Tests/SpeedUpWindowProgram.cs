using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// <c>dotnet Zorvikar.App.Tests.dll --speed-up-window KIND FILE DATA-DIR</c> under xvfb-run: the game against its local
/// server, the headquarters' upgrade 50 minutes from done; once the city is shown the speed-up window opens on it
/// ("structure"), its header, the instant-complete row and the speed-up rows; the screen is written to FILE a moment later.
/// </summary>
public static class SpeedUpWindowProgram
{
    public const string Option = "--speed-up-window";

    private const long HeadquartersUid = 6001;

    private const float ShotAfterSeconds = 2f;

    private static bool opened;

    public static int Run(string[] args) => EditGridProgram.RunKind(Option, args, TryShow, ShotAfterSeconds, 6000, Seed);

    private static void Seed(LocalGameServer server) => server.World.Update(server.World.FindOrMakePlayer(1001)!, player =>
    {
        JsonArray structures = player["cities"]![0]!["structures"]!.AsArray();
        structures.Single(structure => (long)structure!["uid"]! == HeadquartersUid)!["upgrade_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3000;
    });

    private static bool TryShow(string kind)
    {
        if (!EditGridProgram.CityShown() || Player.GetCurrentPlayer()?.GetHomeCity()?.GetStructureByUid(HeadquartersUid) is not { } headquarters)
        {
            return false;
        }

        if (opened)
        {
            return true;
        }

        opened = true;
        if (WindowFactory.Instance?.GetSpeedUpPanel() is { } window && window.GetContentPanel<SpeedUpPanel>() is { } panel)
        {
            panel.Init(headquarters);
            ActivityManager.Show(window, true);
        }

        return true;
    }
}
