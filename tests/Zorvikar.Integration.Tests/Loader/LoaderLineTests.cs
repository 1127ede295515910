using Zorvikar.Client.Core.Loader;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Loader;

/// <summary>The lines the loader sends on its own ("pause", "unpause", "quit") reach the server.</summary>
public sealed class LoaderLineTests : IDisposable
{
    private readonly ClientRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("pause")]
    [InlineData("unpause")]
    [InlineData("quit")]
    public void ALineTheLoaderSendsArrivesAtTheServer(string line)
    {
        rig.Connect();
        int before = rig.Server.ReceivedLines.Count;

        CoreEngineLoader.SendLine(rig.Network, line);

        rig.Await(rig.Server.WaitForLineAsync(l => l.Text == line, before));
    }

    [Fact]
    public void TheGoodbyeQueuedBehindOtherFramesReachesTheServerBeforeTheNetworkCloses()
    {
        rig.Connect();
        int before = rig.Server.ReceivedLines.Count;
        int bound = rig.Network.Settings.QuitWriteTimeoutMs;
        // The bound is long here, so that only the wait decides whether the goodbye gets out, not the machine's speed.
        rig.Network.Settings.QuitWriteTimeoutMs = 60_000;
        try
        {
            // Large notes of random text keep the writer busy, so the goodbye waits in its queue.
            string note = "note " + Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(300 * 1024));
            for (int i = 0; i < 4; i++)
            {
                CoreEngineLoader.SendLine(rig.Network, note);
            }

            CoreEngineLoader.SendLine(rig.Network, "quit");
            Assert.True(CoreEngineLoader.WaitForGoodbye(rig.Network));
            rig.Network.Dispose();
        }
        finally
        {
            rig.Network.Settings.QuitWriteTimeoutMs = bound;
        }

        rig.Await(rig.Server.WaitForLineAsync(l => l.Text == "quit", before));
    }
}
