using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>
/// Switches the textures of every material of one blueprint instance from the texture info cache and tells when all
/// of them are done. It queues itself as a frame action, so many instances spawned together spread their gathering.
/// </summary>
public sealed class BlueprintMaterialTextureSwitch : Component, IFrameAction, INameable
{
    public List<Material?> materials = [];

    /// <summary>Parallel to <see cref="materials"/>; an empty GUID passes its material over.</summary>
    public List<string?> materialGuids = [];

    public bool loadOnStart = true;

    public bool useFrameActionQueue = true;

    public int priority;

    private bool hasStartedLoading;
    private IAssetTracker<Texture, AssetReference>? assetTracker;
    private float queuedTime;
    private bool isCancelled;
    private MaterialQuerySet? querySet;

    public bool HasStartedLoading => hasStartedLoading;

    /// <summary>False before a gathering; true at once when it found nothing to switch.</summary>
    public bool HasFinishedLoading => querySet?.AllQueriesComplete() ?? false;

    /// <summary>Raised once, when the last material's textures are done; never when there was nothing to switch.</summary>
    public event Action? LoadingComplete
    {
        add => (querySet ??= new MaterialQuerySet()).QueryLoadingComplete += value;
        remove
        {
            if (querySet is not null)
            {
                querySet.QueryLoadingComplete -= value;
            }
        }
    }

    public IAssetTracker<Texture, AssetReference>? AssetTracker
    {
        get => assetTracker;
        set => assetTracker = value;
    }

    /// <summary>The frame action's priority; a tile set gives the switch its own load's priority.</summary>
    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    public float QueuedTime => queuedTime;

    public bool IsCancelled => isCancelled;

    public void Load()
    {
        hasStartedLoading = true;
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queuedTime = (float)(EngineLoop.Current?.Time.ScaledTime ?? 0d);
            queue.AddAction(this);
            return;
        }

        LoadMaterialTextures();
    }

    public void Execute() => LoadMaterialTextures();

    public void Cancel() => isCancelled = true;

    public string GetName() => IsDestroyed ? ToString() : $"{nameof(BlueprintMaterialTextureSwitch)} [{SceneObject.Name}]";

    public override string ToString() => IsDestroyed
        ? $"{nameof(BlueprintMaterialTextureSwitch)}priority={priority}, queuedTime={queuedTime}]"
        : $"{nameof(BlueprintMaterialTextureSwitch)}[name={SceneObject.Name}, priority={priority}, queuedTime={queuedTime}]";

    protected override void Start()
    {
        if (loadOnStart)
        {
            Load();
        }
    }

    private void LoadMaterialTextures()
    {
        if (GlobalResourceManager.Instance() is not { } global)
        {
            AddressableUtilsInternal.LogWarning("GlobalResourceManager is missing!");
            return;
        }

        if (global.materialResourceManager is not { } materialManager)
        {
            AddressableUtilsInternal.LogWarning("GlobalMaterialResourceManager is missing!");
            return;
        }

        if (materialManager.TextureInfoCache is not { } cache)
        {
            AddressableUtilsInternal.LogWarning("MaterialTextureInfoCache is missing!");
            return;
        }

        GatherMaterialTextures(materials, cache);
    }

    private void GatherMaterialTextures(List<Material?> blueprintMaterials, MaterialTextureInfoCache cache)
    {
        if (IsDestroyed || materialGuids is not { Count: > 0 })
        {
            return;
        }

        if (AddressableUtilsInternal.ManagerSource() is not { } manager)
        {
            AddressableUtilsInternal.LogError($"No AssetBundleManager Available [engineComponent={this}]");
            return;
        }

        // The switch always looks wider first and defers through the queue at priority 1, whatever it was queued with.
        var parameters = MaterialTextureSwitchUtils.BuildExtraParameters(manager, assetTracker, tryWiderScope: true, useFrameActionQueue: true, priority: 1);
        LoadingComplete += OnLoadingComplete;
        var data = new List<SetQueryData>(materialGuids.Count);
        for (var i = 0; i < materialGuids.Count; i++)
        {
            var guid = materialGuids[i];
            if (string.IsNullOrEmpty(guid))
            {
                continue;
            }

            if (i >= blueprintMaterials.Count)
            {
                AddressableUtilsInternal.LogError($"materialGuids larger than materials [{EngineUtils.GetTextSceneNodePath(SceneObject, true)}]");
                continue;
            }

            if (cache.GetData(guid) is { } entry)
            {
                data.Add(new SetQueryData(blueprintMaterials[i]!, guid, entry));
            }
        }

        var set = querySet ??= new MaterialQuerySet();
        set.SetQueries(data);
        foreach (var query in set.queries!)
        {
            MaterialTextureSwitchUtils.GatherMaterialTexturesI(this, query.material, query.materialTextureInfo!, query, parameters);
        }
    }

    private void OnLoadingComplete()
    {
    }
}
