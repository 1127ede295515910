namespace Zorvikar.Engine.Rendering;

/// <summary>What one recorded command of a command list does.</summary>
public enum CommandBufferCommandKind
{
    GetTemporary,
    ReleaseTemporary,
    SetRenderTarget,
    Clear,
    DrawMesh,
    Blit,
    SetGlobalFloat,
    SetGlobalInt,
    SetGlobalColor,
    SetGlobalTexture,
    CopyToCubeFace,
}
