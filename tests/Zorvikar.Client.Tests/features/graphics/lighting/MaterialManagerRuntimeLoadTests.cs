/*
 * Checks that shared texture and material loads wait for the asset bundle manager and end up in
 * the global asset trackers. The constructor installs a fake platform and a manager source that
 * yields null before the material manager starts. A test first requests a load, then calls the
 * helper, which proves nothing was started, supplies a bundle manager and completes the one handle
 * that appears.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Graphics.Lighting;

/// <summary>The material manager's shared loads, which wait for the asset bundle manager and keep what they load globally.</summary>
public sealed class MaterialManagerRuntimeLoadTests : IDisposable
{
    /// <summary>
    /// The load and the later lookup each build their own reference from this key, so finding the
    /// asset shows that the tracker matches by key and not by reference object.
    /// </summary>
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly FakePlatform platform = new();
    private readonly MaterialManager manager;

    public MaterialManagerRuntimeLoadTests()
    {
        AddressableUtilsInternal.Platform = platform;
        AddressableUtilsInternal.ManagerSource = () => null;
        SteppedFrameActionQueue.Create();
        manager = new SceneObject("Materials").AddComponent<MaterialManager>();
        engine.Step();
    }

    public void Dispose()
    {
        engine.Dispose();
    }

    /// <summary>
    /// Must be called after the load was requested: it expects no handle while the manager is
    /// missing and exactly one once it is there. The last frames give the waiting load time to
    /// notice the finished handle and pass the asset on.
    /// </summary>
    private void StartBundleManagerAndLoad(object asset)
    {
        engine.StepFrames(3);
        Assert.Empty(platform.Handles);

        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        engine.StepFrames(3);
        Assert.Single(platform.Handles).Complete(asset);
        engine.StepFrames(3);
    }

    [Fact]
    public void A_global_texture_is_loaded_once_the_bundle_manager_is_there_and_published_under_its_name()
    {
        var texture = new RenderTexture(4, 4, 0, name: "Noise").ColorTexture;

        manager.RuntimeLoadGlobalTexture("_WorldNoiseTexture", new AssetReference(Guid));
        StartBundleManagerAndLoad(texture);

        Assert.Same(texture, Shader.GetGlobalTexture("_WorldNoiseTexture"));
        var tracker = AddressableUtils.GetAssetTracker<Texture, AssetReference>(AddressableUtils.GetGlobalAssetTrackers(), false)!;
        Assert.True(tracker.TryGetAsset(new AssetReference(Guid), out var held));
        Assert.Same(texture, held);
    }

    [Fact]
    public void A_global_material_is_loaded_into_the_global_set_and_handed_to_the_caller()
    {
        var material = new Material(Shader.Find("Zorvikar/Lit")!, "Shared");
        var told = new List<Material>();

        manager.RuntimeLoadGlobalMaterial(new AssetReference(Guid), told.Add);
        StartBundleManagerAndLoad(material);

        // The callback adds to a list, so this proves both that the caller got the loaded material
        // and that it was told just once.
        Assert.Same(material, Assert.Single(told));
        var tracker = AddressableUtils.GetAssetTracker<Material, AssetReference>(AddressableUtils.GetGlobalAssetTrackers(), false)!;
        Assert.True(tracker.TryGetAsset(new AssetReference(Guid), out _));
    }
}
