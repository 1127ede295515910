/*
 * Follows a transition screen's asset tracker set from its first request to the screen's
 * destruction. The set must be owned by the screen and listed in the AddressableController while
 * the screen lives.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Screens;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Screens;

public sealed class TransitionScreenAssetsTests : IDisposable
{
    private readonly TestEngine engine;

    public TransitionScreenAssetsTests()
    {
        engine = TestEngine.Start();
    }

    public void Dispose()
    {
        engine.Dispose();
        // The flag is static and outlasts the test, so it is cleared once the engine is gone.
        GameClient.SetShuttingDown(false);
    }

    [Fact]
    public void TheScreensOwnSetIsMadeOnceAndLeavesTheControllerWithTheScreen()
    {
        // The controller exists before the set is first requested, so the set can be listed there.
        var controller = new SceneObject("Addressables").AddComponent<AddressableController>();
        TransitionUI screen = new SceneObject("Transition").AddComponent<TransitionUI>();

        AssetTrackerSet set = screen.AssetTrackers;

        Assert.Same(set, screen.AssetTrackers);
        Assert.Same(screen, set.Owner);
        Assert.Contains(set, controller.AssetTrackerSets!);

        EngineObject.Destroy(screen.SceneObject);
        engine.Step();

        Assert.DoesNotContain(set, controller.AssetTrackerSets!);
    }
}
