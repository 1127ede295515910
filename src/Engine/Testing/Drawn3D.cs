using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Testing;

/// <summary>
/// One recorded 3D call: the camera and target in force, the matrix (a mesh's local-to-world, a camera's
/// view-projection), the mesh, material and block, the uniforms in the order they were set, and the call's place in
/// the recording; a blit's viewport when it covers only part of its target.
/// </summary>
public readonly record struct Drawn3D(
    Drawn3DKind Kind,
    Camera? Camera,
    RenderTexture? Target,
    Matrix4x4 Matrix,
    Mesh? Mesh = null,
    int SubMesh = 0,
    Material? Material = null,
    MaterialPropertyBlock? Block = null,
    IReadOnlyList<(string Name, ShaderValue Value)>? Uniforms = null,
    Color? Color = null,
    Shader? Shader = null,
    RenderTexture? Source = null,
    int Pass = 0,
    Texture? CopiedTo = null,
    int Sequence = 0,
    Rect? Viewport = null)
{
    /// <summary>The last value a uniform was set to in this draw (later sets win), or null.</summary>
    public ShaderValue? Uniform(string name)
    {
        ShaderValue? found = null;
        if (Uniforms is not null)
        {
            foreach (var (n, v) in Uniforms)
            {
                if (n == name)
                {
                    found = v;
                }
            }
        }

        return found;
    }

    public Vector3 Position => Matrix.Translation;
}
