using Zorvikar.Client.Core.Loader;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Loader;

/// <summary>The lines the loader sends on its own ("pause", "unpause", "quit") reach the server.</summary>
[Collection(LocalServerCollection.Name)]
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
}
