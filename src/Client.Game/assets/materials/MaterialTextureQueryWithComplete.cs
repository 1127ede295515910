/*
 * Extends the material query with a completion callback, which MaterialQuerySet uses to learn when
 * a whole gathering is done. Each report is first counted by the base class and then checked for
 * completion.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>A material texture query that calls back once every property has arrived or failed.</summary>
public class MaterialTextureQueryWithComplete : MaterialTextureQuery
{
    public MaterialTextureQueryWithComplete(Material? material, string materialGuid, MaterialTextureInfo? materialTextureInfo, Action<MaterialTextureQueryWithComplete>? completeCallback)
        : base(material, materialGuid, materialTextureInfo) => this.completeCallback = completeCallback;

    public Action<MaterialTextureQueryWithComplete>? completeCallback;

    public override void OnAssetFound(AddressableResultI<Texture, AssetReference> result)
    {
        base.OnAssetFound(result);
        CompleteWhenFinished();
    }

    public override void OnAssetNotFound(AddressableErrorI<AssetReference> error)
    {
        base.OnAssetNotFound(error);
        CompleteWhenFinished();
    }

    private void CompleteWhenFinished()
    {
        // With two properties the second report makes the call. No earlier call is remembered, so
        // a further report would call again; MaterialQuerySet copes by dropping its listeners
        // after the first.
        if (HasFinishedLoading() && completeCallback is not null)
        {
            completeCallback(this);
        }
    }
}
