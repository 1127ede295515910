using Zorvikar.Engine.Physics;

namespace Zorvikar.Engine;

public sealed partial class SceneObject
{
    /// <summary>The enabled colliders on this object, told when its transform's world placement goes out of date or its layer changes.</summary>
    internal List<Collider>? registeredColliders;

    /// <summary>Tells the colliders that the object moved to another layer.</summary>
    private void LayerChanged() => WorldPlacementChanged();

    /// <summary>Called by the transform whenever its world placement, or that of an object above it, changes.</summary>
    internal void WorldPlacementChanged()
    {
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
