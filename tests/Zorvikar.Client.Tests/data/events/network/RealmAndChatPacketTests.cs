/*
 * Checks what realm and chat packets turn into once they have been routed: the tests push raw JSON
 * through PushWorld and read the event arguments that the session's network handler raised. The
 * constructor subscribes before any push, and each push dispatches before it returns, so the two
 * lists are complete when asserted. The last test calls the chat content check directly.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events.Network;

namespace Zorvikar.Client.Tests.Data.Events.Network;

public sealed class RealmAndChatPacketTests : IDisposable
{
    private readonly PushWorld world = new();
    private readonly List<NetworkRealmEvent> realms = [];
    private readonly List<NetworkChatEventArgs> chats = [];

    public RealmAndChatPacketTests()
    {
        world.Handler.RealmEvents += (_, e) => realms.Add(e.RealmEvent);
        world.Handler.ChatEvents += (_, e) => chats.Add(e);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARealmChangeCarriesItsIdsAndLeavesTheOnesItDoesNotName()
    {
        world.PushRaw(JsonNode.Parse("""{"type": "realm", "data": {"realm_uid": 7, "type": "march_moved", "timestamp": 4102444800, "march_id": 3, "allianceUid": 9}}""")!.AsObject());

        NetworkRealmEvent realm = Assert.Single(realms);
        // Ids that the packet names are copied, while cityUid and playerUid, which it leaves out,
        // stay at -1. The timestamp needs 64 bits.
        Assert.Equal((7L, "march_moved", 4_102_444_800L, 3L, 9L, -1L, -1L), (realm.realmUid, realm.type, realm.timestamp, realm.marchId, realm.allianceUid, realm.cityUid, realm.playerUid));
        Assert.Equal(RealmLoadResult.None, realm.dataResult);
    }

    [Fact]
    public void RealmDataThatIsAnObjectRatherThanATextCarriesNothingWithoutAnError()
    {
        // The inner data is normally JSON written as text, as in the next test; here it is an
        // object, which must leave data null and log nothing.
        world.PushRaw(JsonNode.Parse("""{"type": "realm", "data": {"realm_uid": 7, "data": {"type": "location"}}}""")!.AsObject());

        Assert.Null(Assert.Single(realms).data);
        Assert.Empty(world.Log.Errors.Concat(world.Log.Warnings));
    }

    [Fact]
    public void RealmDataNamingNoDocumentIsLoggedAndTheChangeStillRaised()
    {
        // The text parses but names no known document, so the failure is logged and the event is
        // raised with null data.
        world.PushRaw(JsonNode.Parse("""{"type": "realm", "data": {"realm_uid": 7, "data": "{\"type\": \"nonsense\", \"subtype\": \"nowhere\"}"}}""")!.AsObject());

        Assert.Null(Assert.Single(realms).data);
        Assert.Contains("Unable to load mold: nonsense subtype: nowhere", world.Log.Errors);
    }

    [Fact]
    public void AChatLineCarriesItsChannelAndLine()
    {
        world.PushRaw(JsonNode.Parse("""{"type": "chat", "data": {"uid": 300, "chat": {"id": 5, "sender_name": "Ada", "content": "hello"}}}""")!.AsObject());

        NetworkChatEventArgs chat = Assert.Single(chats);
        Assert.Empty(world.Log.Errors);
        Assert.Equal((300L, 5L, "Ada", "hello"), (chat.ChannelUid, chat.Chat.id, chat.Chat.sender_name, chat.Chat.content));
    }

    [Theory]
    [InlineData("hello", true)]
    [InlineData("", false)]
    [InlineData("a\u0007b", false)]
    public void AChatLineIsValidWithinItsLengthAndWithoutControlCharacters(string content, bool valid)
    {
        Assert.Equal(valid, Zorvikar.Client.Data.Model.Chats.Chat.IsContentValid(content));
        // 201 characters is too long, whatever the row's content.
        Assert.False(Zorvikar.Client.Data.Model.Chats.Chat.IsContentValid(new string('x', 201)));
    }
}
