/*
 * Plays one session from an unanswered consent window to the game scene, and checks that reports
 * go out while private text stays out of them. The test drives a LoadingRig against the server
 * held in the local field: GiveConsent answers the window, SalesUpdates and SalesKind read back
 * what was reported, and EveryRecord gathers the texts to search. The order matters: the events
 * are raised only after the services are seen started, and the search runs only after their
 * reports arrived, because a search of a session that reported nothing would prove nothing.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Services;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.Attribution;
using Zorvikar.Platform.Crash;

namespace Zorvikar.Integration.Tests.Services;

/// <summary>
/// The program on a fresh data folder, as a player starts it: consent given in the window, the outside
/// services started, play reported; and nothing the player wrote, no outside id and no service key in any
/// line the program logged, any record a stand-in kept or anything the server was sent.
/// </summary>
public sealed class AnalyticsWiringTests : IDisposable
{
    /// <summary>
    /// These three values are planted in events and later searched for as exact substrings, so each
    /// must be a phrase that no ordinary log line or request would contain.
    /// </summary>
    private const string ChatText = "meet me at the north gate at dawn";
    private const string MessageText = "the vault code is 4417";
    private const string OutsideId = "outside-account-5521";
    private readonly LoadingServer local = new("analytics");

    public void Dispose() => local.Dispose();

    [Fact]
    public void AfterConsentTheServicesStartPlayIsReportedAndNoChatTextOutsideIdOrKeyIsKeptAnywhere()
    {
        using LoadingRig rig = local.Start(preAcceptConsent: false);
        // The rig was started with consent not yet accepted, so the window has to be answered
        // before the game scene can be waited for.
        GiveConsent(rig);
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        // The read news are stored as a preference too, earlier; the troop power is the one the services wait for.
        rig.StepUntil(() => local.Server.Answers.Any(answer => answer.Call.Path == "/preference/set" && answer.Call.Params.Contains("troop_power", StringComparison.Ordinal)),
            "the troop power stored");
        PlatformServices services = rig.Context.Read(() => GamePlatform.Services);
        Assert.True(services.Attribution.IsStarted);
        Assert.True(rig.Context.Read(() => AnalyticsEventsManager.Get().HasHandler<AmplitudeHandler>()));

        // The first three events each carry one planted secret: chat text, message text and the
        // outside id. The last two lead to the sales updates awaited below: the critical city
        // becomes facility_zeroed and the shortage becomes currency3_shortage.
        rig.Context.Run(() =>
        {
            Player player = Player.GetCurrentPlayer()!;
            PlayerEvents events = PlayerEvents.Get()!;
            var line = new Chat(new ChatMold { sender = player.UniqueId, content = ChatText });
            events.InvokeChatEvent(new ChatMessageEventArgs(line, new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, player.GetAllianceUid(), 1)));
            events.InvokeMessageEvent(new MessageEventArgs(new Message(new MessageMold { sender = player.UniqueId, target = 7010, content = MessageText })));
            events.InvokeAccountEvent(new AccountEventRegisterArgs(player, SocialLinkType.Steam, OutsideId, ThirdPartyAction.Register));
            events.InvokeCityEvent(new CityEventArgs(player.GetHome()!, CityEventType.CriticalHealth));
            AnalyticsEventsManager.Get().SendCurrencyShortage("currency3");
        });
        // The wait is for exactly two, so a third update answered in the same step would leave it
        // unsatisfied.
        rig.StepUntil(() => SalesUpdates().Count() == 2, "both sales updates answered");

        // Sorting makes the check independent of which update was answered first;
        // "currency3_shortage" sorts before "facility_zeroed".
        Assert.Equal(["currency3_shortage", "facility_zeroed"], SalesUpdates().Select(answer => SalesKind(answer.Call.Params)).Order());
        // Both paths are known to have answers by now from the waits above, so this does not pass
        // on an empty list.
        Assert.All(local.Server.Answers.Where(answer => answer.Call.Path is "/player/update_sales" or "/preference/set"), answer => Assert.Equal(0, answer.ErrorCode));
        var attribution = (AttributionStandIn)services.Attribution;
        // Shows that the chat event did reach attribution, which gives the missing chat text in
        // the search below its meaning.
        Assert.Contains(attribution.Events, sent => sent.Name == "chat_send");

        string[] secrets = [ChatText, MessageText, OutsideId, ClientSettings.AttributionDeveloperKey, ClientSettings.ProductAnalyticsDevKey, ClientSettings.ProductAnalyticsLiveKey];
        foreach (string record in EveryRecord(rig, services))
        {
            foreach (string secret in secrets)
            {
                Assert.DoesNotContain(secret, record, StringComparison.Ordinal);
            }
        }
    }

    private static void GiveConsent(LoadingRig rig)
    {
        // The window can exist some frames before it accepts a click, so the two waits are
        // separate: first for the panel, then for WhyNotClickable to return null, meaning nothing
        // blocks the toggle.
        rig.StepUntil(() => rig.Find<ZorvikConsentAgePanel>() != null, "the consent window");
        ZorvikConsentAgePanel window = rig.Find<ZorvikConsentAgePanel>()!;
        rig.StepUntil(() => rig.Engine.WhyNotClickable(window.tosToggle!) == null, "the consent window to be clickable");
        rig.Engine.TypeInto(window.ageInput!.inputField!, "34");
        rig.Engine.Click(window.tosToggle!);
        rig.Engine.Click(window.dataToggle!);
        // Gives the typed age and both toggles ten frames to take effect before the button is
        // clicked, which is found by its caption.
        rig.StepFrames(10);
        rig.Engine.ClickText("Start");
    }

    private IEnumerable<LocalServer.CallAnswer> SalesUpdates() =>
        local.Server.Answers.Where(answer => answer.Call.Path == "/player/update_sales");

    /// <summary>
    /// An update of neither kind comes back as its whole parameter text, so a failed comparison
    /// shows what was really sent.
    /// </summary>
    private static string SalesKind(string parameters) =>
        parameters.Contains("facility_zeroed", StringComparison.Ordinal) ? "facility_zeroed"
            : parameters.Contains("currency3_shortage", StringComparison.Ordinal) ? "currency3_shortage" : parameters;

    /// <summary>Every line and record the program and its stand-ins kept, and everything the server was sent.</summary>
    private IEnumerable<string> EveryRecord(LoadingRig rig, PlatformServices services)
    {
        foreach (string line in rig.Log.Messages.Concat(rig.Log.Warnings).Concat(rig.Log.Errors))
        {
            yield return line;
        }

        foreach (Exception exception in rig.Log.Exceptions)
        {
            yield return exception.ToString();
        }

        foreach (var entry in rig.Engine.Logs)
        {
            yield return entry.Message + entry.StackTrace;
        }

        foreach (var property in typeof(PlatformServices).GetProperties())
        {
            if (property.GetValue(services) is RecordingStandIn standIn)
            {
                foreach (PlatformCall call in standIn.Calls)
                {
                    yield return call.Text;
                }
            }
        }

        // Name, keys and values are joined into one text, so a secret in any of them is found: a
        // pair a=1 and a pair b=2 under chat_send give "chat_senda=1,b=2".
        foreach (var (name, values) in ((AttributionStandIn)services.Attribution).Events)
        {
            yield return name + string.Join(",", values.Select(value => value.Key + "=" + value.Value));
        }

        // The cast throws if another reporter is in place, so the test fails instead of silently
        // skipping the crash records.
        var crash = (CrashReporterStandIn)services.Crash;
        foreach (string line in crash.Lines.Concat(crash.CustomKeys.Values).Concat(crash.UserMetadata.Values))
        {
            yield return line;
        }

        // Calls are read here, not Answers, so the search does not depend on how a request was
        // answered.
        foreach (var call in local.Server.Calls)
        {
            yield return call.Line;
        }

        foreach (var request in local.Server.HttpRequests)
        {
            yield return request.RawTarget;
        }
    }
}
