/*
 * Turns the load pipeline's requests into calls on the engine's AssetSystem and wraps each
 * returned handle in an EngineAssetLoadHandle. The asset system is looked up through the engine on
 * each call, not kept in a field. Building the platform also registers MaterialFile with that
 * system.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The engine's asset layer as the load pipeline's platform.</summary>
public sealed class EngineAddressablesPlatform : IAddressablesPlatform
{
    private readonly EngineLoop engine;

    /// <summary>Over the engine's asset layer, which from now on loads the catalogue's materials, 3D and interface ones.</summary>
    public EngineAddressablesPlatform(EngineLoop engine)
    {
        // The field must be set first, because Assets reads it in the next step.
        this.engine = engine;
        MaterialFile.Register(Assets);
    }

    private AssetSystem Assets => AssetSystem.For(engine);

    public IAssetLoadHandle LoadAsset(string key) => new EngineAssetLoadHandle(Assets.LoadAssetAsync<object>(key, this));

    /// <summary>
    /// Intersection keeps only assets that carry all the keys: with two keys, an asset that has
    /// just one of them is left out.
    /// </summary>
    public IAssetLoadHandle LoadAssets(IReadOnlyList<string> keys) => new EngineAssetLoadHandle(Assets.LoadAssetsAsync<object>(keys, MergeMode.Intersection, this));

    /// <summary>
    /// A type that TypeOf does not know gives null, so the look-up then returns locations of any
    /// type.
    /// </summary>
    public IAssetLoadHandle LoadLocations(string guid, Type assetType) =>
        new EngineAssetLoadHandle(Assets.LoadLocationsAsync([guid], MergeMode.Union, TypeOf(assetType), this));

    /// <summary>
    /// Each call makes a new wrapper, so two results for one reference are different objects even
    /// when they stand for the same operation.
    /// </summary>
    public IAssetLoadHandle? OwnOperation(AssetReference reference) =>
        reference.OperationHandle is { } handle ? new EngineAssetLoadHandle(handle) : null;

    /// <summary>The catalogue type an asset type is stored as; null matches any.</summary>
    public static AssetType? TypeOf(Type assetType) => assetType switch
    {
        _ when assetType == typeof(SpriteAtlas) || assetType == typeof(Sprite) => AssetType.SpriteAtlas,
        _ when assetType == typeof(Texture) => AssetType.Texture,
        _ when assetType == typeof(UiMaterial) || assetType == typeof(Material) => AssetType.Material,
        _ when assetType == typeof(AudioClip) => AssetType.Clip,
        _ when assetType == typeof(string) => AssetType.Text,
        _ when assetType == typeof(byte[]) => AssetType.Bytes,
        _ when typeof(Blueprint).IsAssignableFrom(assetType) => AssetType.Blueprint,
        _ => null,
    };
}
