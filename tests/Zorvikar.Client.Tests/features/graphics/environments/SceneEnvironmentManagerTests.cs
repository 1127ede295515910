/*
 * Runs the environment manager against a fake asset platform that answers each load with a
 * blueprint built in memory. The constructor installs the fakes, creates the game scene's resource
 * manager and registers an environment table in it. The tests then ask the singleton manager for
 * an environment, step frames so that the load can finish, and read the callbacks, the log and the
 * platform's list of loads.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Environments;
using Zorvikar.Client.Features;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Environments;

/// <summary>Scene environments made once per kind under their far-away root.</summary>
public sealed class SceneEnvironmentManagerTests : IDisposable
{
    private const string UnitSceneGuid = "55555555555555555555555555555555";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly FakePlatform platform = new();
    private readonly LogCapture log = LogCapture.Start();
    private readonly SceneResourceManager resources;

    public SceneEnvironmentManagerTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        // The blueprint carries the UnitUnlock type whatever is requested, so this fixture suits
        // only tests that load that one environment.
        platform.Immediate = _ => Blueprint.Create("Unit Unlock", root => root.AddComponent<SceneEnvironment>().environmentType = SceneEnvironmentType.UnitUnlock, startsActive: true);
        resources = new SceneObject("Game Scene").AddComponent<GameSceneResourceManager>().SceneResourceManager!;
        var environments = new SceneObject("Environments").AddComponent<SceneEnvironmentResourceManager>();
        environments.unitUnlockScene = new AssetReference(UnitSceneGuid);
        // The manager is given its asset references through this registration; only the unit
        // unlock scene is filled in.
        resources.blueprintResourceManager!.Add(environments);
    }

    /// <summary>
    /// The resource object is destroyed while the engine is still running, and the engine goes
    /// last.
    /// </summary>
    public void Dispose()
    {
        EngineObject.DestroyImmediate(resources.SceneObject);
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void AnEnvironmentIsMadeOnceUnderTheRootAndReused()
    {
        var given = new List<SceneEnvironment>();

        SceneEnvironmentManager.Instance.Instantiate(SceneEnvironmentType.UnitUnlock, given.Add);
        // The first request gets two frames to complete, so the second one meets a finished
        // environment and not a pending load.
        engine.StepFrames(2);
        SceneEnvironmentManager.Instance.Instantiate(SceneEnvironmentType.UnitUnlock, given.Add);

        Assert.Equal(2, given.Count);
        Assert.Same(given[0], given[1]);
        Assert.Equal(SceneEnvironmentManager.RootName, given[0].SceneObject.Parent?.Name);
        Assert.Equal(-2000f, given[0].SceneObject.Parent!.Transform.Position.Z);
        // A single load for two requests shows that the second was answered from the instance
        // already made.
        Assert.Equal([UnitSceneGuid], platform.Loads);
    }

    [Fact]
    public void AnUnknownEnvironmentIsAnErrorAndNeverCallsBack()
    {
        var called = 0;

        SceneEnvironmentManager.Instance.Instantiate(SceneEnvironmentType.Unknown, _ => called++);
        engine.StepFrames(2);

        Assert.Equal(0, called);
        // The type is rejected before any asset is requested, hence the empty load list below.
        Assert.Contains("Environment type not mapped: Unknown", log.Errors);
        Assert.Empty(platform.Loads);
    }
}
