using System.Collections;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// Textures and materials that the world shaders share, loaded once into the global asset tracker set so that they
/// outlive every scene. Both wait for the asset bundle manager: a load asked before it exists would only fail.
/// </summary>
public sealed partial class MaterialManager
{
    /// <summary>Loads the texture and then publishes it as the global shader texture <paramref name="paramName"/>.</summary>
    public void RuntimeLoadGlobalTexture(string paramName, AssetReference? reference) =>
        LoadGlobal<Texture>(reference, texture => Shader.SetGlobalTexture(paramName, texture));

    /// <summary>Loads the material and hands it to <paramref name="onSuccess"/>.</summary>
    public void RuntimeLoadGlobalMaterial(AssetReference? reference, Action<Material> onSuccess) =>
        LoadGlobal(reference, onSuccess);

    private void LoadGlobal<T>(AssetReference? reference, Action<T> onLoaded)
        where T : class =>
        WhenAssetBundleManagerStarted(() =>
        {
            var tracker = AddressableUtils.GetAssetTracker<T, AssetReference>(AddressableUtils.GetGlobalAssetTrackers(), allowCreation: true);
            AddressableUtils.LoadAsset(this, reference, result =>
            {
                if (result.Asset is { } asset)
                {
                    onLoaded(asset);
                }
            }, null, tracker, tryWiderScope: false, useFrameActionQueue: true, priority: 1);
        });

    private void WhenAssetBundleManagerStarted(Action load)
    {
        if (AddressableUtilsInternal.ManagerSource() is not null)
        {
            load();
            return;
        }

        StartRoutine(WaitForAssetBundleManager(load));
    }

    private static IEnumerator WaitForAssetBundleManager(Action load)
    {
        while (AddressableUtilsInternal.ManagerSource() is null)
        {
            yield return null;
        }

        load();
    }
}
