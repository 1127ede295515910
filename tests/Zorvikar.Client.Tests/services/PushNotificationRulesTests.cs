/*
 * Runs the notification rules of PushNotificationUtils end to end and inspects the result in a
 * recording scheduler. The constructor installs that scheduler in the global platform services and
 * clears the stored preferences. LogIn then builds a player with a home city and a device, and its
 * dispatch triggers the refresh that schedules notifications, so a test sets preferences before
 * calling it. Tests on single rules call their handler directly afterwards.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.Push;

namespace Zorvikar.Client.Tests.Services;

/// <summary>The rules run for a logged-in player against the recording scheduler: what a refresh leaves scheduled and what it keeps stored.</summary>
public sealed class PushNotificationRulesTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly PlatformServices previous = GamePlatform.Services;
    private readonly LocalNotificationsStandIn notifications;

    public PushNotificationRulesTests()
    {
        world.Game.IsEngine = true;
        notifications = new LocalNotificationsStandIn(new PlatformLogAdapter(), new ServerClock());
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter()) with { LocalNotifications = notifications });
        // Preferences are shared static state, so switches and ids stored by another test would
        // otherwise steer the refresh in this one.
        Preferences.DeleteAll();
    }

    public void Dispose()
    {
        GamePlatform.SetServices(previous);
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        // Cadencer is a singleton with an object in the engine, so it is destroyed at once, while
        // the engine is still running.
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        engine.Dispose();
    }

    [Fact]
    public void ARefreshCancelsEverythingFirstThenSchedulesFiveInactivityCallsBackAndKeepsTheirIds()
    {
        // Scheduled before the login, so the refresh has something old to cancel. It must be gone
        // afterwards, while the new calls remain.
        int stale = notifications.Schedule(new LocalNotification("default", "old", "old", TimeSpan.FromDays(1), null))!.Value;

        LogIn();

        Assert.DoesNotContain(notifications.Scheduled, n => n.Id == stale);
        var inactivity = PushNotificationUtils.GetInactivityNotifications();
        // The comparison is exact and in order: the scheduler reads ServerClock, which stands
        // still, so each fire time is Start plus the call's seconds.
        Assert.Equal(
            inactivity.Select(call => Start.AddSeconds(call.Seconds)),
            notifications.Scheduled.Where(n => n.Title == PushNotificationUtils.InactivityTitle).Select(n => n.FireTime));
        Assert.All(inactivity, call => Assert.Contains(notifications.Scheduled, n => n.Id == Preferences.GetInt(call.Key)));
    }

    [Fact]
    public void TheInactivityKindSwitchedOffLeavesNoneOfTheFiveAfterARefresh()
    {
        // Has to be stored before LogIn, because the refresh that reads it runs during the login.
        Preferences.SetInt(PushNotificationUtils.KeyInactivityNotification, 0);

        LogIn();

        Assert.DoesNotContain(notifications.Scheduled, n => n.Title == PushNotificationUtils.InactivityTitle);
        // Shows that the refresh did run and that the switch removed one kind and not the whole
        // schedule.
        Assert.NotEmpty(notifications.Scheduled);
    }

    [Fact]
    public void SchedulingAKindWhosePreferenceSharesItsKeyNeverChangesThePreference()
    {
        Preferences.SetInt(PushNotificationUtils.KeyDailyLogin, 1);

        LogIn();
        // The login has already scheduled this kind, so this is a second pass; the Single check
        // below shows that it replaces the first notification and does not add another.
        PushNotificationUtils.HandleDailyLoginNotification();

        Assert.Equal(1, Preferences.GetInt(PushNotificationUtils.KeyDailyLogin));
        Assert.True(PushNotificationUtils.GetLocalPushNotificationPreference(LocalPushPreferenceType.DailyLogin, false));
        // The id is stored under a key derived by IdKey. Under the plain key it would overwrite
        // the 1 that means the kind is switched on.
        int id = Preferences.GetInt(PushNotificationUtils.IdKey(PushNotificationUtils.KeyDailyLogin));
        Assert.Equal([PushNotificationUtils.DailyLoginTitle], notifications.Scheduled.Where(n => n.Id == id).Select(n => n.Title));
        Assert.Single(notifications.Scheduled, n => n.Title == PushNotificationUtils.DailyLoginTitle);
    }

    [Fact]
    public void ADeviceWithPushOffGetsNothingScheduled()
    {
        LogIn(pushEnabled: false);

        Assert.Empty(notifications.Scheduled);
    }

    [Theory]
    [InlineData(29, new[] { PushNotificationUtils.ShieldExpiredTitle })]
    [InlineData(31, new[] { PushNotificationUtils.ShieldExpiringTitle, PushNotificationUtils.ShieldExpiredTitle })]
    public void AShieldEndingSoonCallsBackWhenItHasGoneAndAQuarterOfAnHourBeforeWhenThereIsTime(int minutes, string[] titles)
    {
        Player player = LogIn();
        // Set after the login, so the refresh did not know of this shield, and the two handlers
        // below do the scheduling. With 31 minutes left the warning is 16 minutes off and is
        // scheduled; with 29 it would be 14, so just the expired notice remains.
        player.GetHomeCity()!.ShieldExpireTime = PlayerWorld.ServerTime + (minutes * 60);

        PushNotificationUtils.HandleShieldExpiringNotification();
        PushNotificationUtils.HandleShieldExpiredNotification();

        Assert.Equal(titles, notifications.Scheduled.Where(n => n.Title.StartsWith("push_title_shield", StringComparison.Ordinal)).Select(n => n.Title));
    }

    [Fact]
    public void TimezoneRewardsOpenThePremiumShop()
    {
        LogIn();

        // Three, one for each of the daily times noon, 18:00 and 21:00, each with the data that
        // opens the shop.
        Assert.Equal(3, notifications.Scheduled.Count(n => n.Title == PushNotificationUtils.TimezoneRewardsTitle && n.Data == """{"action":"open_premium_shop"}"""));
    }

    private static DateTimeOffset Start => DateTimeOffset.FromUnixTimeSeconds(PlayerWorld.ServerTime);

    // A bare home city; shield bits 5 and 6 of the extra set are on.
    private Player LogIn(bool pushEnabled = true)
    {
        // The flag is written as a literal lower-case word, since a formatted bool gives "True",
        // which is not valid JSON. The value 96 is 32 + 64, that is bits 5 and 6.
        Player player = world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10, "life": 1000, "max_life": 1000}]""")),
            ("devices", JsonNode.Parse($$"""[{"active": true, "push_enabled": {{(pushEnabled ? "true" : "false")}}, "push_preferences_extra": 96}]"""))));
        // The refresh is complete when LogIn returns, because the dispatch handles the queued work
        // here and not on a later frame.
        world.Session.OnPlayerInitialised();
        world.Dispatch();
        return player;
    }

    // The device's clock, which the tests hold at the server's time.
    private sealed class ServerClock : TimeProvider
    {
        /// <summary>
        /// Being fixed, it keeps fire times from drifting with the machine's clock while a test
        /// runs.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Start;
    }
}
