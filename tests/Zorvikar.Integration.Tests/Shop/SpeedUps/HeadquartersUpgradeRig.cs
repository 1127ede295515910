using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Shop.SpeedUps;

/// <summary>
/// The program, headless, loaded into its city against the local server once the server's copy of the player is set
/// up (the headquarters' running upgrade, as the speed-up tests start): the server, the rig, and both copies of the
/// player and of the headquarters.
/// </summary>
internal sealed class HeadquartersUpgradeRig : IDisposable
{
    public const long HeadquartersUid = 6001;

    /// <param name="clock">The game's clock, shared by the server and the program, for a test that reads the upgrade's time left; the wall clock unless given.</param>
    public HeadquartersUpgradeRig(string name, Action<LocalGameServer> seed, DrivenClock? clock = null)
    {
        Local = new LoadingServer(name, clock, shareClock: clock is not null);
        seed(Local.Server);
        Rig = Local.Start();
        Rig.StepUntilTheCityUncovered();
    }

    public LoadingServer Local { get; }

    public LoadingRig Rig { get; }

    public static Player Client => Player.GetCurrentPlayer()!;

    public static Structure Headquarters => Client.GetHomeCity()!.GetStructureByUid(HeadquartersUid)!;

    public PlayerState Server => Local.Server.World.FindPlayer(1001)!;

    public void Dispose()
    {
        Rig.Dispose();
        Local.Dispose();
    }
}
