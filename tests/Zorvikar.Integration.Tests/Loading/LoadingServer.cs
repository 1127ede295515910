using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// A started local server on free ports and a data folder of the test's own for the program to load into;
/// both go away with it.
/// </summary>
public sealed class LoadingServer : IDisposable
{
    /// <param name="clock">The server's clock; a test that compares what the server produced over time gives one it moves.</param>
    public LoadingServer(string name, TimeProvider? clock = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-" + name + "-" + Guid.NewGuid().ToString("N"));
        Server = new LocalGameServer(new LocalGameServerOptions { HttpPort = 0, GamePort = 0, TimeProvider = clock ?? TimeProvider.System });
        Server.Start();
    }

    public LocalGameServer Server { get; }

    public string DataFolder { get; }

    /// <summary>The program, headless, loading against this server into this data folder.</summary>
    public LoadingRig Start(bool preAcceptConsent = true) => LoadingRig.Start(DataFolder, Server.HttpBaseAddress, preAcceptConsent);

    /// <summary>The program started and stepped until it has reached the game scene.</summary>
    public LoadingRig StartLoaded()
    {
        var rig = Start();
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        return rig;
    }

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
