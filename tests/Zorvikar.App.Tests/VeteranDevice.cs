using Zorvikar.Client.Core;
using Zorvikar.LocalServer;
using Zorvikar.Platform.Device;

namespace Zorvikar.App.Tests;

/// <summary>
/// Binds this machine's device to the data set's first player in the world a program's bundled server keeps in a
/// data folder, so that a run on that folder opens a veteran's city instead of a new player's first-time tutorial.
/// </summary>
internal static class VeteranDevice
{
    public const long Veteran = 1001;

    public static void BindIn(string dataFolder)
    {
        using var server = new LocalGameServer(new LocalGameServerOptions
        {
            HttpPort = 0, GamePort = 0, StorageDirectory = Path.Combine(dataFolder, GameProgram.LocalServerFolder),
        });
        server.World.BindDevice(new DeviceInfoStandIn(new PlatformLogAdapter()).DeviceUniqueIdentifier, Veteran);
    }
}
