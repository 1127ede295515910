/*
 * Checks that one system event listener throwing from its start does not stop the others. The test
 * puts a GameSceneEventManager subclass on a scene node, steps the engine once so the listeners
 * start, then destroys the node so they end. The subclass sets one probe before the default
 * listeners and one after them. Both probes write to a list the test owns, which shows the order
 * of starts and ends in one place.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Features;
using Zorvikar.Client.Features.Alliance;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Hud.Events;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features;

public sealed class GameSceneEventManagerTests : IDisposable
{
    private static readonly Type[] DefaultListeners =
    [
        typeof(TutorialEventListener), typeof(PurchaseEventListener), typeof(PushNotificationsEventListener),
        typeof(ToastEventListener), typeof(ResourceCollectEventListener), typeof(RewardEventListener),
        typeof(CarrierEventListener), typeof(AllianceInviteEventListener), typeof(DailyRewardListener),
    ];

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();
    private readonly List<string> calls = [];

    public GameSceneEventManagerTests() => GameClient.SetManager(manager);

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void AListenerWhoseStartFailsKeepsNeitherTheGameListenersNorALaterOneFromStarting()
    {
        using LogCapture log = LogCapture.Start();
        WithNeighbours events = new SceneObject("Game Scene Events").AddComponent<WithNeighbours>();
        // Has to be set before the engine steps: a probe keeps the list that Calls holds when it
        // is created, so entries written to the initial empty list would not reach the test.
        events.Calls = calls;

        process.Engine.Step();

        Assert.Equal([typeof(Probe), .. DefaultListeners, typeof(Probe)], events.Listeners.Select(listener => listener.GetType()));
        Assert.Equal(["start failing", "start after"], calls);
        // The exception ends up in the log instead of coming out of the engine step, which is why
        // the step above needs no Assert.Throws.
        Assert.IsType<InvalidOperationException>(Assert.Single(log.Exceptions));
        Assert.All(events.Listeners.Where(listener => listener is not Probe), listener => Assert.False(listener.IsDestroyed()));

        EngineObject.DestroyImmediate(events.SceneObject);

        // The failing probe is ended as well, so a listener's End must cope with a Start that did
        // not finish.
        Assert.Equal(["start failing", "start after", "end failing", "end after"], calls);
        Assert.Empty(events.Listeners);
    }

    private sealed class WithNeighbours : GameSceneEventManager
    {
        public List<string> Calls { get; set; } = [];

        protected override void CreateDefaultListeners()
        {
            Add(new Probe("failing", Calls));
            base.CreateDefaultListeners();
            Add(new Probe("after", Calls));
        }
    }

    private sealed class Probe(string name, List<string> calls) : SystemEventListener(null)
    {
        public override void Start()
        {
            calls.Add("start " + name);
            if (name == "failing")
            {
                throw new InvalidOperationException("start");
            }
        }

        public override void End() => calls.Add("end " + name);
    }
}
