using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>The global material settings: the material manager's blueprint and how the skybox's textures load.</summary>
public sealed class CustomMaterialSettings
{
    public MaterialManager? materialManagerBlueprint;

    /// <summary>The GUID that keys the skybox's entry of the texture info cache.</summary>
    public AssetReference? skyboxMaterialRef;

    public bool useFrameActionQueue = true;

    public int priority = 1;
}
