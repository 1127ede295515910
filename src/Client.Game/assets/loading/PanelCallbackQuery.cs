using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>Blueprints of a panel: calls back once all are reported, unless the panel's component is gone by then.</summary>
public sealed class PanelCallbackQuery(Component? engineComponent, Action<PanelCallbackQuery> completeCallback, AssetReference[] references)
    : MultipleAssetQuery<SceneObject, AssetReference>(references)
{
    protected override void OnAssetLoaded()
    {
        completedAssets++;
        if (completedAssets >= ReferenceCount && engineComponent is { IsDestroyed: false })
        {
            completeCallback(this);
        }
    }
}
