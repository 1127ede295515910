using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

public sealed partial class HeadlessBackend
{
    private readonly List<string> uploads = [];

    // Shaders are shared by every engine of the process; which ones this backend compiled is its own record.
    private readonly HashSet<Shader> uploadedShaders = [];

    /// <summary>Uploads in the order they happened ("mesh Box 3" with its version, "shader Zorvikar/Lit", "target Mini 256x256").</summary>
    public IReadOnlyList<string> Uploads => uploads;

    /// <summary>A draw context frames draw into instead of the one that draws nothing (tests record the frame with it).</summary>
    public IDrawContext? DrawInto { get; set; }

    public void UploadMesh(Mesh mesh)
    {
        mesh.UploadedVersion = mesh.Version;
        uploads.Add($"mesh {mesh.Name} {mesh.Version}");
    }

    public void ReleaseMesh(Mesh mesh) => mesh.UploadedVersion = 0;

    public void UploadShader(Shader shader)
    {
        if (uploadedShaders.Add(shader))
        {
            uploads.Add($"shader {shader.Name}");
        }
    }

    public void CreateRenderTarget(RenderTexture target)
    {
        if (!target.CreatedHeadless)
        {
            target.CreatedHeadless = true;
            uploads.Add($"target {target.Name} {target.Width}x{target.Height}");
        }
    }

    public void ReleaseRenderTarget(RenderTexture target) => target.CreatedHeadless = false;

    private IDrawContext BeginThreeD()
    {
        drawContext.Owner = this;
        return DrawInto ?? drawContext;
    }
}
