/*
 * Checks how ChatPresenter and its blocked variant turn a chat line into a title, colour and
 * height estimate, and how MessageViewChat rows show it. The constructor logs the reader in and
 * adds the pact that the colour cases need. Tests build a line with Line, wrap it with its source
 * and room in Model, and either ask the presenter directly or call Init on a row made from a
 * blueprint. The theory tables hold the cases, with the expected result in the last column.
 */
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Text;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Client.Tests.Features.Chat;

/// <summary>
/// A line of the chat window as the reader (7001, of alliance 88120034 tagged IWF, with a pact with alliance 77) sees
/// it: the sender's title and its colour by room and by how the reader stands to the sender, and the row's time label,
/// which ticks faster while the line is young.
/// </summary>
public sealed class ChatPresenterTests : IDisposable
{
    private const long Reader = 7001;
    private const long Alliance = 88120034;
    /// <summary>
    /// An alliance uid. The 77 in RealmRoom is a channel uid and has nothing to do with it.
    /// </summary>
    private const long Pact = 77;
    private static readonly ChatRoom RealmRoom = new(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 3021, 77);
    private static readonly ChatRoom AllianceRoom = new(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, Alliance, 9501);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// Defines just one rank and one player title by name, so "rank_officer" and "title_warden" can
    /// be shown as text while "rank_unknown" finds nothing.
    /// </summary>
    private readonly PlayerWorld world = new("""{"alliance_rank": {"_subtypes": {"rank_officer": {"name": "Officer", "position": 2}}}, "title": {"_subtypes": {"title_warden": {"name": "Warden"}}}}""");
    private readonly ChatPresenter presenter = new();

