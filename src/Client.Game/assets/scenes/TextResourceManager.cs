using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The scene's text resources: font materials, the text engine's asset supplier and the emote sprites. The
/// description tables are the presentation layer's own, kept by its description manager.
/// </summary>
public sealed class TextResourceManager : Component
{
    public FontResourceManager? fontResourceManager;

    public TypesetAssetSupplier? typesetAssetSupplier;

    public AssetReference? emoteSpritesRef;

    public void Init() => typesetAssetSupplier?.Init();

    public void Cleanup() => typesetAssetSupplier?.Cleanup();
}
