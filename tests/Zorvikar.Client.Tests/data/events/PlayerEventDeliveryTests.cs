/*
 * Checks how the player event hub delivers what is raised on it. Most raises here are queued and
 * reach their listeners at the next Dispatch, while march delegates and tutorial events are served
 * at once, inside the raise. A listener that throws is logged and does not stop the others or the
 * caller. PlayerWorld supplies the hub, the login, the dispatch and the log, and the heard list
 * records who was called and in what order.
 */
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Features.Tutorial;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.Events;

/// <summary>How a raise reaches the hub's listeners: who hears it, when, and what a faulty listener costs the others.</summary>
public sealed class PlayerEventDeliveryTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    private static AllianceEventArgs Args() => new(null, AllianceEventType.MotdChanged);

    /// <summary>
    /// With no listener at the time of the raise nothing enters the queue, so a listener added
    /// before the next dispatch has nothing to hear.
    /// </summary>
    [Fact]
    public void ARaiseWithoutListenersPostsNothingAndALaterListenerDoesNotHearIt()
    {
        world.Login();
        // Empties the queue of whatever the login posted. Otherwise the checks that follow could
        // not tell those messages from one posted by the raise.
        world.Dispatch();
        Assert.False(MessageHandler.Instance().GetMessageQueue().HasQueuedMessages());

        world.Events.InvokeBlockEvent(new BlockEventArgs(BlockEventType.Block, null));
        Assert.False(MessageHandler.Instance().GetMessageQueue().HasQueuedMessages());
        world.Events.BlockEvent += (_, _) => heard.Add("late");
        world.Dispatch();

        Assert.Empty(heard);
    }

    /// <summary>
    /// The listeners are fixed when the event is raised, not when it is dispatched. The first
    /// handler is removed before the dispatch yet still hears Join, and the second, added after
    /// that raise, hears Leave alone.
    /// </summary>
    [Fact]
    public void EachRaiseReachesTheListenersItHadAtTheNextDispatchInRaiseOrder()
    {
        world.Login();
        // Kept in a variable because removing a handler needs the same delegate that was added. A
        // second lambda with the same text would not match.
        EventHandler<AllianceEventArgs> first = (_, e) => heard.Add("first " + e.EventType);
        world.Events.AllianceEvent += first;

        world.Events.InvokeAllianceEvent(new AllianceEventArgs(null, AllianceEventType.Join));
        world.Events.AllianceEvent -= first;
        world.Events.AllianceEvent += (_, e) => heard.Add("second " + e.EventType);
        world.Events.InvokeAllianceEvent(new AllianceEventArgs(null, AllianceEventType.Leave));
        Assert.Empty(heard);

        world.Dispatch();

        Assert.Equal(["first Join", "second Leave"], heard);
    }

    [Fact]
    public void AListenerOfAComponentDestroyedBeforeTheDispatchIsSkipped()
    {
        using var engine = TestEngine.Start();
        world.Login();
        var closed = new SceneObject("closed panel").AddComponent<Listener>();
        var open = new SceneObject("open panel").AddComponent<Listener>();
        // Both components write into the same list, so one assertion shows which of them were
        // called.
        closed.Heard = open.Heard = heard;
        world.Events.AllianceEvent += closed.OnAlliance;
        world.Events.AllianceEvent += open.OnAlliance;

        world.Events.InvokeAllianceEvent(Args());
        // Destroyed after the raise, when its handler is already queued. The engine step completes
        // the destruction before the dispatch, which then passes over the handler of the dead
        // component.
        EngineObject.Destroy(closed);
        engine.Step();
        world.Dispatch();

        Assert.Equal(["open panel"], heard);
    }

    /// <summary>
    /// Covers an event that carries a record and one raised without arguments, as both must isolate
    /// their listeners. Each throws once, which gives two listener entries in the log and none from
    /// the message queue itself.
    /// </summary>
    [Fact]
    public void AQueuedListenerThatThrowsIsLoggedAndTheNextStillHearsTheEvent()
    {
        world.Login();
        world.Events.AllianceEvent += (_, _) => throw new InvalidOperationException("broken view");
        world.Events.AllianceEvent += (_, _) => heard.Add("next");
        world.Events.HeroXpChangedEvent += (_, _) => throw new InvalidOperationException("broken counter");
        world.Events.HeroXpChangedEvent += (_, _) => heard.Add("xp");

        world.Events.InvokeAllianceEvent(Args());
        world.Events.InvokeHeroXpChangedEvent();
        world.Dispatch();

        Assert.Equal(["next", "xp"], heard);
        Assert.Equal(2, world.Log.Count("Caught exception in a player event listener."));
        Assert.Equal(0, world.Log.Count("Caught exception in message queue."));
    }

    /// <summary>
    /// One InvokeMarchEvent serves two events: MarchDelegate at once and MarchEvent at the next
    /// dispatch. The first delegate throws, yet the second is still called with the march as
    /// sender, the exception does not come out of the raise, and the queued event follows.
    /// </summary>
    [Fact]
    public void AMarchDelegateThatThrowsLeavesTheOthersServedAndTheCallerUntouched()
    {
        world.Login();
        var march = new March("march", "attack");
        world.Events.MarchDelegate += (_, _) => throw new InvalidOperationException("broken map");
        world.Events.MarchDelegate += (sender, _) => heard.Add(ReferenceEquals(sender, march) ? "delegate" : "delegate?");
        world.Events.MarchEvent += (_, _) => heard.Add("event");

        world.Events.InvokeMarchEvent(new MarchEventArgs(march, MarchEventArgs.MarchEventType.MarchRecall));
        Assert.Equal(["delegate"], heard);

        world.Dispatch();
        Assert.Equal(["delegate", "event"], heard);
        Assert.Equal(1, world.Log.Count("Caught exception in a player event listener."));
    }

    /// <summary>
    /// The player is parsed from a snapshot without a login. The record with a null player is
    /// dropped, since it would otherwise have added "other", and the one with a player is delivered
    /// with that player as sender.
    /// </summary>
    [Fact]
    public void AnAccountEventNeedsTheRecordsPlayerAndARunningSessionButNotALoggedInOne()
    {
        var player = world.Parse(PlayerWorld.Snapshot)!;
        world.Events.AccountEvent += (sender, _) => heard.Add(ReferenceEquals(sender, player) ? "player" : "other");

        world.Events.InvokeAccountEvent(new AccountEventArgs(null, AccountEventType.Register, SocialLinkType.FacebookMobile));
        world.Events.InvokeAccountEvent(new AccountEventArgs(player, AccountEventType.Register, SocialLinkType.FacebookMobile));
        world.Dispatch();

        Assert.Equal(["player"], heard);
    }

    /// <summary>
    /// The static Fire methods find the hub of the running session by themselves, and their events
    /// arrive in the order in which they were fired.
    /// </summary>
    [Fact]
    public void TheStaticRaisesReachTheSessionsHub()
    {
        world.Login();
        world.Events.AllianceEvent += (_, _) => heard.Add("alliance");
        world.Events.HeroEnergyChangedEvent += (_, _) => heard.Add("energy");

        CorePlayerEvents.FireAllianceEvent(Args());
        CorePlayerEvents.FireHeroEnergyChangedEvent();
        world.Dispatch();

        Assert.Equal(["alliance", "energy"], heard);
    }

    /// <summary>
    /// The sender is the very Cost object that was passed in, so a listener can read from it what
    /// is lacking.
    /// </summary>
    [Fact]
    public void AnInsufficientCostIsSentByTheCostThatIsMissing()
    {
        world.Login();
        var missing = new Cost(Cost.CurrencyKind, "gold", 500);
        var senders = new List<object?>();
        world.Events.InsufficientCostEvent += (sender, e) => senders.Add(sender);

        CorePlayerEvents.FireInsufficientCostEvent(missing);
        world.Dispatch();

        Assert.Same(missing, Assert.Single(senders));
    }

    /// <summary>
    /// The sender comes from the notification inside the record, for the general record and for the
    /// single one alike. A category read holds none, so its listeners receive a null sender.
    /// </summary>
    [Fact]
    public void ANotificationEventIsSentByItsNotificationWhicheverRecordCarriesItAndACategoryReadByNone()
    {
        world.Login();
        var notification = new Notification("notification", "social");
        var senders = new List<object?>();
        world.Events.NotificationEvent += (sender, e) => senders.Add(sender);

        world.Events.InvokeNotificationEvent(new NotificationEventArgs(notification, NotificationEventType.Added));
        world.Events.InvokeNotificationEvent(SingleNotificationEventArgs.CreateRead(notification));
        world.Events.InvokeNotificationEvent(NotificationEventArgs.CreateNotificationCategoryRead(NotificationCategory.General));
        world.Dispatch();

        Assert.Equal([notification, notification, null], senders);
    }

    /// <summary>
    /// No dispatch is needed: the listener has already run when the raise returns. Code that raises
    /// a tutorial event must therefore expect listeners to act before its next statement.
    /// </summary>
    [Fact]
    public void ATutorialListenerHearsAtOnceAndOneThatThrowsIsOnlyLogged()
    {
        world.Login();
        world.Events.TutorialEvent += (_, e) => heard.Add(((TutorialEventArgs)e).eventType.ToString());

        world.Events.InvokeTutorialDelegate(new TutorialEventArgs(TutorialEventType.FTUECompleted));
        Assert.Equal(["FTUECompleted"], heard);

        // Added second, so the good listener runs first. The exception is logged and does not
        // reach the caller of the raise.
        world.Events.TutorialEvent += (_, _) => throw new InvalidOperationException("broken dialog");
        world.Events.InvokeTutorialDelegate(new TutorialEventArgs(TutorialEventType.TutorialUIDialog));
        Assert.Equal(["FTUECompleted", "TutorialUIDialog"], heard);
        Assert.Single(world.Log.Exceptions);
    }

    /// <summary>
    /// A broken tutorial view could leave the player stuck on a step, so a throwing listener makes
    /// the controller skip the running action. That needs a change to the same tutorial which
    /// leaves it running: Started, StepAdvanced or SubstepAdvanced on "intro". Completed and
    /// Skipped have already ended it, and a change to "other" does not concern the action of
    /// "intro", so these cases log the exception and leave the action alone.
    /// </summary>
    [Theory]
    [InlineData(TutorialChangeEventType.StepAdvanced, "intro", true)]
    [InlineData(TutorialChangeEventType.SubstepAdvanced, "intro", true)]
    [InlineData(TutorialChangeEventType.Started, "intro", true)]
    [InlineData(TutorialChangeEventType.Completed, "intro", false)]
    [InlineData(TutorialChangeEventType.Skipped, "intro", false)]
    [InlineData(TutorialChangeEventType.StepAdvanced, "other", false)]
    public void ATutorialListenerThatThrowsOnAChangeSkipsThatTutorialsRunningActionUnlessTheChangeEndedIt(
        TutorialChangeEventType change, string changedTutorial, bool skipped)
    {
        var player = world.Login();
        var tutorials = new TutorialController();
        player.Controller = new TutorialOnlyController(tutorials);
        tutorials.SetActiveTutorial(TutorialFixtures.Waiting("intro"));
        // Fetched before the raise, because after a skip the controller returns null for "intro"
        // and IsSkipped could no longer be read.
        var action = Assert.IsAssignableFrom<TutorialAction>(tutorials.GetTutorialAction("intro"));
        world.Events.TutorialEvent += (_, _) => throw new InvalidOperationException("broken dialog");

        world.Events.InvokeTutorialDelegate(new TutorialChangeEventArgs(change, new ClientTutorial(changedTutorial)));

        Assert.Equal(skipped, action.IsSkipped);
        Assert.Equal(skipped, tutorials.GetTutorialAction("intro") == null);
        Assert.Equal(skipped ? 1 : 0, world.Log.Count("Force Skip Triggered"));
        // The skip's own "Skipped" meets the broken listener too, and a skip is not forced twice.
        Assert.Equal(skipped ? 2 : 1, world.Log.Exceptions.Count);
    }

    /// <summary>
    /// Without a player the raise is dropped rather than queued for later: after the login the same
    /// args are fired again and one sender is recorded, not two. Delivery then waits for the
    /// dispatch, with the player as sender.
    /// </summary>
    [Fact]
    public void TheSelectionEventReachesItsListenersAtTheNextDispatchFromThePlayerAndNeverWithoutOne()
    {
        var senders = new List<object?>();
        world.Events.SelectionEvent += (sender, _) => senders.Add(sender);
        var args = new SelectionEventArgs(SelectionEventType.Changed, HudState.WorldMap, new NoSelection());
        CorePlayerEvents.FireSelectionEvent(args);
        world.Dispatch();
        Assert.Empty(senders);

        var player = world.Login();
        CorePlayerEvents.FireSelectionEvent(args);
        Assert.Empty(senders);
        world.Dispatch();

        Assert.Same(player, Assert.Single(senders));
    }

    /// <summary>
    /// Stands for an empty selection, just enough to fill a SelectionEventArgs.
    /// </summary>
    private sealed class NoSelection : ICurrentSelection
    {
        public event SelectionChanged? SelectionChanged;

        public void Deselect() => SelectionChanged?.Invoke(this);

        public void ClearEvent() => SelectionChanged = null;

        public bool HasSelection() => false;
    }

    /// <summary>
    /// Gives the player a controller whose tutorial part is the one passed in, which is how the hub
    /// can find the running action to skip.
    /// </summary>
    private sealed class TutorialOnlyController : CorePlayerController
    {
        public TutorialOnlyController(AbstractTutorialController tutorials)
            : base(new ActivityQueue()) => tutorialController = tutorials;
    }

    /// <summary>
    /// A scene component with a handler, needed because the hub can tell that a handler's owner was
    /// destroyed only when the handler is a method of that component.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard { get; set; } = [];

        /// <summary>
        /// Records the name of the scene object, so "open panel" in the list shows which component
        /// was called.
        /// </summary>
        public void OnAlliance(object? sender, AllianceEventArgs args) => Heard.Add(Name);
    }
}
