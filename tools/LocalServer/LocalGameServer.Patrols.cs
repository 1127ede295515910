using Zorvikar.LocalServer.Rules;

namespace Zorvikar.LocalServer;

/// <summary>The data set's patrols: other players' marches run on the server clock and heard by the watchers of their realms.</summary>
public sealed partial class LocalGameServer
{
    private RealmPatrols patrols = null!;

    // The patrols' rounds count from the world's start, before anyone can watch; the schedule wakes for their changes.
    private void MakePatrols() => patrols = new RealmPatrols(World, Data.Patrols, Data.Config, World.UnixNow);
}
