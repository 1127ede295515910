using Zorvikar.Engine.Rendering;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>
/// The skybox the client has set. The engine layer draws its sky from the render settings' gradient and keeps no
/// skybox material, so the one the unpacker loads is kept here for whatever draws or inspects the sky.
/// </summary>
public static class SkyboxMaterial
{
    private static readonly ContextLocal<Material?> current = new();
    public static Material? Current { get => current.Value; set => current.Value = value; }
}
