using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>Lays stored property blocks over chosen material slots of its renderers.</summary>
public sealed class MaterialPropertiesSubmeshObject : Component
{
    public MaterialPropertiesSubmeshGroup[] submeshGroups = [];
    public MeshRenderer?[] meshRenderers = [];

    private bool created;

    public void Set()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        foreach (var renderer in meshRenderers)
        {
            if (renderer is null || !EngineObject.IsAlive(renderer))
            {
                continue;
            }

            foreach (var group in submeshGroups)
            {
                if (group.materialProperties is { } properties)
                {
                    renderer.SetPropertyBlock(properties.GetPropertyBlock(), group.materialId);
                }
            }
        }
    }

    public void Clear()
    {
        foreach (var renderer in meshRenderers)
        {
            if (renderer is null || !EngineObject.IsAlive(renderer))
            {
                continue;
            }

            foreach (var group in submeshGroups)
            {
                renderer.SetPropertyBlock(null, group.materialId);
            }
        }
    }

    // A component counts as active and enabled only from its first enable, so the set made at creation runs there.
    protected override void OnEnable()
    {
        if (!created)
        {
            created = true;
            Set();
        }
    }
}
