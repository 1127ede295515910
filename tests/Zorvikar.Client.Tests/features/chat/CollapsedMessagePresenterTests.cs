/*
 * Checks the rich text and colour that the collapsed chat strip gives one line. The constructor
 * logs the reader in first, because the presenter compares senders and alliances with the current
 * player. Line builds a message and Model pairs it with a room; GetContent or GetTextColor then
 * gives the result to compare. The blocked presenter and the row view are covered with the same
 * helpers.
 */
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// A line of the collapsed strip as the reader (7001, of alliance 88120034) sees it: the sender's name in the colour and
/// weight of the room and of who wrote it, then the line; a System line's short notice; a blocked player's line.
/// </summary>
public sealed class CollapsedMessagePresenterTests : IDisposable
{
    private const long Reader = 7001;
    private const long Alliance = 88120034;
    private static readonly ChatRoom RealmRoom = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 3021, 77);
    private static readonly ChatRoom AllianceRoom = new(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, Alliance, 9501);

    /// <summary>
    /// Colours of a sender's name: this one for realm lines, the next for alliance lines and for
    /// alliance mates recognised in a realm room.
    /// </summary>
    private static readonly string Realm = ColorDefines.Header1Hex;
    private static readonly string Mate = ColorDefines.success80Hex;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// The only rank defined is rank_officer, so any other rank subtype has no name to show.
    /// </summary>
    private readonly PlayerWorld world = new("""{"alliance_rank": {"_subtypes": {"rank_officer": {"name": "Officer", "position": 2}}}}""");
    private readonly CollapsedMessagePresenter presenter = new();

    public CollapsedMessagePresenterTests() => world.Login();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Own names are bold and others are not. A realm line adds the tag directly, as in Ann[ABC],
    /// while an alliance line adds the rank's name after a space, and nothing for a rank without a
    /// definition. The reader's own realm line without a tag is white instead of the realm colour.
    /// Display 3 replaces the name with the administrator text and drops the colour; display 7
    /// gives no text at all. The row with markup and {1} shows that a name is escaped and that a
    /// tag is not taken for a format placeholder.
    /// </summary>
    public static TheoryData<long, string, string?, string?, int, bool, string> Names => new()
    {
        { Reader, "Rex", null, null, 0, false, "<b><color=#FFFFFF>Rex</color></b>: hi" },
        { Reader, "Rex", "ABC", null, 0, false, "<b><color=" + Realm + ">Rex[ABC]</color></b>: hi" },
        { Reader, "Rex", null, "rank_officer", 0, true, "<b><color=" + Mate + ">Rex [Officer]</color></b>: hi" },
        { 7002, "Ann", null, "rank_officer", 0, true, "<color=" + Mate + ">Ann [Officer]</color>: hi" },
        { 7002, "Ann", null, "rank_unknown", 0, true, "<color=" + Mate + ">Ann</color>: hi" },
        { 7002, "Ann", "ABC", null, 0, false, "<color=" + Realm + ">Ann[ABC]</color>: hi" },
        { 7002, "Ann", null, null, 0, false, "<color=" + Realm + ">Ann</color>: hi" },
        { 7002, "Ann", null, null, 3, false, "<b>chat_admin_name</b>: hi" },
        { 7002, "</color><b>x", "{1}", null, 0, false, "<color=" + Realm + ">" + PlayerText.ForRichText("</color><b>x") + "[{1}]</color>: hi" },
        { 7002, "Ann", null, null, 7, false, "" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void TheSendersNameTakesTheRoomsColourTheOwnIsBoldAndWhatAPlayerChoseShowsAsTyped(long sender, string name, string? tag, string? rank, int display, bool inAlliance, string shown)
    {
        var line = Line(sender, name, "hi", display, tag, rank);

        string content = presenter.GetContent(Model(line, inAlliance ? AllianceRoom : RealmRoom), null).ToString();

        Assert.Equal(shown, content);
    }

    [Fact]
    public void ARealmLineOfAnAllianceMateIsInTheMateColourOnlyOnceTheMembersAreCached()
    {
        var line = Line(7002, "Ann", "hi", 0, "ABC", null);
        // Turned into a string before the members are set, so that it keeps the first answer. The
        // same line and presenter are asked again afterwards: the colour is worked out at each
        // call from the members cached at that time.
        string before = presenter.GetContent(Model(line, RealmRoom), null).ToString();

        Player.GetAllianceContainer(Alliance)!.SetMembers([Member(7002)]);

        Assert.Equal("<color=" + Realm + ">Ann[ABC]</color>: hi", before);
        Assert.Equal("<color=" + Mate + ">Ann[ABC]</color>: hi", presenter.GetContent(Model(line, RealmRoom), null).ToString());
    }

    /// <summary>
    /// Sender and display type both count: an administrator's line from the reader stays white, as
    /// does an ordinary line from someone else.
    /// </summary>
    [Fact]
    public void AnAdministratorsLineIsDrawnInTheFriendlyColourUnlessTheReaderSentIt()
    {
        Assert.Equal(ColorDefines.friendlyColor, presenter.GetTextColor(Model(Line(7002, "Ann", "hi", 3), RealmRoom), null));
        Assert.Equal(Color.White, presenter.GetTextColor(Model(Line(Reader, "Rex", "hi", 3), RealmRoom), null));
        Assert.Equal(Color.White, presenter.GetTextColor(Model(Line(7002, "Ann", "hi", 0), RealmRoom), null));
    }

    [Fact]
    public void ABlockedPlayersLineShowsOnlyTheBlockedText()
    {
        var blocked = new CollapsedMessagePresenterBlocked();

        // Neither the sender's name nor the words of the message may appear, so the whole text is
        // compared.
        Assert.Equal(ChatUIDefines.BlockedPlayerMessage, blocked.GetContent(Model(Line(7002, "Ann", "rude words"), RealmRoom), null).ToString());
    }

    /// <summary>
    /// The notice may be the body itself or lie under "data", as in the third row. The expected
    /// text is the message key, so names in the body, even one with markup, do not appear in it.
    /// </summary>
    [Theory]
    [InlineData("""{"source": "kick", "player_name": "Rex", "player_uid": 7001, "target_name": "Ann", "target_uid": 7002}""", "chat_alliance_member_kicked")]
    [InlineData("""{"source": "join", "player_name": "<b>Ann</b>", "player_uid": 7002}""", "chat_alliance_member_joined")]
    [InlineData("""{"subtype": "attack", "data": {"source": "attacked", "owner_name": "Raider", "owner_uid": 9, "target_owner_name": "Ann", "target_owner_uid": 7002, "alliance_tag": "RDR"}}""", "chat_short_message_alliance_attacked")]
    public void ASystemLineShowsItsNoticeInTheAllianceSystemColourAndBold(string body, string key)
    {
        string content = presenter.GetContent(Model(Line(0, null, body, 2), AllianceRoom), null).ToString();

        Assert.Equal("<color=" + ColorUtils.ToHexRGB(ColorDefines.friendlyColor) + "><b>" + key + "</b></color>", content);
    }

    /// <summary>
    /// Three ways to have no notice: a body that is no JSON, an object without a source, and a
    /// source that has no notice. Each falls back to the raw body, escaped so that it cannot act as
    /// markup, and without the notice's colour or bold.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"other": 1}""")]
    [InlineData("""{"source": "nuke"}""")]
    public void ASystemLineWithoutANoticeShowsItsTextAsTyped(string body)
    {
        string content = presenter.GetContent(Model(Line(0, null, body, 2), AllianceRoom), null).ToString();

        Assert.Equal(RichTextParser.Escape(body), content);
    }

    [Fact]
    public void ARowDrawsItsLineAndANullModelLeavesItAsItWas()
    {
        var view = UiObjects.Create("Row", null).SceneObject.AddComponent<CollapsedMessageView>();
        view.text = view.SceneObject.AddComponent<RichLabel>();
        view.Init(Model(Line(7002, "Ann", "hi"), RealmRoom), presenter);

        // A null model is reported in the log and returns without touching the label, so the text
        // from the first Init must still be there.
        view.Init(null, presenter);

        Assert.Equal("<color=" + Realm + ">Ann</color>: hi", view.text.Text);
        Assert.Contains(CollapsedMessageView.NullModelError, world.Log.Errors);
    }

    /// <summary>
    /// Each model gets its own StringBuilder, so text written for one cannot run into the content
    /// of another.
    /// </summary>
    private static CollapsedMessageModel Model(IMessage line, ChatRoom room) => new(line, room, new StringBuilder());

    private static ChatLine Line(long sender, string? name, string content, int display = 0, string? tag = null, string? rank = null) => new(new ChatMold
    {
        sender = sender, sender_name = name, content = content, display = display, alliance_tag = tag, alliance_rank_subtype = rank,
    });

    /// <summary>
    /// Parses a minimal player document into a mold, the way server data is read, as the member
    /// list takes Player objects. Only the uid varies, and it is what identifies the sender as a
    /// mate.
    /// </summary>
    private Player Member(long uid)
    {
        var mold = new PlayerMold();
        JsonParserUtils.ParseObject(new MoldManager(), mold, JsonNode.Parse("{\"type\": \"player\", \"subtype\": \"player\", \"uid\": " + uid + "}"));
        return new Player(mold);
    }
}
