namespace Zorvikar.Client.Assets.Loading;

/// <summary>A material by its rich-text name.</summary>
public sealed class MaterialReference : BaseReference<AssetReferenceMaterial>
{
}
