using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>The key type a tracker set keeps its sprite tracker under.</summary>
public interface ISpriteTracker : IAssetTracker<Sprite, AssetReferenceAtlasedSprite>
{
}
