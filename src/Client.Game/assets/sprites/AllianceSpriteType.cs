namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The alliance pictures of the sprite family "alliance".</summary>
public enum AllianceSpriteType
{
    Territory = 0,
}
