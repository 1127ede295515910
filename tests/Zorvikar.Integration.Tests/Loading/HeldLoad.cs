using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// A local server that keeps the "/player/load" reply back for an hour of its own clock, and a data folder for the
/// program: the test sends what the server may send meanwhile, then moves the clock on to let the reply go.
/// </summary>
internal sealed class HeldLoad : IDisposable
{
    public static readonly TimeSpan HeldFor = TimeSpan.FromHours(1);

    public HeldLoad(string folderPrefix)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, TimeProvider = ServerClock });
        Server.Start();
        Server.Script("/player/load", ScriptedReply.Normal.After(HeldFor));
    }

    public string DataFolder { get; }

    public ManualClock ServerClock { get; } = new();

    public LocalGameServer Server { get; }

    public void Dispose()
    {
        Server.Dispose();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
