/*
 * Counts reports, found and failed alike, since the base class calls OnAssetLoaded for both.
 */
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Raises <see cref="LoadingComplete"/> once every reference has been reported.</summary>
public sealed class MultiAssetEventQuery<TAsset, TRef> : MultipleAssetQuery<TAsset, TRef>
    where TAsset : class
    where TRef : AssetReference
{
    public MultiAssetEventQuery(Action<MultiAssetEventQuery<TAsset, TRef>>? callback, TRef[] references)
        : base(references) => LoadingComplete += callback;

    public event Action<MultiAssetEventQuery<TAsset, TRef>>? LoadingComplete;

    protected override void OnAssetLoaded()
    {
        completedAssets++;
        // With 3 references the third report raises the event; >= rather than == makes a fourth
        // raise it again.
        if (completedAssets >= ReferenceCount)
        {
            LoadingComplete?.Invoke(this);
        }
    }
}
