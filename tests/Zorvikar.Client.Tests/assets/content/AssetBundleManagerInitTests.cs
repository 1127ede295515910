/*
 * Checks that AssetBundleManager.OnAssetBundleManagerInit holds a callback until the manager
 * component is added, and answers it at once when one is already registered. The constructor sets
 * a GameManager on GameClient before a test adds the component, and both tests collect the answers
 * in one list.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Core;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Assets.Content;

/// <summary>Callbacks that wait for the downloadable-content manager to be registered.</summary>
public sealed class AssetBundleManagerInitTests : IDisposable
{
    private readonly ContentStepFixture content = new();
    private readonly GameManager game = new();
    private readonly List<IAssetBundleManager> answered = [];
    private AssetBundleManager? manager;

    public AssetBundleManagerInitTests()
    {
        game.SetLogger(Framework.LogCapture.Router);
        GameClient.SetManager(game);
    }

    public void Dispose()
    {
        // Stays null when a test fails before it adds the component.
        if (manager != null)
        {
            EngineObject.DestroyImmediate(manager.SceneObject);
        }

        content.Dispose();
        game.Dispose();
    }

    [Fact]
    public void ACallbackAskedForTwiceBeforeTheManagerIsAnsweredOnceWhenItRegisters()
    {
        AssetBundleManager.OnAssetBundleManagerInit(answered.Add);
        // Both method groups have the same target and method, so the delegates compare equal and
        // the second request is a duplicate.
        AssetBundleManager.OnAssetBundleManagerInit(answered.Add);
        Assert.Empty(answered);

        manager = content.SubManager.SceneObject.AddComponent<AssetBundleManager>();

        Assert.Same(manager, Assert.Single(answered));
    }

    [Fact]
    public void ACallbackAskedForOnceTheManagerIsRegisteredIsAnsweredAtOnce()
    {
        manager = content.SubManager.SceneObject.AddComponent<AssetBundleManager>();

        AssetBundleManager.OnAssetBundleManagerInit(answered.Add);

        Assert.Same(manager, Assert.Single(answered));
    }
}