    public ChatPresenterTests()
    {
        world.Login();
        // Comes after the login, as there is no current player before it. The pact is stored on
        // the reader's alliance, where the colour choice looks for it.
        Player.GetCurrentPlayer()!.NetworkAlliance!.AddNapAlliance(Pact, "Ravens", "RVN", 3021, 1, 2);
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// A realm room puts the tag before the name, an alliance room the rank after it; an unknown
    /// rank adds nothing. The reader's own line without a tag takes the reader's alliance tag,
    /// another's stays bare. Display 3 shows the fixed administrator name and 2 no title. The last
    /// case has markup in the name, which must be escaped, and a tag that looks like a format
    /// placeholder, which must come out as typed.
    /// </summary>
    public static TheoryData<long, string, string?, string?, int, bool, string> Titles => new()
    {
        { 7002, "Ann", "ABC", null, 0, false, "[ABC] Ann" },
        { 7002, "Ann", "ABC", "rank_officer", 1, true, "Ann • <color=#D2CECFFF>Officer</color>" },
        { 7002, "Ann", null, "rank_unknown", 0, true, "Ann" },
        { Reader, "Rex", null, null, 0, false, "[IWF] Rex" },
        { 7002, "Ann", null, null, 0, false, "Ann" },
        { 7002, "Ann", null, null, 3, false, ChatUIDefines.AdminName },
        { 7002, "Ann", "ABC", null, 2, false, "" },
        { 7002, "</color><b>x", "{1}", null, 0, false, "[{1}] " + PlayerText.ForRichText("</color><b>x") },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void TheTitleIsTheSendersNameWithTheRealmRoomsTagOrTheAllianceRoomsRankJoinedAsTyped(long sender, string name, string? tag, string? rank, int display, bool inAlliance, string title)
    {
        string? shown = null;

        // The title comes through the callback, and the return value says whether it is final.
        // Here the callback must have run before the call returns.
        bool final = presenter.GetMessageTitle(Model(Line(sender, name, display, tag, rank), inAlliance ? AllianceRoom : RealmRoom), null, text => shown = text);

        Assert.True(final);
        Assert.Equal(title, shown);
    }

    /// <summary>
    /// Alliance 5 is neither the reader's nor in a pact, so it gets the default colour. The
    /// reader's own lines get the default too, although the sender's alliance matches, and an
    /// administrator's line has its own colour.
    /// </summary>
    public static TheoryData<long, long, int, bool, string> Colours => new()
    {
        { 7002, Alliance, 0, false, nameof(ChatPresenter.allianceMemberTitleColor) },
        { 7002, Pact, 0, false, nameof(ChatPresenter.pactTitleColor) },
        { 7002, 5, 0, false, nameof(ChatPresenter.defaultTitleColor) },
        { Reader, Alliance, 0, false, nameof(ChatPresenter.defaultTitleColor) },
        { 7002, 5, 3, false, nameof(ChatPresenter.adminTitleColor) },
        { 7002, Alliance, 0, true, nameof(ChatPresenter.allianceMemberTitleColor) },
        { Reader, Alliance, 0, true, nameof(ChatPresenter.defaultTitleColor) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void TheTitleTakesTheColourOfHowTheReaderStandsToTheSender(long sender, long senderAlliance, int display, bool inAlliance, string colour)
    {
        ChatLine line = Line(sender, "Ann", display);
        line.AllianceUid = senderAlliance;
        // The table names a presenter field, but the expected value comes from the palette, so the
        // test also notices when a field is given another colour.
        Color expected = colour switch
        {
            nameof(ChatPresenter.allianceMemberTitleColor) => ColorDefines.success80Colour,
            nameof(ChatPresenter.pactTitleColor) => ColorDefines.Warning70Color,
            nameof(ChatPresenter.adminTitleColor) => ColorDefines.friendlyColor,
            _ => ColorDefines.Header1Color,
        };

        Assert.Equal(expected, presenter.GetTitleTextColor(Model(line, inAlliance ? AllianceRoom : RealmRoom), null));
    }

    /// <summary>
    /// The title callback is still called, with an empty text, so that a reused row does not keep
    /// an old title; the false return says the title is not final.
    /// </summary>
    [Fact]
    public void ABlockedRowShowsTheBlockedNoticeUntitledAndWithoutTranslation()
    {
        var blocked = new ChatPresenterBlocked();
        ChatModel model = Model(Line(7002, "Ann", 0, language: "de-DE"));
        string? title = null;

        Assert.False(blocked.GetMessageTitle(model, null, text => title = text));
        Assert.Equal((string.Empty, ChatUIDefines.BlockedPlayerMessage), (title, blocked.GetMessageContent(model, null)));
        Assert.False(blocked.CanTranslateMessage(model, null));
    }

    /// <summary>
    /// Home realm 2 is named "A 1" from the configured names. The reader's own realm is left out in
    /// the home room but named in the end game room, and an alliance room names none.
    /// </summary>
    public static TheoryData<ChatRoomType, ChatDisplayRoomType, long, string?> RealmNames => new()
    {
        { ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 2, "A 1" },
        { ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 0, null },
        { ChatRoomType.Realm, ChatDisplayRoomType.EndGameRealm, 0, "reader's" },
        { ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 2, null },
    };

    /// <summary>Home realm 0 stands for the reader's own.</summary>
    [Theory]
    [MemberData(nameof(RealmNames))]
    public void ARowNamesTheSendersRealmWhenItIsAnotherHomeRealmAndAlwaysInTheEndGameRoom(ChatRoomType type, ChatDisplayRoomType display, long homeRealm, string? expected)
    {
        // Must be set before Init, because the row's realm name is made from the configured names.
        world.Session.SetServerConfig(Config("""{"realms_names": {"primary_realm_name": "Prime", "regular_names": ["A", "B", "C"]}}"""));
        long readers = Player.GetCurrentPlayer()!.GetHomeRealmUid();
        ChatLine line = Line(7002, "Ann", 0);
        line.HomeRealmUid = homeRealm == 0 ? readers : homeRealm;
        MessageViewChat row = Row();

        row.Init(Model(line, new ChatRoom(type, display, 3021, 77)), presenter, null);

        Label realm = row.optionalComponent!.realmNameText!;
        Assert.Equal(expected != null, realm.Enabled);
        if (expected != null)
        {
            // The reader's realm name depends on its uid, so the table holds a marker and the name
            // is worked out here.
            Assert.Equal(expected == "reader's" ? Zorvikar.Client.Data.Model.Realms.Realm.DetermineRealmName(readers) : expected, realm.Text);
        }
    }

    /// <summary>
    /// Display 1 switches on both alert marks. The admin flag on an ordinary line gives the
    /// administrator title but keeps the portrait; display 3 uses another blueprint and shows
    /// neither.
    /// </summary>
    public static TheoryData<int, bool, string?, bool, int, string> Extras => new()
    {
        { 0, false, null, false, 12, "" },
        { 1, false, null, true, 12, "" },
        { 0, true, null, false, 12, MessageViewPlayerOptional.AdminTitle },
        { 0, false, "title_warden", false, 12, "Warden" },
        { 3, true, null, false, -1, "" },
    };

    [Theory]
    [MemberData(nameof(Extras))]
    public void APlayersRowShowsThePortraitTitleAndAlertMarksAndAnAdministratorsRowNoPortrait(int display, bool admin, string? title, bool marks, int portrait, string titleLabel)
    {
        ChatLine line = Line(7002, "Ann", display);
        line.Admin = admin;
        line.TitleSubtype = title;
        line.Icon = 12;
        MessageViewChat row = display == 3 ? Shown(MessageViewChat.AdminBlueprint) : Row();

        row.Init(Model(line), presenter, null);

        MessageViewPlayerOptional extras = row.optionalComponent!;
        Assert.Equal((marks, marks), (extras.pushAlertImage!.Enabled, extras.pushAlertGlowImage!.Enabled));
        // A row without an avatar component is read as -1, which is how the table says "no
        // portrait".
        Assert.Equal(portrait, extras.avatarComponent?.portraitId ?? -1);
        Assert.Equal(titleLabel, extras.titleName!.SceneObject.ActiveSelf ? extras.titleName.Text : string.Empty);
    }

    /// <summary>
    /// Display 1, the admin flag and a foreign home realm would each show something on an ordinary
    /// row, so their absence comes from the row being blocked.
    /// </summary>
    [Fact]
    public void ABlockedRowShowsThePortraitButNoTitleMarksOrRealm()
    {
        world.Session.SetServerConfig(Config("""{"realms_names": {"regular_names": ["A"]}}"""));
        ChatLine line = Line(7002, "Ann", 1);
        line.Admin = true;
        line.Icon = 5;
        line.HomeRealmUid = 2;
        MessageViewChat row = Shown(MessageViewChat.BlockedBlueprint);

        row.Init(Model(line), new ChatPresenterBlocked(), null);

        MessageViewPlayerOptional extras = row.optionalComponent!;
        Assert.Equal(5, extras.avatarComponent!.portraitId);
        Assert.False(extras.titleName!.SceneObject.ActiveSelf);
        Assert.False(extras.pushAlertImage!.Enabled || extras.realmNameText!.Enabled);
    }

    /// <summary>
    /// Ages are in seconds and periods in milliseconds. The cases sit on both sides of the limits:
    /// 119 still ticks each second and 120 each minute, 7199 each minute and 7200 each hour.
    /// </summary>
    [Theory]
    [InlineData(30, 1000)]
    [InlineData(119, 1000)]
    [InlineData(120, 60000)]
    [InlineData(7199, 60000)]
    [InlineData(7200, 3600000)]
    public void ARowTicksEverySecondWhileItsLineIsYoungThenEveryMinuteThenEveryHour(long age, long period)
    {
        MessageViewChat row = Row();

        row.Init(Model(Line(7002, "Ann", 0, sent: PlayerWorld.ServerTime - age)), presenter, null);
        // A pooled row is initialised again and again, so a second Init must not register it
        // twice: the first Remove below finds it and the next finds nothing.
        row.Init(Model(Line(7002, "Ann", 0, sent: PlayerWorld.ServerTime - age)), presenter, null);

        Ticker ticker = Ticker.Get(false)!;
        Assert.True(ticker.Contains(period, row));
        Assert.True(ticker.Remove(row));
        Assert.False(ticker.Remove(row));
    }

    [Fact]
    public void AYoungRowMovesToTheMinutePeriodOnceItsLineIsTwoMinutesOld()
    {
        MessageViewChat row = Row();
        row.Init(Model(Line(7002, "Ann", 0, sent: PlayerWorld.ServerTime - 110)), presenter, null);

        // Ten seconds bring the line from 110 to exactly 120, the first age of the minute period.
        // The row's own tick is what notices this and changes its registration.
        world.Tick(10);
        row.Tick(1000);

        Assert.True(Ticker.Get(false)!.Contains(60000, row));
        Assert.False(Ticker.Get(false)!.Contains(1000, row));
        Assert.Equal("~script_minutes_ago", row.timeLabelText!.Text);
    }

    /// <summary>
    /// The fixed 190 applies whenever there is nothing to measure: no model, a system line, or no
    /// row to measure with.
    /// </summary>
    [Fact]
    public void WithoutALineOrForASystemLineTheEstimateIsTheFixedHeights()
    {
        var presenter = new ChatPresenter();
        ChatModel system = Model(Line(7002, "Ann", 2));
        Assert.Equal(ChatSourceType.System, system.sourceType);
        Assert.Equal(190f, presenter.EstimateHeight(null, Row()));
        Assert.Equal(190f, presenter.EstimateHeight(system, Row()));
        Assert.Equal(190f, presenter.EstimateHeight(Model(Line(7002, "Ann", 0)), null));
    }

    [Fact]
    public void TheEstimateGrowsWithTheTextHasNoFooterForOwnLinesAndIsNarrowerForAlerts()
    {
        var presenter = new ChatPresenter();
        MessageViewChat row = Row();
        string longText = string.Concat(Enumerable.Repeat("a fairly long chat line that wraps ", 12));
        // The same row serves for each estimate, so the results differ only by sender, display and
        // text.
        float Estimate(long sender, int display, string content) =>
            presenter.EstimateHeight(Model(Saying(Line(sender, "Ann", display), content)), row);

        float shortLine = Estimate(7002, 0, "hi");
        float longLine = Estimate(7002, 0, longText);
        Assert.True(longLine > shortLine, $"{longLine} > {shortLine}");
        // An own line is lower by exactly the footer's height, as the text and the width are the
        // same.
        Assert.Equal(shortLine - presenter.footerPanelHeight, Estimate(Reader, 0, "hi"));
        // An alert line has less width, so it wraps at least as often; the comparison allows for
        // equality because the narrower text may still fill the same number of lines.
        Assert.True(Estimate(7002, 1, longText) >= longLine);
        // Estimating must not write into the row it measures with, which may be showing another
        // line.
        Assert.Equal(string.Empty, row.contentText!.Text);
    }

    /// <summary>
    /// The estimate measures the blocked notice instead of the line, so 900 letters cost no more
    /// than "hi". It is still higher than base and footer together, which shows that the notice's
    /// own height is counted.
    /// </summary>
    [Fact]
    public void ABlockedLineIsEstimatedByTheBlockedTextWhateverItSays()
    {
        var blocked = new ChatPresenterBlocked();
        MessageViewChat row = Shown(MessageViewChat.BlockedBlueprint);
        float shortLine = blocked.EstimateHeight(Model(Line(7002, "Ann", 0)), row);
        Assert.Equal(shortLine, blocked.EstimateHeight(Model(Saying(Line(7002, "Ann", 0), new string('x', 900))), row));
        Assert.True(shortLine > blocked.baseChatHeight + blocked.footerPanelHeight);
    }

    private static MessageViewChat Row() => Shown(MessageViewChat.OtherPlayerBlueprint);

    private static MessageViewChat Shown(Zorvikar.Engine.Blueprints.Blueprint<MessageViewChat> blueprint)
    {
        MessageViewChat row = blueprint.Instantiate();
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>
    /// Fills a fresh config from only the keys a test gives.
    /// </summary>
    private static Zorvikar.Client.Core.ServerConfig Config(string json)
    {
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, System.Text.Json.Nodes.JsonNode.Parse(json));
        return config;
    }

    /// <summary>
    /// Changes the line passed in and returns that same object, so the call can be nested inside
    /// Model.
    /// </summary>
    private static ChatLine Saying(ChatLine line, string content)
    {
        line.Content = content;
        return line;
    }

    /// <summary>
    /// The source is worked out from the line, not chosen by the test, so a display of 2 reaches
    /// the presenter as a system line. Without a room it is the home realm's.
    /// </summary>
    private static ChatModel Model(ChatLine line, ChatRoom? room = null) =>
        new(line, Zorvikar.Client.Features.Chat.ChatSources.GetSource(line), room ?? RealmRoom);

    /// <summary>
    /// By default the line was sent at the world's present server time and so has age 0; a test for
    /// an older one subtracts its age in seconds.
    /// </summary>
    private static ChatLine Line(long sender, string name, int display, string? tag = null, string? rank = null, string? language = "en-US", long sent = PlayerWorld.ServerTime) => new(new ChatMold
    {
        id = 1, sender = sender, sender_name = name, content = "hi", display = display, alliance_tag = tag, alliance_rank_subtype = rank, language = language, sent_ts = sent,
    });
}
