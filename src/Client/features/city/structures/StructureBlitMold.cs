using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Structures;

/// <summary>One structure model the picture tool would render, with its scale and offset.</summary>
public sealed class StructureBlitMold
{
    public SceneObject? structureGO;
    public float scale = 1f;
    public float preScale = 1f;
    public Vector3 positionOffset;
}
