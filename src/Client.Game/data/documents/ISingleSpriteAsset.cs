using Zorvikar.Client.Data.Documents.Client;

namespace Zorvikar.Client.Data.Documents;

/// <summary>A document or object shown with one sprite, which its client document names.</summary>
public interface ISingleSpriteAsset
{
    SpriteRefClient? GetSprite();
}
