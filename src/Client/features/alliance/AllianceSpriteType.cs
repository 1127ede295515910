namespace Zorvikar.Client.Features.Alliance;

/// <summary>The alliance pictures of the sprite family "alliance".</summary>
public enum AllianceSpriteType
{
    Territory = 0,
}
