using Zorvikar.Engine.Physics;

namespace Zorvikar.Engine;

public sealed partial class SceneObject
{
    /// <summary>The enabled colliders on this object, told when its transform's world placement goes out of date or its layer changes.</summary>
    internal List<Collider>? registeredColliders;

    /// <summary>The enabled renderers on this object, told when its placement, layer or mesh changes.</summary>
    internal List<Rendering.Renderer>? heldRenderers;

    /// <summary>Tells the colliders and renderers that the object moved to another layer.</summary>
    private void LayerChanged() => WorldPlacementChanged();

    /// <summary>Tells the renderers on this object that what they are culled by changed.</summary>
    internal void RendererInputsChanged()
    {
        if (heldRenderers is { } renderers)
        {
            foreach (var renderer in renderers)
            {
                renderer.MarkCullingStale();
            }
        }
    }

    /// <summary>Called by the transform whenever its world placement, or that of an object above it, changes.</summary>
    internal void WorldPlacementChanged()
    {
        RendererInputsChanged();
        if (registeredColliders is not { } colliders)
        {
            return;
        }

        foreach (var collider in colliders)
        {
            collider.world?.MarkDirty(collider);
        }
    }
}
