using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

public partial interface IEngineBackend
{
    /// <summary>Sends a mesh's arrays to the graphics device (again, after it changed); the headless backend keeps only its sizes.</summary>
    void UploadMesh(Mesh mesh);

    /// <summary>Frees what the device holds of a mesh.</summary>
    void ReleaseMesh(Mesh mesh);

    /// <summary>Compiles the uber-shader a shader runs, once.</summary>
    void UploadShader(Shader shader);

    /// <summary>Makes the device's side of a render target (done on first use otherwise).</summary>
    void CreateRenderTarget(RenderTexture target);

    void ReleaseRenderTarget(RenderTexture target);
}
