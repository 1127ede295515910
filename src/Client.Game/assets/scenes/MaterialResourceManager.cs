/*
 * Holds the asset references of three interface materials and offers each one in two ways. Methods
 * taking an Image go through LoadOnto, which wraps the image in a query that receives the loaded
 * material; overloads taking callbacks go through Load, which hands the callbacks to the loader.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The interface's grey, desaturated and strongly desaturated materials, loaded onto images or handed to callbacks.</summary>
public sealed class MaterialResourceManager : Component
{
    public AssetReferenceMaterial? grayscaleMaterialRef;

    public AssetReferenceMaterial? desaturateMaterialRef;

    public AssetReferenceMaterial? desaturateHighMaterialRef;

    public void SetGrayscaleMaterial(Image image) => LoadOnto(image, grayscaleMaterialRef);

    /// <summary>
    /// Returns nothing despite its name: it loads the material onto the image as the two Set
    /// methods do, while the overload below reports through callbacks.
    /// </summary>
    public void GetDesaturateMaterial(Image image) => LoadOnto(image, desaturateMaterialRef);

    public void SetDesaturateHighMaterial(Image image) => LoadOnto(image, desaturateHighMaterialRef);

    public void GetGrayscaleMaterial(AssetLookupSuccess<UiMaterial> onSuccess, AssetLookupFail? onFail) => Load(grayscaleMaterialRef, onSuccess, onFail);

    public void GetDesaturateMaterial(AssetLookupSuccess<UiMaterial> onSuccess, AssetLookupFail? onFail) => Load(desaturateMaterialRef, onSuccess, onFail);

    public void GetDesaturateHighMaterial(AssetLookupSuccess<UiMaterial> onSuccess, AssetLookupFail? onFail) => Load(desaturateHighMaterialRef, onSuccess, onFail);

    private void LoadOnto(Image image, AssetReferenceMaterial? reference)
    {
        if (reference is null)
        {
            // An unset reference is logged and ends the call, leaving the image as it was.
            AddressableUtils.LogError($"No AssetReference provided [source={this}]");
            return;
        }

        AddressableUtils.LoadAsset<UiMaterial, AssetReferenceMaterial>(this, new MaterialImageQuery(image, reference), null, useFrameActionQueue: true, priority: 1);
    }

    /// <summary>
    /// A null reference is passed on to LoadAsset here, whereas LoadOnto stops at one.
    /// </summary>
    private void Load(AssetReferenceMaterial? reference, AssetLookupSuccess<UiMaterial> onSuccess, AssetLookupFail? onFail) =>
        AddressableUtils.LoadAsset(this, reference, onSuccess, onFail, null);
}
