using Zorvikar.Client.Assets.Materials.Blocks;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Components;

/// <summary>Gives its mesh renderers the property block of a stored set of material values.</summary>
public class MaterialPropertiesObject : Component
{
    public MaterialPropertyBlockObject? materialProperties;
    public MeshRenderer?[] meshRenderers = [];

    /// <summary>Applies the stored block to every renderer; nothing while disabled, without an asset or without renderers.</summary>
    public void Set()
    {
        if (!IsActiveAndEnabled || materialProperties is null || meshRenderers.Length == 0)
        {
            return;
        }

        var block = materialProperties.GetPropertyBlock();
        foreach (var renderer in meshRenderers)
        {
            if (renderer is not null && EngineObject.IsAlive(renderer))
            {
                renderer.SetPropertyBlock(block);
            }
        }
    }

    private bool created;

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
