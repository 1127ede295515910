/*
 * Passes meshes, shaders and render targets to RaylibGpu, which holds the device's side. Uploads
 * throw without an open window; releases then do nothing, because Dispose clears the open flag and
 * releases the whole context itself.
 */
using Zorvikar.Engine.Rendering;
using RenderTexture = Zorvikar.Engine.Rendering.RenderTexture;

namespace Zorvikar.Engine.Backends;

public sealed partial class RaylibBackend
{
    public void UploadMesh(Mesh mesh)
    {
        RequireOpen();
        // Called for its effect; the result is not needed here.
        RaylibGpu.MeshFor(mesh);
    }

    public void ReleaseMesh(Mesh mesh)
    {
        if (open)
        {
            RaylibGpu.Release(mesh);
        }
    }

    public void UploadShader(Shader shader)
    {
        RequireOpen();
        RaylibGpu.ProgramFor(shader);
    }

    public void CreateRenderTarget(RenderTexture target)
    {
        RequireOpen();
        RaylibGpu.TargetFor(target);
    }

    public void ReleaseRenderTarget(RenderTexture target)
    {
        if (open)
        {
            RaylibGpu.Release(target);
        }
    }
}
