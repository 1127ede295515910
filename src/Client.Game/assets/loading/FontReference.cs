namespace Zorvikar.Client.Assets.Loading;

/// <summary>A font by its rich-text name.</summary>
public sealed class FontReference : BaseReference<AssetReferenceTypesetFont>
{
}
