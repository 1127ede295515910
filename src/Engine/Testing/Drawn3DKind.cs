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

    /// <summary>A copy into a cube face; the face is the call's pass number.</summary>
    CopyToFace,
    UploadMesh,
    UploadShader,
}
