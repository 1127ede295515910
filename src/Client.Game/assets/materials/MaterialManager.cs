using Zorvikar.Engine;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>The material manager of the scenes; what its blueprint names for the sky is read before any scene has one.</summary>
public sealed class MaterialManager : Component
{
    /// <summary>The skybox material's addressed reference.</summary>
    public AssetReference? skyboxMaterialRef;
}
