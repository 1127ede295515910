using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

// The rules' way into the chat: a rule that grants or revokes a title, or hands a landmark to another
// holder, announces it in the realm's channel as a System line.
public sealed partial class CommandContext
{
    /// <summary>The server, for the chat's relay to the connections subscribed to a channel.</summary>
    internal LocalGameServer Server => server;

    /// <summary>
    /// Says a System line in the chat channel of the realm; the body is one of <see cref="SystemLines"/>.
    /// A realm the server keeps no channel for has nobody to tell.
    /// </summary>
    public void AnnounceInRealmChat(long realmUid, JsonObject body) => ChannelHistory.Of(World).AnnounceInRealm(server, realmUid, body);
}
