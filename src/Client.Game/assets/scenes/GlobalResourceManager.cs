using System.Collections;
using System.Runtime.CompilerServices;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The persistent holder of the content resources the whole application shares: the material data and the settings
/// (the interface keeps its own message boxes, window factory, button skins and palette). It also arranges the
/// skybox unpacking once the content is ready. A second copy (the first scene loaded again) destroys itself and runs the unpacking again 0.1 s later.
/// </summary>
public sealed class GlobalResourceManager : Component
{
    private static readonly ContextLocal<GlobalResourceManager?> instance = new();

    // One per run of the engine: a later copy hands the same unpacker on, so the content manager never lists an
    // unpacker that nothing starts, and the loading state waiting for its completion cannot hang on a stale one. An
    // engine run after another (as tests do in one process) gets its own, so no finished run's listeners hear it.
    private static readonly ConditionalWeakTable<EngineLoop, SkyboxUnpacker> SkyboxUnpackers = new();

    public GlobalMaterialResourceManager? materialResourceManager;

    public GlobalSettingResourceManager? settingResourceManager;

    /// <summary>The live manager, or null before the first scene made it.</summary>
    public static GlobalResourceManager? Instance() => instance.Value is { IsDestroyed: false } ? instance.Value : null;

    /// <summary>The manager with the application's own resources, as the first scene sets it up; the material data is made for the manager's node.</summary>
    public static GlobalResourceManager Create(Func<SceneObject, GlobalMaterialResourceManager>? materials = null)
    {
        var node = new SceneObject("Global Resource Manager");
        node.SetActive(false);
        var manager = node.AddComponent<GlobalResourceManager>();
        manager.materialResourceManager = materials?.Invoke(node) ?? new GlobalMaterialResourceManager();
        manager.settingResourceManager = SettingResourceUtils.GetManager();
        node.SetActive(true);
        return manager;
    }

    /// <summary>Runs the unpacking again at once.</summary>
    public void HandleRestart() => UnpackAssets();

    /// <summary>The unpacking steps this manager arranges: the one skybox unpacker of the process.</summary>
    public List<IAssetBundleUnpacker> GetUnpackers() =>
        [SkyboxUnpackers.GetValue(Engine, _ => new SkyboxUnpacker(materialResourceManager?.customMaterialSettings))];

    /// <summary>Unpacks at once in a routine when the content is complete; else hands the unpackers to the content manager.</summary>
    public void UnpackAssets()
    {
        var unpackers = GetUnpackers();
        if (AddressableUtilsInternal.ManagerSource()?.State == ManagerState.Complete)
        {
            Cadencer.Start(UnpackingCadence(unpackers));
            return;
        }

        foreach (var unpacker in unpackers)
        {
            AssetBundleManager.AddUnpacker(unpacker);
        }
    }

    protected override void Awake()
    {
        if (Instance() is not null)
        {
            Destroy(SceneObject);
            Cadencer.Start(DelayedRestart());
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        if (instance.Value == this)
        {
            AssetBundleManager.OnAssetBundleManagerInit(SetupFailureHandling);
            AssetBundleManager.OnAssetBundleManagerInit(SetupSkippedHandling);
            UnpackAssets();
        }
    }

    /// <summary>A failed download is the loading states' to handle; the manager of shared resources has nothing to add.</summary>
    public void SetupFailureHandling(IAssetBundleManager manager)
    {
    }

    /// <summary>
    /// Listens to the player's answer about the download, so that a skipped download can be handled here. A manager
    /// of shared resources that has gone by the time the content manager registers (its engine ended first) listens
    /// to nothing.
    /// </summary>
    public void SetupSkippedHandling(IAssetBundleManager manager)
    {
        if (Instance() == this)
        {
            manager.ReceivedDownloadPermission += OnReceivedDownloadPermission;
        }
    }

    // The loading states act on the answer; nothing shared changes with it.
    private void OnReceivedDownloadPermission(IAssetBundleManager manager, DownloadPermission permission)
    {
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private static IEnumerator UnpackingCadence(List<IAssetBundleUnpacker> unpackers)
    {
        foreach (var unpacker in unpackers)
        {
            if (unpacker.IsUnpacking)
            {
                continue;
            }

            var run = unpacker.StartUnpacking();
            while (run.MoveNext())
            {
                yield return run.Current;
            }
        }
    }

    private IEnumerator DelayedRestart()
    {
        yield return EngineUtils.WaitPointOneSecond;
        UnpackAssets();
    }
}
