using System.Numerics;

namespace Zorvikar.Engine.Rendering;

public partial interface IDrawContext
{
    /// <summary>The target drawn into: a render texture, or null for the window.</summary>
    RenderTexture? RenderTarget { get; }

    /// <summary>Draws into <paramref name="target"/> (null: the window) from now on; <see cref="Width"/> and <see cref="Height"/> follow it.</summary>
    void SetRenderTarget(RenderTexture? target);

    /// <summary>Clears the active target (within the camera's viewport while a camera is begun).</summary>
    void Clear(Color color, bool clearColor = true, bool clearDepth = true);

    /// <summary>
    /// Draws one sub-mesh with a material at a local-to-world matrix (row vectors). Uniforms are set in the order globals,
    /// material, then <paramref name="block"/>, later ones winning; keywords the shader knows go out as int uniforms.
    /// </summary>
    void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 matrix, MaterialPropertyBlock? block);

    /// <summary>
    /// Draws one sub-mesh with a material once at each of <paramref name="matrices"/> (none mirrored, or all), in their
    /// order: one instanced draw where the backend has them, one <see cref="DrawMesh"/> each otherwise.
    /// </summary>
    void DrawMeshInstanced(Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4x4> matrices, MaterialPropertyBlock? block)
    {
        foreach (ref readonly var matrix in matrices)
        {
            DrawMesh(mesh, subMesh, material, in matrix, block);
        }
    }

    /// <summary>
    /// Draws <paramref name="source"/> through a material's pass over <paramref name="destination"/> (null: the window),
    /// the whole of it or only <paramref name="viewport"/> (pixels, bottom-left origin).
    /// </summary>
    void Blit(RenderTexture? source, RenderTexture? destination, Material material, int pass, Rect? viewport = null);

    /// <summary>Copies a render target's pixels into a texture of the same size.</summary>
    void CopyToTexture(RenderTexture source, Texture destination);

    /// <summary>Copies a flat target into one face (mip level 0) of a cube target of the same edge length.</summary>
    void CopyToCubeFace(RenderTexture source, RenderTexture cube, CubemapFace face);
}
