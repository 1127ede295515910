/*
 * Plays the unlock backdrops from request to restored view on a stepped clock. The constructor
 * builds a cache world, the game scene resources and a camera manager with a world and a UI
 * camera, and records the manager's ready and closed events in order. Most tests fetch an
 * environment through Instantiate or Show, advance the engine by a set time, call Pump, and then
 * compare the events with which cameras are active. The listener tests start one step earlier,
 * from a carrier event, and check which backdrop it opens.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Tests.Data.Model.Caches;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Environments;

/// <summary>
/// The carrier unlock backdrop as the game scene builds it, with the shipped catalogue and placeholder models: the
/// carrier's model walks in or is placed, the backdrop's camera and lights take the view, and it is all put back.
/// </summary>
public sealed class UnlockSceneTests : IDisposable
{
    /// <summary>
    /// Gives the three test carriers their categories, which decide the backdrop: pellans lead to
    /// PellanUnlock and zuvoravs to ZuvoravUnlock. The prefix of a subtype does not count, as
    /// pellan_gravemaw is in zuvoravs.
    /// </summary>
    private const string ClientDocuments = """
        {
          "carrier_category": {"_subtypes": {"pellans": [], "zuvoravs": []}},
          "carrier": {"_subtypes": {
            "pellan_halvern": {"category": {"subtype": "pellans"}},
            "pellan_mirelle": {"category": {"subtype": "pellans"}},
            "pellan_gravemaw": {"category": {"subtype": "zuvoravs"}}}}
        }
        """;

    private readonly TestEngine engine = TestEngine.Start();
    private readonly CacheWorld world = new("{}", ClientDocuments, addServices: services => services.AddService<ISceneEnvironmentService>(new SceneEnvironmentService()));
    private readonly SceneObject scene = new("Game Scene");
    private readonly CameraManager cameras;
    private readonly Camera worldCamera;
    private readonly Camera uiCamera;
    /// <summary>
    /// Holds "ready" and "closed" in the order they were raised, so one comparison checks order and
    /// count together.
    /// </summary>
    private readonly List<string> events = [];

    public UnlockSceneTests()
    {
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        GameSceneResourceManager.AddTo(scene);
        var node = new SceneObject("Cameras");
        // The node stays inactive until both cameras are assigned, so that the camera manager is
        // not activated with empty references.
        node.SetActive(false);
        cameras = node.AddComponent<CameraManager>();
        worldCamera = new SceneObject("World Camera", node).AddComponent<Camera>();
        uiCamera = new SceneObject("UI Camera", node).AddComponent<Camera>();
        cameras.worldCamera = worldCamera;
        cameras.uiCamera = uiCamera;
        node.SetActive(true);
        // The world view is the state the backdrop has to bring back, so it is made active before
        // any test begins.
        cameras.SetActiveCamera(CamType.World);
        SceneEnvironmentManager.Instance.OnEnvironmentReady += (_, _) => events.Add("ready");
        SceneEnvironmentManager.Instance.OnEnvironmentClosed += (_, _) => events.Add("closed");
    }

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The last argument is the number of seconds from the model's appearance to the closing: 7 for
    /// the carrier that walks in and 5 for the one that is placed.
    /// </summary>
    [Theory]
    [InlineData("pellan_halvern", SceneEnvironmentType.PellanUnlock, true, 7.0)]
    [InlineData("pellan_gravemaw", SceneEnvironmentType.ZuvoravUnlock, false, 5.0)]
    public void TheCarrierIsShownUnderTheBackdropsLightsAndTheViewComesBack(string subtype, SceneEnvironmentType type, bool walks, double closesAt)
    {
        var environment = Show(type, subtype);
        var model = environment.pellanObject!;
        // Taken before any further time passes, so that the distance walked can be measured
        // against it.
        var start = model.Transform.Position;

        engine.StepFor(1.0);
        Pump();

        Assert.Equal(["ready"], events);
        Assert.False(worldCamera.SceneObject.ActiveSelf);
        Assert.False(uiCamera.SceneObject.ActiveSelf);
        Assert.True(environment.sceneCamera!.SceneObject.ActiveInHierarchy);
        Assert.True(environment.lightParent!.SceneObject.ActiveSelf);
        // After one second a walking model has moved over 1 unit and is still over 0.5 from its
        // destination. A placed one fails both conditions, because it already stands there.
        Assert.Equal(walks, Vector3.Distance(start, model.Transform.Position) > 1f);
        Assert.Equal(walks, Vector3.Distance(model.Transform.Position, environment.pellanDestinationTransform!.Position) > 0.5f);

        // Stops 0.1 seconds short of the closing time, at 6.9 or 4.9 seconds, to show that the
        // view is not given back early. The next 0.2 seconds cross the limit.
        engine.StepFor(closesAt - 1.0 - 0.1);
        Pump();
        Assert.Equal(["ready"], events);

        engine.StepFor(0.2);
        Pump();

        Assert.Equal(["ready", "closed"], events);
        Assert.True(worldCamera.SceneObject.ActiveSelf);
        Assert.True(uiCamera.SceneObject.ActiveSelf);
        Assert.False(environment.sceneCamera.SceneObject.ActiveSelf);
        Assert.False(environment.lightParent.SceneObject.ActiveSelf);
        // Closing destroys the carrier's model, while the environment itself stays and only its
        // camera and lights are switched off.
        Assert.True(model.IsDestroyed);
        Assert.Equal(CamType.World, cameras.GetActiveCameraType());
    }

    [Fact]
    public void ASecondCarrierReplacesTheModelWithAWarningAndRestartsTheTimer()
    {
        var environment = Show(SceneEnvironmentType.PellanUnlock, "pellan_halvern");
        var first = environment.pellanObject!;
        engine.StepFor(4.0);

        environment.SetCarrier(new Carrier("carrier", "pellan_mirelle"));
        Assert.True(engine.StepUntil(() => environment.pellanObject != first), "the new carrier's model in place of the old one");
        // Eight seconds have now passed since the first model, beyond its 7 second limit, so a
        // still open scene proves that the timer began again with the second carrier.
        engine.StepFor(4.0);
        Pump();

        Assert.True(first.IsDestroyed);
        Assert.False(environment.pellanObject!.IsDestroyed);
        Assert.Contains("Pellan is being spawned multiple times, destroying old pellan", world.Log.Warnings);
        Assert.DoesNotContain("closed", events);
        Assert.False(worldCamera.SceneObject.ActiveSelf);

        // Brings the second model to 7.2 seconds, just past its own limit.
        engine.StepFor(3.2);
        Pump();
        Assert.Contains("closed", events);
        Assert.True(worldCamera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AModelWithoutACharacterIsAnErrorAndTheSceneStillRestores()
    {
        var environment = (PellanUnlockSceneEnvironment)Instantiate(SceneEnvironmentType.PellanUnlock);
        environment.carrier = new Carrier("carrier", "pellan_halvern");

        // The blueprint is passed in directly and has no components, which reaches the missing
        // script branch without an asset load. The timer must start even so, or the player's view
        // would never come back.
        environment.SpawnPellan(Blueprint.Create("Bare", _ => { }, startsActive: true));
        engine.StepFor(7.2);
        Pump();

        Assert.Contains("Pellan script is missing", world.Log.Errors);
        Assert.Equal(["ready", "closed"], events);
        Assert.True(worldCamera.SceneObject.ActiveSelf);
        Assert.True(uiCamera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABlueprintThatDidNotLoadShowsNothing()
    {
        var environment = (PellanUnlockSceneEnvironment)Instantiate(SceneEnvironmentType.PellanUnlock);

        // With no blueprint the backdrop must not take the view at all: neither event is raised
        // and the world camera stays on.
        environment.SpawnPellan(null);
        engine.StepFor(1.0);
        Pump();

        Assert.Contains("Carrier blueprint did not load", world.Log.Errors);
        Assert.Empty(events);
        Assert.True(worldCamera.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AUnitUnlockTakesTheViewForItsRestoreDuration()
    {
        var environment = (UnitSceneEnvironment)Instantiate(SceneEnvironmentType.UnitUnlock);

        environment.SetUnit(null);
        // The unit backdrop holds the view for about three seconds: still taken at 2.9, given back
        // by 3.1. It does so even with a null unit.
        engine.StepFor(2.9);
        Pump();
        Assert.False(worldCamera.SceneObject.ActiveSelf);

        engine.StepFor(0.2);
        Pump();
        Assert.Equal(["ready", "closed"], events);
        Assert.True(worldCamera.SceneObject.ActiveSelf);
        Assert.True(uiCamera.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only a newly received carrier on its first unlock opens a backdrop. A null type stands for
    /// the cases where nothing may open: a repeat unlock, or an upgrade even when flagged as first.
    /// </summary>
    [Theory]
    [InlineData("pellan_halvern", CarrierEventType.NewReceived, true, SceneEnvironmentType.PellanUnlock)]
    [InlineData("pellan_gravemaw", CarrierEventType.NewReceived, true, SceneEnvironmentType.ZuvoravUnlock)]
    [InlineData("pellan_halvern", CarrierEventType.NewReceived, false, null)]
    [InlineData("pellan_halvern", CarrierEventType.UpgradeCompleted, true, null)]
    public void AFirstUnlockOpensTheBackdropOfTheCarriersCategory(string subtype, CarrierEventType type, bool firstUnlock, SceneEnvironmentType? shown)
    {
        var listener = new CarrierEventListener(scene.Transform);

        listener.OnCarrierEvent(null, new CarrierEventArgs(new Carrier("carrier", subtype), type, firstUnlock));
        engine.StepFor(1.0);
        Pump();

        Assert.Equal(shown is null ? [] : ["ready"], events);
        if (shown is { } kind)
        {
            // Asking again for the same kind returns the environment the listener opened, which is
            // how the test gets at the carrier it was given.
            var environment = (PellanUnlockSceneEnvironment)Instantiate(kind);
            Assert.Equal(subtype, environment.carrier?.Subtype);
            Assert.False(environment.pellanObject!.IsDestroyed);
        }
    }

    [Fact]
    public void ACarrierOfNoKnownCategoryOpensNothing()
    {
        var listener = new CarrierEventListener(scene.Transform);

        // This subtype is absent from the client documents, so no category is found and the type
        // resolves to Unknown, which the manager logs and refuses.
        listener.OnCarrierEvent(null, new CarrierEventArgs(new Carrier("carrier", "enemy_hollowcrow"), CarrierEventType.NewReceived, true));
        engine.StepFor(1.0);

        Assert.Contains("Environment type not mapped: Unknown", world.Log.Errors);
        Assert.Empty(events);
    }

    /// <summary>
    /// Returns once the model exists, so times stepped by the caller count from about the moment
    /// the model appeared. Fails the test if it never loads.
    /// </summary>
    private PellanUnlockSceneEnvironment Show(SceneEnvironmentType type, string subtype)
    {
        var environment = (PellanUnlockSceneEnvironment)Instantiate(type);
        environment.SetCarrier(new Carrier("carrier", subtype));
        Assert.True(engine.StepUntil(() => environment.pellanObject is not null), "the carrier's model did not load");
        return environment;
    }

    /// <summary>
    /// The callback may come on a later frame, so the engine is stepped until it has. Checking the
    /// type here lets callers cast the result.
    /// </summary>
    private SceneEnvironment Instantiate(SceneEnvironmentType type)
    {
        SceneEnvironment? given = null;
        SceneEnvironmentManager.Instance.Instantiate(type, e => given = e);
        Assert.True(engine.StepUntil(() => given is not null), "the environment did not load");
        Assert.Equal(type, given!.environmentType);
        return given;
    }

    /// <summary>
    /// Handles queued messages by hand, since stepping the engine is not relied on to do it. Call
    /// it after stepping and before reading events or camera state.
    /// </summary>
    private static void Pump() => MessageHandler.Instance().ProcessQueue();
}
