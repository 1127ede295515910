/*
 * Two clients are stepped together while B acts and A's view is checked, and B's own where it
 * matters. Static accessors such as ChatManager.Get() answer for whichever client is current, so
 * they are called inside In, which enters that side's engine and context first. Listeners are
 * attached before B sends, and rig.StepUntil then advances the clients until replies and pushes
 * have arrived. Assertions on the collected lines can run outside In, as they only read objects
 * already captured.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat.Presenters;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.LocalServer.Rules;
using ChatLine = Zorvikar.Client.Data.Model.Chats.Chat;

namespace Zorvikar.Integration.Tests.TwoClients;

/// <summary>
/// Lines between two players of one realm, played by two clients of the program: the leader of alliance 501
/// (player 1002) as A, whose chat opens on the alliance's room, and a player of the same realm (1003) as B.
/// </summary>
public sealed class ChatTwoPlayerTests : IDisposable
{
    private const long Leader = 1002;
    private const long Other = 1003;

    /// <summary>
    /// Null until a test starts its rig, so Dispose also copes with a start that threw.
    /// </summary>
    private TwoClientRig? rig;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void TenLinesOfBSaidInABurstReachAsHomeRoomOnceEachInOrderAndCountUnreadWhileTheAllianceRoomShows()
    {
        rig = TwoClientRig.Start(Leader, Other);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        var heard = new List<ChatLine>();
        a.In(() => ChatManager.Get()!.Events.ChatMessageEvent += (_, _, line) => heard.Add(line));
        var answered = new List<bool>();

        // All ten tasks are executed inside one In call with no frames stepped between them, which
        // is what makes this a burst rather than ten separate exchanges.
        b.In(() =>
        {
            for (int i = 1; i <= 10; i++)
            {
                var task = new ChatMessageTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, "line " + i, ScriptedRealm.RealmUid, false);
                // Attached before Execute, so that a reply cannot come ahead of its listener.
                task.RequestReceivedEvent += (_, _) => answered.Add(true);
                Assert.True(task.Execute());
            }
        });
        // Waits for both directions: the lines heard by A and the replies to B. Using >= for A
        // lets a duplicated line end the wait and fail in the comparison below, which shows the
        // lists, instead of timing out.
        rig.StepUntil(() => heard.Count >= 10 && answered.Count == 10, "B's ten lines in A's chat");

        Assert.Equal(Enumerable.Range(1, 10).Select(i => "line " + i), heard.Select(line => line.Content));
        a.In(() =>
        {
            ChatManager chat = ChatManager.Get()!;
            ChatRoom home = chat.GetChatRoomOfType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm);
            // The active room must be the alliance's for the next count to mean anything: the ten
            // lines go to the home room, which is not showing, so all ten are unread.
            Assert.Equal((ChatRoomType.Alliance, ScriptedRealm.ChannelUid), (chat.ActiveRoom.roomType, home.channelUid));
            Assert.Equal(10, ChatManager.GetUnreadMessageCount(home));
            // Only the last ten are compared, since the channel may hold lines from before the
            // burst.
            Assert.Equal(heard.Select(line => line.Id), chat.HomeRealmChannel!.Chats.Select(line => line.Id).TakeLast(10));
        });
        // Distinct keeps the first of each id in order, so the two sequences are equal only when
        // no id repeats.
        Assert.Equal(heard.Select(line => line.Id).Distinct(), heard.Select(line => line.Id));
        // The chat logs nothing about its channels (the start's own retries, under a loaded machine, are not the chat's).
        Assert.All(new[] { a, b }, side => Assert.DoesNotContain(side.Rig.Log.Errors, error =>
            error.ToString()!.Contains("chat", StringComparison.OrdinalIgnoreCase) || error.ToString()!.Contains("channel", StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void BsOwnLineIsShownOnceFromTheReplyAndASecondPlayerSeesItFromThePush()
    {
        rig = TwoClientRig.Start(Leader, Other);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        var inA = new List<ChatLine>();
        var inB = new List<ChatLine>();
        a.In(() => ChatManager.Get()!.Events.ChatMessageEvent += (_, _, line) => inA.Add(line));
        b.In(() => ChatManager.Get()!.Events.ChatMessageEvent += (_, _, line) => inB.Add(line));

        // The text carries markup and map coordinates, so the checks below also show that both
        // sides keep the content exactly as typed.
        Assert.True(rig.Run(b, () => new ChatMessageTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, "<b>x</b> at (12,34)", ScriptedRealm.RealmUid, false)));
        rig.StepUntil(() => inA.Count == 1, "B's line in A's chat");
        rig.StepUntil(() => inB.Count == 1, "B's own line");
        // Extra frames on A give a repeated line time to turn up before Assert.Single counts them.
        a.Rig.StepFrames(5);

        ChatLine own = Assert.Single(inB);
        ChatLine seen = Assert.Single(inA);
        // An equal id shows that B's copy and A's copy are the same line, not two lines with the
        // same text.
        Assert.Equal((seen.Id, "<b>x</b> at (12,34)"), (own.Id, own.Content));
        Assert.Equal((Other, "<b>x</b> at (12,34)"), (seen.Sender, seen.Content));
        Assert.Equal(b.In(() => b.Player.GetUserLanguage()), own.Language);
        Assert.Equal(b.ServerPlayer.Copy()["home_realm"]!.GetValue<long>(), own.HomeRealmUid);
    }

    [Fact]
    public void ALineOfBTranslatedForAReadingGermanShowsTheTranslationToAAndLeavesBsCopyAsWritten()
    {
        rig = TwoClientRig.Start(Leader, Other);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        var heard = new List<ChatLine>();
        a.In(() => ChatManager.Get()!.Events.ChatMessageEvent += (_, _, line) => heard.Add(line));
        Assert.True(rig.Run(b, () => new ChatMessageTask(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, "good morning", ScriptedRealm.RealmUid, false)));
        rig.StepUntil(() => heard.Count == 1, "B's line in A's chat");
        ChatLine line = heard[0];

        // Null while unanswered, then true or false. A failed request thus ends the wait at once
        // and fails the assertion after it, rather than running into the time-out.
        bool? answered = null;
        a.In(() =>
        {
            // A reads German from here on: the program's login tells the server the device's language, English.
            a.Player.Language = "de-DE";
            ChatRoom home = ChatManager.Get()!.GetChatRoomOfType(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm);
            // Checked before the request, so that the opposite result later can be put down to the
            // translation.
            Assert.False(SharedChatLanguageUtils.IsTranslated(line));
            ChatLanguageUtils.RequestTranslate(line, home, home.channelUid, task =>
            {
                task.RequestReceivedEvent += (_, _) => answered = true;
                task.RequestFailedEvent += (_, _) => answered = false;
            });
        });
        rig.StepUntil(() => answered != null, "the translation");

        Assert.True(answered);
        a.In(() =>
        {
            Assert.True(SharedChatLanguageUtils.IsTranslated(line));
            // The expected text is the target language in brackets followed by the original, so it
            // shows both that A's language reached the request and that the right line was
            // translated.
            Assert.Equal("[de-DE] good morning", SharedChatLanguageUtils.GetContentForLanguage("de-DE", line));
        });
        // The translation is held beside the content, which stays as B wrote it even in A's copy.
        Assert.Equal("good morning", line.Content);
        b.In(() => Assert.All(ChatManager.Get()!.HomeRealmChannel!.Chats, held => Assert.Empty(held.Translations)));
    }

    [Fact]
    public void BsJoinShowsOnTheLeadersStripAsTheAlliancesNoticeNamingB()
    {
        rig = TwoClientRig.Start(Leader, Other);
        ClientSide a = rig.A;
        ClientSide b = rig.B;
        // Called within A's In, so the HUD instance is A's. The texts are copied into a list
        // there, before the context is left.
        static List<string> Strip() =>
            [.. BaseHud.Instance!.FrontBottomHudMenu!.CollapsedChat()!.channelPanel!.SpawnedObjects
                .Select(row => row.GetComponent<CollapsedMessageView>()!.text!.Text)];
        Alliance? found = null;
        Assert.True(rig.Run(b, () =>
        {
            var lookup = new AllianceLookupTask(501);
            // The alliance comes as the event's sender, not in its arguments. A sender of another
            // type would leave found null and the wait below unfinished.
            lookup.AllianceReceived += (sender, _) => found = sender as Alliance;
            return lookup;
        }));
        rig.StepUntil(() => found != null, "the alliance in B's client");

        Assert.True(rig.Run(b, () => new AllianceJoinTask(found)));
        // A sends nothing itself, so its strip is polled until B's join has travelled through the
        // server and been drawn.
        rig.StepUntil(() => a.In(() => Strip().Any(text => text.Contains("joined the alliance", StringComparison.Ordinal))), "B's join on A's strip");

        string notice = a.In(() => Strip().Last());
        // The start and end are matched separately, which leaves the colour value between them
        // open while fixing the name, the wording and the bold style.
        Assert.EndsWith("><b>Third joined the alliance.</b></color>", notice, StringComparison.Ordinal);
        Assert.StartsWith("<color=#", notice, StringComparison.Ordinal);
    }
}
