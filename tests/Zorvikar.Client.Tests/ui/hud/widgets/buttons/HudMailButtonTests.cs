/*
 * Tests the HUD's mail button, which besides its unread badge watches the home city's health and
 * looks for attacks made while the player was away. The constructor logs in a player with a home
 * of 1000 health, starts recording city events and places the button. Health tests go through
 * Check, which sets the health, calls the button and dispatches. Their results are read in two
 * places: the recorded critical-health events, and the log line written when the low-health step
 * runs.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Stack;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Events;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

public sealed class HudMailButtonTests : IDisposable
{
    /// <summary>
    /// One hour before the server time. Attacks sent after this moment count as having happened
    /// while the player was offline.
    /// </summary>
    private const long LastSessionEnd = PlayerWorld.ServerTime - 3600;

    /// <summary>
    /// With a maximum of 1000, the fifth at which health becomes critical is 200.
    /// </summary>
    private static readonly string Snapshot = $$"""
        {"type": "player", "subtype": "player", "uid": 1, "name": "Mail", "realm": 5, "home_realm": 5, "_last_session_end_ts": {{LastSessionEnd}},
         "cities": [{"subtype": "home", "uid": 11, "x": 1, "y": 1, "width": 10, "height": 10, "life": 1000, "max_life": 1000}]}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly Player player;
    private readonly City home;
    private readonly List<CityEventType> cityEvents = [];
    private readonly HudMailButton button;

    public HudMailButtonTests()
    {
        player = world.Login(Snapshot);
        home = player.GetHomeCity()!;
        // Subscribed before the button is created, so an event raised at its start would be
        // recorded too.
        world.Events.CityEvent += (_, e) => cityEvents.Add(e.eventType);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        button = HudMailButton.Blueprint.Instantiate<HudMailButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The number of times the low-health step has run, taken from the log line it writes. A step
    /// that is still waiting in the queue isn't included.
    /// </summary>
    private int LowHealthSteps => world.Log.Messages.Count(line => line == HudMailButton.LowHealthStepLine);

    [Fact]
    public void ADropBelowAFifthQueuesTheLowHealthStepOnceUntilTheCityHealsAboveIt()
    {
        // 199 is just below the limit of 200, so it raises the event and runs the step.
        Check(199);
        Assert.Equal([CityEventType.CriticalHealth], cityEvents);
        Assert.Equal(1, LowHealthSteps);

        // A further check while the health is still low raises the event again but doesn't run the
        // step a second time.
        Check(150);
        Assert.Equal([CityEventType.CriticalHealth, CityEventType.CriticalHealth], cityEvents);
        Assert.Equal(1, LowHealthSteps);

        // Healing to 210, above the limit, and announcing it lets the step run again. The
        // following drop to 190 therefore brings the count to 2.
        home.Health = 210;
        world.Events.InvokeCityEvent(new CityEventArgs(home, CityEventType.Healed));
        world.Dispatch();
        Check(190);

        Assert.Equal(2, LowHealthSteps);
    }

    /// <summary>
    /// Both edges are outside the critical range: exactly 200 isn't below a fifth, and 0 means
    /// there is no health left to warn about.
    /// </summary>
    [Theory]
    [InlineData(200)]
    [InlineData(0)]
    public void AtAFifthOrWithNoHealthLeftNothingHappens(int health)
    {
        Check(health);

        Assert.Empty(cityEvents);
        Assert.Equal(0, LowHealthSteps);
    }

    [Fact]
    public void WithAWindowOpenTheStepWaitsForTheLastWindowToClose()
    {
        // The open window holds the step back: 100 is critical, yet no line is logged until the
        // window is closed and the queue has been dispatched.
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineActivityPresenter();
        ActivityManager.Show(StackProbe.Make("Window", []), true);

        Check(100);
        Assert.Equal(0, LowHealthSteps);

        ActivityManager.Close(false);
        world.Dispatch();

        Assert.Equal(1, LowHealthSteps);
    }

    /// <summary>
    /// The first case counts. The second was sent a minute before the last session ended, and the
    /// third has already been read.
    /// </summary>
    [Theory]
    [InlineData(LastSessionEnd + 60, false, true)]
    [InlineData(LastSessionEnd - 60, false, false)]
    [InlineData(LastSessionEnd + 60, true, false)]
    public void OnlyUnreadAttacksOnTheHomeSentSinceTheLastSessionCountAsOfflineAttacks(long sent, bool read, bool counted)
    {
        player.GetNotifications().Add(Attack(sent, read));

        Assert.Equal(counted, button.HasUnreadOfflineAttackedNotifications());
    }

    [Fact]
    public void TheBadgeCountsUnreadNotificationsOfItsCategoriesWhenAskedTo()
    {
        // A hostile and an alliance notification, both unread. The badge ends at 1, because the
        // alliance category isn't one of this button's.
        player.GetNotifications().Add(Attack(LastSessionEnd + 60, false));
        var alliance = new Notification(Notification.NotificationType, "alliance_news");
        alliance.SetCategory(NotificationCategory.Alliance);
        player.GetNotifications().Add(alliance);

        // Adding to the list doesn't refresh the badge here; this event asks the button to count
        // again.
        world.Events.InvokeUIEvent(new HUDNotificationEventArgs(HUDNotificationType.MailNotifications));
        world.Dispatch();

        Assert.Equal("1", button.GetHudNotificationInstance()!.text!.Text);
    }

    /// <summary>
    /// Calls the button's check directly instead of raising a damage event, then dispatches so that
    /// the events and steps it caused have run before the assertions.
    /// </summary>
    private void Check(int health)
    {
        home.Health = health;
        button.CheckCriticalDamage(null);
        world.Dispatch();
    }

    /// <summary>
    /// An attack report on the home city. SetData takes its keys and values as two parallel arrays,
    /// so an entry must be added to both at the same position.
    /// </summary>
    private static Notification Attack(long sent, bool read)
    {
        var notification = new Notification(Notification.NotificationType, "attacked") { SentTime = sent, Read = read };
        notification.SetCategory(NotificationCategory.Hostile);
        notification.SetData(["source", "city_subtype", "intent"], [NotificationSourceConverter.Get(NotificationSource.Attacked), City.HomeSubtype, "3"]);
        return notification;
    }
}
