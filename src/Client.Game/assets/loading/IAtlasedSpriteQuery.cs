using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A query of atlased sprites.</summary>
public interface IAtlasedSpriteQuery : IAssetReferenceQuery<Sprite, AssetReferenceAtlasedSprite>
{
}
