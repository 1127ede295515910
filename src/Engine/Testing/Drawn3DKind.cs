namespace Zorvikar.Engine.Testing;

/// <summary>What a recorded 3D call was.</summary>
public enum Drawn3DKind
{
    Camera,
    EndCamera,
    Target,
    Clear,
    Mesh,
    Blit,
    Copy,
    UploadMesh,
    UploadShader,
}
