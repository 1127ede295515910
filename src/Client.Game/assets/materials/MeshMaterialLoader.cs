using System.Collections;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>Gives a mesh renderer the materials its references name when the renderer is missing any of them.</summary>
public sealed class MeshMaterialLoader : Component
{
    private static readonly ContextLocal<Material?> defaultMaterial = new();

    public MeshRenderer? meshRenderer;

    public AssetReference?[] materialReferences = [];

    /// <summary>One slot per reference, filled by the reference's index as its material arrives.</summary>
    public List<Material?>? loadedMaterials;

    /// <summary>What a slot whose material failed is drawn with.</summary>
    public static Material DefaultMaterial => defaultMaterial.Value ??= new Material(Shader.Find("Zorvikar/Lit")!, "Default-Material");

    public bool NeedsToLoadMaterials() => meshRenderer is null || meshRenderer.SharedMaterials.Length == 0 || meshRenderer.SharedMaterials.Any(m => m is null);

    /// <summary>Loads the references in order, each waited for before the next, then gives the renderer the slots.</summary>
    public IEnumerator GatherMaterials(AssetReference?[] references)
    {
        loadedMaterials ??= new List<Material?>(references.Length);
        if (AddressableUtilsInternal.ManagerSource() is not { } manager)
        {
            AddressableUtilsInternal.LogError("No AssetBundleManager Available");
            yield break;
        }

        var season = manager.SeasonalState;
        for (var i = 0; i < references.Length; i++)
        {
            if (references[i] is not { } reference)
            {
                continue;
            }

            // Each slot is filled by its own index, so a reference that fails leaves its slot to the default
            // instead of shifting every later material one slot up.
            var slot = i;
            AssetLookupSuccess<Material> onSuccess = result => OnMaterialLoaded(slot, result);
            if (AddressableUtilsInternal.TryLoadingFromWiderScopeD(this, reference, onSuccess, null) != AddressableLoadType.Failed)
            {
                continue;
            }

            var keys = AddressableUtilsInternal.SelectAssetKeysGetter(manager, season, reference);
            var tracker = AddressableUtilsInternal.TryEnsureAssetTracker<Material, AssetReference>(null);
            var request = AddressableUtilsInternal.InitAssetRequest(reference, new AssetRequest<Material, AssetReference>(onSuccess, null), tracker);
            var load = AddressableUtilsInternal.LoadAssetReferenceEnumerator(new AddressableAssetParams<Material, AssetReference>(this, reference, true, 1, request, 0, keys, tracker));
            while (load.MoveNext())
            {
                yield return load.Current;
            }
        }

        SetMeshMaterials();
    }

    public void OnMaterialLoaded(int index, AddressableResult<Material> result)
    {
        var slots = loadedMaterials ??= [];
        while (slots.Count <= index)
        {
            slots.Add(null);
        }

        slots[index] = result.Asset;
    }

    /// <summary>The renderer's materials become the slots, one per reference, a missing one drawn with the default.</summary>
    public void SetMeshMaterials()
    {
        if (meshRenderer is null)
        {
            return;
        }

        var materials = new Material[materialReferences.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = loadedMaterials is not null && i < loadedMaterials.Count && loadedMaterials[i] is { } m ? m : DefaultMaterial;
        }

        meshRenderer.SharedMaterials = materials;
    }

    public void Cleanup()
    {
    }

    protected override void Start()
    {
        if (NeedsToLoadMaterials() && AddressableUtils.IsAddressableLoadingEnabled())
        {
            StartRoutine(GatherMaterials(materialReferences));
        }
    }
}
