using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Features.Campaign.Loadouts;

/// <summary>Game information whose data store, where the loadouts file is written, is a test's own folder.</summary>
internal sealed class LoadoutFolder(string path) : GameInformation(new ServerEnvironment(ServerType.Dev, "https://server.example.test/", "dev", "1.0"))
{
    public override string? GetDataStorePath(string fileName) => Path.Combine(path, fileName);
}
