/*
 * Takes the 3D calls of a frame that is drawn nowhere, keeping only their order and their uploads.
 * BeginCamera sets a flag that DrawMesh requires and EndCamera clears, while draws and target
 * changes pass shaders, meshes and render targets on to Owner. Without an Owner, as in the window
 * backend's skipped frames, the camera checks still throw but nothing is uploaded.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

internal sealed partial class NullDrawContext
{
    private bool inCamera;

    /// <summary>The backend whose upload record the draws keep.</summary>
    public HeadlessBackend? Owner { get; set; }

    public RenderTexture? RenderTarget { get; private set; }

    public void BeginCamera(in CameraMatrices camera)
    {
        if (inCamera)
        {
            throw new InvalidOperationException("BeginCamera inside a camera: end the first one.");
        }

        inCamera = true;
    }

    public void EndCamera() => inCamera = false;

    /// <summary>
    /// Null goes back to the screen's size. The target is created before it is recorded, so a
    /// failed creation leaves the earlier one current.
    /// </summary>
    public void SetRenderTarget(RenderTexture? target)
    {
        if (target is not null)
        {
            Owner?.CreateRenderTarget(target);
        }

        RenderTarget = target;
    }

    public void Clear(Color color, bool clearColor = true, bool clearDepth = true) { }

    public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 matrix, MaterialPropertyBlock? block)
    {
        if (!inCamera)
        {
            throw new InvalidOperationException("DrawMesh outside a camera.");
        }

        Owner?.UploadShader(material.Shader);
        // A mesh at version 3 whose uploaded version is 2 is sent again; equal versions skip the
        // upload.
        if (mesh.UploadedVersion != mesh.Version)
        {
            Owner?.UploadMesh(mesh);
        }
    }

    // One check stands for the whole run: after the first draw the shader and the mesh are uploaded for the rest.
    public void DrawMeshInstanced(Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4x4> matrices, MaterialPropertyBlock? block)
    {
        // An empty run has no first matrix to pass, so it returns before the camera check too.
        if (!matrices.IsEmpty)
        {
            DrawMesh(mesh, subMesh, material, in matrices[0], block);
        }
    }

    /// <summary>
    /// RenderTarget stays as it was, so a blit does not change Width or Height.
    /// </summary>
    public void Blit(RenderTexture? source, RenderTexture? destination, Material material, int pass, Rect? viewport = null)
    {
        if (destination is not null)
        {
            Owner?.CreateRenderTarget(destination);
        }
    }

    public void CopyToTexture(RenderTexture source, Texture destination) { }

    public void CopyToCubeFace(RenderTexture source, RenderTexture cube, CubemapFace face) { }
}
