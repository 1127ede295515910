using System.Collections;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>
/// The unpacking step that loads the skybox material into the global set, makes it the skybox and then gives it its
/// textures. It always reports completion, whatever fails on the way, so the loading state that waits for the
/// unpackers cannot hang on it.
/// </summary>
public sealed class SkyboxUnpacker : IAssetBundleUnpacker, IAssetReferenceQuery<Texture, AssetReference>
{
    private const int MaterialAttempts = 3;

    private readonly CustomMaterialSettings? customMaterialSettings;
    private bool isDone;
    private bool isUnpacking;
    private float progress;
    private bool isLoadingMaterial;
    private Material? skyboxMaterial;

    public SkyboxUnpacker(CustomMaterialSettings? customMaterialSettings) => this.customMaterialSettings = customMaterialSettings;

    public event UnpackingComplete? UnpackingComplete;

    public bool IsDone => isDone;

    public bool IsUnpacking => isUnpacking;

    public float Progress => progress;

    public int ReferenceCount => GetMaterialTextureInfo()?.textureProperties.Count ?? 0;

    public IEnumerator StartUnpacking()
    {
        isUnpacking = true;
        if (!AddressableUtils.IsAddressableLoadingEnabled())
        {
            Complete();
            yield break;
        }

        var reference = customMaterialSettings?.materialManagerBlueprint?.skyboxMaterialRef;
        if (!AddressableUtils.IsValidReference(reference))
        {
            AddressableUtilsInternal.LogError($"No AssetReferenceSceneNode provided [source={this}]");
            Complete();
            yield break;
        }

        if (AddressableUtilsInternal.ManagerSource() is not { } manager)
        {
            AddressableUtilsInternal.LogError($"No AssetBundleManager Available [source={this}]");
            Complete();
            yield break;
        }

        var tracker = AddressableUtilsInternal.GetAssetTracker<Material, AssetReference>(AddressableUtilsInternal.GetGlobalAssetTrackers(), true);
        var keys = AddressableUtilsInternal.SelectAssetKeysGetter(manager, manager.SeasonalState, reference!);
        for (var attempt = 0; attempt < MaterialAttempts && skyboxMaterial is null; attempt++)
        {
            isLoadingMaterial = true;
            var request = AddressableUtilsInternal.InitAssetRequest(reference!, new AssetRequest<Material, AssetReference>(OnSkyboxMaterialLoaded, OnSkyboxMaterialLoadFail), tracker);
            var loadParams = new AddressableAssetParams<Material, AssetReference>(this, reference!, true, 2, request, 0, keys, tracker);
            var load = AddressableUtilsInternal.SelectRoutine(loadParams);
            while (load.MoveNext())
            {
                yield return load.Current;
            }

            // Looked at every frame: the check is a field, and the unpacking that the loading waits for goes on at the
            // frame the material arrives instead of up to a tenth of a second later (a headless run's frame with a
            // routine due at the next frame follows at once, where a timed wait would be waited out).
            while (isLoadingMaterial)
            {
                yield return null;
            }
        }

        if (skyboxMaterial is null)
        {
            AddressableUtilsInternal.LogError("skyboxMaterial is null");
            Complete();
            yield break;
        }

        if (GlobalResourceManager.Instance()?.materialResourceManager?.TextureInfoCache is null)
        {
            AddressableUtilsInternal.LogWarning("MaterialTextureInfoCache is missing!");
            Complete();
            yield break;
        }

        if (GetMaterialTextureInfo() is not { } entry)
        {
            AddressableUtilsInternal.LogError("Failed to get MaterialTextureInfo for skybox");
            Complete();
            yield break;
        }

        // Only a texture result clears the flag: with no property to load none would ever come.
        if (entry.textureProperties.Count > 0)
        {
            var textures = AddressableUtilsInternal.GetAssetTracker<Texture, AssetReference>(AddressableUtilsInternal.GetGlobalAssetTrackers(), true);
            var answer = MaterialTextureSwitchUtils.GatherMaterialTexturesI(customMaterialSettings, skyboxMaterial, entry, this, textures, false, customMaterialSettings!.useFrameActionQueue, customMaterialSettings.priority);
            if (answer == AddressableLoadType.Failed)
            {
                isUnpacking = false;
            }

            while (isUnpacking)
            {
                AddressableUtilsInternal.Log("SkyboxUnpacker waiting");
                yield return EngineUtils.WaitPointOneSecond;
            }

            AddressableUtilsInternal.Log("SkyboxUnpacker has finished");
        }

        Complete();
    }

    public void ResetUnpackingProgress()
    {
        isDone = false;
        isUnpacking = false;
        isLoadingMaterial = false;
        progress = 0f;
    }

    /// <summary>The skybox's entry of the texture info cache; null without a cache or an entry.</summary>
    public MaterialTextureInfo? GetMaterialTextureInfo() =>
        customMaterialSettings?.skyboxMaterialRef is { } reference
            ? GlobalResourceManager.Instance()?.materialResourceManager?.TextureInfoCache?.GetData(reference.Guid)
            : null;

    public TexturePropertyInfo? GetTexturePropertyInfo(int index) =>
        GetMaterialTextureInfo() is { } info && index >= 0 && index < info.textureProperties.Count ? info.textureProperties[index] : null;

    public AssetReference GetAssetReference(int index) => GetTexturePropertyInfo(index)?.textureReference!;

    public void OnAssetFound(AddressableResultI<Texture, AssetReference> result)
    {
        if (GetTexturePropertyInfo(result.Index) is { } info && skyboxMaterial is not null)
        {
            OnTextureLoaded(result.Source, skyboxMaterial, result.Asset, info);
        }

        isUnpacking = false;
    }

    public void OnAssetNotFound(AddressableErrorI<AssetReference> error)
    {
        AddressableUtilsInternal.LogError($"Query failed to find Material Texture [source={error.Source?.ToString() ?? string.Empty}material={SkyboxMaterial.Current?.Name}, index={error.Index}]");
        isUnpacking = false;
    }

    public void OnSkyboxMaterialLoaded(AddressableResult<Material> result)
    {
        skyboxMaterial = result.Asset;
        SkyboxMaterial.Current = skyboxMaterial;
        AddressableUtilsInternal.Log($"Skybox Material loaded [skyboxMaterial={skyboxMaterial?.Name} {skyboxMaterial?.Id}]");
        isLoadingMaterial = false;
    }

    public void OnSkyboxMaterialLoadFail(AddressableError error)
    {
        AddressableUtilsInternal.Log("Skybox Material load failed");
        isLoadingMaterial = false;
    }

    public static void OnTextureLoaded(object? source, Material? material, Texture? texture, TexturePropertyInfo info) =>
        MaterialTextureSwitchUtils.StandardOnTextureLoaded(source, material, texture, info);

    private void Complete()
    {
        // A finished unpacker is no longer unpacking, or a later run of the unpacking steps would skip it.
        isUnpacking = false;
        isDone = true;
        progress = 1f;
        UnpackingComplete?.Invoke(this);
    }
}
