using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    // A texture's first row is its top: on every upright face that row belongs at the face's top edge.
    [Fact]
    public void ATexturesTopRowLiesAlongTheTopOfEveryUprightFace()
    {
        var box = PrimitiveMeshes.Box(new Vector3(2f, 2f, 2f));
        var quad = PrimitiveMeshes.Quad(new Vector2(2f, 2f));

        foreach (var mesh in new[] { box, quad })
        {
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                if (MathF.Abs(mesh.Normals[i].Y) < 0.5f)
                {
                    Assert.Equal(mesh.Vertices[i].Y > 0f ? 0f : 1f, mesh.Uv[i].Y);
                }
            }
        }
    }
}
