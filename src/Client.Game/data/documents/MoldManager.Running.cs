using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Documents;

public sealed partial class MoldManager
{
    /// <summary>The server document manager of the running game, or none.</summary>
    public static MoldManager? Get() => GameClient.GetManager()?.GetMoldManager() as MoldManager;

    /// <summary>The client document manager of the running game, or none.</summary>
    public static MoldManager? GetClient() => GameClient.GetManager()?.GetClientMoldManager() as MoldManager;

    /// <summary>True when the server manager holds at least one type.</summary>
    public static bool IsLoaded() => Get()?.StoredTypeCount() > 0;

    // A missing document is easier to trace on the server with the player it happened to.
    private static string DescribeCurrentPlayer()
    {
        var session = GameClient.GetManager()?.GetGameSession();
        var player = session == null || session.IsDisposed ? null : session.GetPlayer();
        return player == null ? string.Empty : " player: " + player.GetUniqueId();
    }
}
