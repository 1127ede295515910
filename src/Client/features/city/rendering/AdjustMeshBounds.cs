using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>Widens the bounds of meshes that the shader deforms, so that cameras do not cull them while they still show.</summary>
public sealed class AdjustMeshBounds : Component
{
    public List<MeshBoundsProperty> properties = [];

    protected override void Awake()
    {
        foreach (var property in properties)
        {
            if (property.mesh is not { } mesh)
            {
                continue;
            }

            mesh.RecalculateBounds();
            var bounds = mesh.Bounds;
            mesh.Bounds = new Bounds(bounds.Center + property.centerOffset, bounds.Extents + property.extentsOffset);
        }
    }
}
