/*
 * Checks the notification page against a logged-in player's device, with commands queued instead
 * of sent and local notifications kept in a list. Show does the shared work: it logs in with a
 * device in the wanted state, sets up the command queue and builds the page. Tests then flip rows
 * by name and look at the device's two masks, the commands taken from the queue and the
 * notifications still scheduled. The platform services, Preferences and Cadencer are global, so
 * the constructor and Dispose set them up and clean up around each test.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.Push;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>The notification page against the player's device: the bits its rows change, what it sends, and the local notifications it cancels.</summary>
public sealed class SettingsNotificationsPanelTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly PlatformServices previous = GamePlatform.Services;
    /// <summary>
    /// Kept in a field, and not only inside the platform services, so that tests can read what is
    /// scheduled.
    /// </summary>
    private readonly LocalNotificationsStandIn notifications = new(new PlatformLogAdapter());
    /// <summary>
    /// Null until Show has run, so a test must call Show before it takes commands.
    /// </summary>
    private QueuedCommands? commands;

    public SettingsNotificationsPanelTests()
    {
        world.Game.IsEngine = true;
        GamePlatform.SetServices(PlatformServices.CreateStandIns(engine.DataFolder, new PlatformLogAdapter()) with { LocalNotifications = notifications });
        // Local rows keep their state in Preferences, so values left by an earlier test would
        // change what a page shows and schedules.
        Preferences.DeleteAll();
    }

    public void Dispose()
    {
        // The services in force before the test were captured by a field initialiser, which runs
        // before the constructor body replaces them.
        GamePlatform.SetServices(previous);
        world.Dispose();
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        engine.Dispose();
    }

    /// <summary>
    /// Looked up from the current player on each use, so assertions see the device as it is after a
    /// change.
    /// </summary>
    private Device Device => Player.GetCurrentPlayer()!.GetActiveDevice()!;

    [Fact]
    public void ThePageShowsTheMasterSwitchThenTenSectionsOfTheirRowsEachAsStoredAndIsBuiltOnce()
    {
        SettingsNotificationsPanel page = Show(pushEnabled: true, preferences: 1L << 10);
        // Show has already called Init. If this second call built the rows again, the 49 rows
        // counted below would double.
        page.Init();

        Assert.Equal(["On", "Off"], page.pushToggle!.buttons.Select(button => button.labelText!.Text));
        Assert.Equal(0, page.pushToggle.buttons.FindIndex(button => button.isOn));
        Assert.Equal(NotificationRows.Sections.Select(s => s.HeadingFallback), page.Sections.Select(s => s.title!.Text));
        Assert.Equal(NotificationRows.Sections.Sum(s => s.Rows.Count), page.ToggleList.Count);
        Assert.Equal(49, page.ToggleList.Count);
        Assert.True(IsOn(page, "push_alliance_kick"));
        Assert.False(IsOn(page, "push_alliance_invite"));
        // Nothing is stored for this local row, as Preferences was cleared, so it shows that such
        // a row starts on.
        Assert.True(IsOn(page, "daily_missions"));
    }

    /// <summary>
    /// Bit 10 is 1024. The first case clears it and the second sets it. The third clears bit 11,
    /// 2048, of the extra mask, while bit 10 of the first mask stays at 1024, so a row must not
    /// touch the mask it does not belong to.
    /// </summary>
    [Theory]
    [InlineData("push_alliance_kick", false, 0L, 1L << 10, 0L, 0L)]
    [InlineData("push_alliance_kick", true, 0L, 0L, 1L << 10, 0L)]
    [InlineData("push_rescue_march_complete", false, 1L << 11, 1L << 10, 1L << 10, 0L)]
    public void APushRowChangesItsBitOfItsOwnMaskAndSendsBothMasks(string row, bool on, long extraBefore, long before, long after, long extraAfter)
    {
        SettingsNotificationsPanel page = Show(pushEnabled: true, preferences: before, extra: extraBefore);

        Toggle(page, row, on);

        Assert.Equal((after, extraAfter), (Device.PushPreferences, Device.PushPreferencesExtra));
        NetCommand sent = Assert.Single(commands!.Take());
        Assert.Equal("/player/set_push_preferences", sent.Command);
        Assert.Equal($"push_preferences={after}&push_preferences_extra={extraAfter}", sent.Params);
    }

    [Fact]
    public void ChallengeStartingOffCancelsItsNotificationBeforeTheTaskAndOnSchedulesItAgain()
    {
        // The challenge starts 7200 seconds after the server time, so it still lies ahead and its
        // notification is scheduled before any row is touched.
        SettingsNotificationsPanel page = Show(pushEnabled: true, preferences: 1L << (int)PushPreferenceType.ChallengeStarting, futureChallengeStart: Now + 7200);
        Assert.Single(notifications.Scheduled, n => n.Title == PushNotificationUtils.ChallengeStartingTitle);

        Toggle(page, "challenge_starting", false);
        Assert.DoesNotContain(notifications.Scheduled, n => n.Title == PushNotificationUtils.ChallengeStartingTitle);
        Assert.Equal("/player/set_push_preferences", Assert.Single(commands!.Take()).Command);

        Toggle(page, "challenge_starting", true);
        // The challenge is still in the future, so switching the row on schedules exactly one
        // notification again.
        Assert.Single(notifications.Scheduled, n => n.Title == PushNotificationUtils.ChallengeStartingTitle);
    }

    [Fact]
    public void ALocalRowOffStoresZeroCancelsWhatItsKindScheduledAndSendsNothing()
    {
        SettingsNotificationsPanel page = Show(pushEnabled: true);
        Assert.Single(notifications.Scheduled, n => n.Title == PushNotificationUtils.DailyMissionsTitle);

        Toggle(page, "daily_missions", false);

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Preferences.GetInt(PushNotificationUtils.KeyDailyMissions, -1));
        Assert.DoesNotContain(notifications.Scheduled, n => n.Title == PushNotificationUtils.DailyMissionsTitle);
        Assert.Empty(commands!.Take());
    }

    [Fact]
    public void WithPushOffARowChangesTheMaskButSendsNothingAndSwitchingOnSendsTheMasksOnceAfterItIsAccepted()
    {
        SettingsNotificationsPanel page = Show(pushEnabled: false);
        Toggle(page, "push_alliance_kick", true);
        // The device's mask changes even while push is off; only the sending is held back.
        Assert.Equal(1L << 10, Device.PushPreferences);
        Assert.Empty(commands!.Take());

        page.pushToggle!.buttons[0].OnTogglePressed();
        // Take also removes what it returns. The masks are thus the only command left for the next
        // Take, and finding enable_push alone here shows that they wait for its answer.
        NetCommand enable = Assert.Single(commands.Take());
        Assert.Equal("/player/enable_push", enable.Command);
        commands.Answer(enable);
        world.Dispatch();
        world.Dispatch();

        NetCommand masks = Assert.Single(commands.Take());
        Assert.Equal("/player/set_push_preferences", masks.Command);
        // 1024 is bit 10, set above while push was off, so the change made then reaches the server
        // now.
        Assert.Equal("push_preferences=1024&push_preferences_extra=0", masks.Params);
    }

    /// <summary>
    /// Option 0 is On and 1 is Off, so each case presses the button opposite to the device's
    /// present state.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "/player/enable_push")]
    [InlineData(true, 1, "/player/disable_push")]
    public void TheMasterSwitchTurnsTheDevicesPushesOnOrOff(bool pushEnabled, int option, string command)
    {
        SettingsNotificationsPanel page = Show(pushEnabled);

        page.pushToggle!.buttons[option].OnTogglePressed();

        Assert.Equal([command], commands!.Take().Select(c => c.Command));
        // The command is never answered in this test, so the device's flag flips on the press and
        // does not wait for the server.
        Assert.Equal(!pushEnabled, Device.PushEnabled);
    }

    [Fact]
    public void AnIndexOtherThanOnOrOffIsLoggedAndChangesNothing()
    {
        SettingsNotificationsPanel page = Show(pushEnabled: true);

        // Called directly, because the switch has only two buttons and cannot produce the index 2.
        page.OnPushNotificationSelectionChanged(2);

        Assert.Contains("Invalid notification setting index selected", world.Log.Errors);
        Assert.Empty(commands!.Take());
        Assert.True(Device.PushEnabled);
    }

    private static bool IsOn(SettingsNotificationsPanel page, string row) => page.Row(row)!.toggle!.IsOn;

    /// <summary>
    /// Assigning IsOn stands in for the player's tap: the change runs the row's handler, which
    /// updates the mask or the stored preference.
    /// </summary>
    private static void Toggle(SettingsNotificationsPanel page, string row, bool on) => page.Row(row)!.toggle!.IsOn = on;

    /// <summary>
    /// Builds the page for one active device with the given push state and masks. The order
    /// matters: the player must be logged in before the page is made, as its rows are filled from
    /// that device.
    /// </summary>
    private SettingsNotificationsPanel Show(bool pushEnabled, long preferences = 0, long extra = 0, long? futureChallengeStart = null)
    {
        var changes = new List<(string, JsonNode?)>
        {
            ("devices", JsonNode.Parse($$"""[{"active": true, "push_enabled": {{(pushEnabled ? "true" : "false")}}, "push_preferences": {{preferences}}, "push_preferences_extra": {{extra}}}]""")),
        };
        // Without a start time the snapshot gets no challenge data from here. With one, it holds a
        // single future challenge that lasts 3600 seconds.
        if (futureChallengeStart is { } start)
        {
            changes.Add(("challenge_contrib", new JsonArray()));
            changes.Add(("_challenges", new JsonObject
            {
                ["subtype"] = "_challenges",
                ["future"] = new JsonArray(new JsonObject { ["subtype"] = "challenge", ["uid"] = 9, ["name"] = "gather", ["start_ts"] = start, ["end_ts"] = start + 3600 }),
            }));
        }

        world.Login(PlayerWorld.SnapshotWith([.. changes]));
        world.Session.OnPlayerInitialised();
        world.Dispatch();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        SettingsNotificationsPanel page = SettingsNotificationsPanel.Blueprint.Instantiate(scene.GetCanvas()!.SceneObject);
        page.Init();
        engine.Step();
        return page;
    }
}
