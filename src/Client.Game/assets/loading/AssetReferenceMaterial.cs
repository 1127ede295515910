using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>A reference to a material.</summary>
public sealed class AssetReferenceMaterial(string? guid) : AssetReference(guid);
