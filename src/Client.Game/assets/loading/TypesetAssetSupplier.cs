using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// The rich text's resolver of fonts, materials and icon sheets by name: it finds the name in its lists, loads the
/// asset inside the call into the global set and hands it over, so text lays out with it in the same frame. The
/// engine's rich text names no materials (a font's look is its style), so only fonts and icon sheets are registered
/// with it; <see cref="OnMaterialRequest"/> answers whoever asks for an interface material by name.
/// </summary>
public sealed class TypesetAssetSupplier
{
    private static readonly AssetLookupSuccess<FontAsset> FontLoaded = _ => { };
    private static readonly AssetLookupSuccess<SpriteAtlas> SheetLoaded = _ => { };
    private static readonly AssetLookupSuccess<UiMaterial> MaterialLoaded = _ => { };

    private UiSystem? registeredWith;

    public List<FontReference> fontReferences { get; } = [];

    public List<MaterialReference> materialReferences { get; } = [];

    public List<SpriteReference> spriteReferences { get; } = [];

    /// <summary>Stands in the current engine's text resolvers exactly once.</summary>
    public void Init()
    {
        Cleanup();
        registeredWith = UiSystem.For(EngineLoop.Current ?? throw new InvalidOperationException("No engine is running."));
        registeredWith.Fonts.FontAssetRequest += OnFontAssetRequest;
        registeredWith.SpriteSets.SpriteAssetRequest += OnSpriteAssetRequest;
    }

    public void Cleanup()
    {
        if (registeredWith is null)
        {
            return;
        }

        registeredWith.Fonts.FontAssetRequest -= OnFontAssetRequest;
        registeredWith.SpriteSets.SpriteAssetRequest -= OnSpriteAssetRequest;
        registeredWith = null;
    }

    public FontAsset? OnFontAssetRequest(int fontHashCode, string attribute) =>
        OnAssetRequest<FontAsset, AssetReferenceTypesetFont, FontReference>(fontHashCode, attribute, fontReferences, FontLoaded);

    public UiMaterial? OnMaterialRequest(int materialHashCode, string attribute) =>
        OnAssetRequest<UiMaterial, AssetReferenceMaterial, MaterialReference>(materialHashCode, attribute, materialReferences, MaterialLoaded);

    public SpriteSet? OnSpriteAssetRequest(int hashCode, string attribute) =>
        OnAssetRequest<SpriteAtlas, AssetReferenceTypesetSprite, SpriteReference>(hashCode, attribute, spriteReferences, SheetLoaded)?.Set;

    /// <summary>The named asset from the global set, loaded inside the call when it is not there yet; null (logged) otherwise.</summary>
    public TAsset? OnAssetRequest<TAsset, TRef, T>(int hashCode, string attribute, List<T>? references, AssetLookupSuccess<TAsset> loaded)
        where TAsset : class
        where TRef : AssetReference
        where T : BaseReference<TRef>
    {
        try
        {
            var reference = GetAssetReferenceByName<TRef, T>(attribute, references);
            if (reference is null)
            {
                LogUtils.LogError($"Failed to find AssetReference [hashCode={hashCode}, attribute={attribute}]");
                return null;
            }

            var asset = AddressableUtilsInternal.LoadSynchoronousAsset<TAsset, TRef>(this, reference, loaded, null, AddressableUtils.GetGlobalAssetTrackers());
            if (asset is null)
            {
                LogUtils.LogError($"Failed to find Asset [hashCode={hashCode}, attribute={attribute}]");
            }

            return asset;
        }
        catch (Exception e)
        {
            LogUtils.LogException(e);
            return null;
        }
    }

    /// <summary>The reference of the first entry with that exact name; an entry without a name or reference never matches.</summary>
    public static TRef? GetAssetReferenceByName<TRef, T>(string assetName, List<T>? references)
        where TRef : AssetReference
        where T : BaseReference<TRef>
    {
        if (references is null)
        {
            LogUtils.LogError("List references is null");
            return null;
        }

        foreach (var entry in references)
        {
            if (!string.IsNullOrEmpty(entry.name) && entry.assetReference is not null && string.Equals(entry.name, assetName, StringComparison.Ordinal))
            {
                return entry.assetReference;
            }
        }

        LogUtils.LogError($"Failed to find reference for asset [assetName={assetName}]");
        return null;
    }

    public override string ToString() => nameof(TypesetAssetSupplier);
}
