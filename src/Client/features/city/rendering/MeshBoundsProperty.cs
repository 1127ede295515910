using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Rendering;

/// <summary>A mesh and how far its bounds reach beyond its vertices.</summary>
public sealed class MeshBoundsProperty
{
    public Mesh? mesh;
    public Vector3 extentsOffset;
    public Vector3 centerOffset;
}
