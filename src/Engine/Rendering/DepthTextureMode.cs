namespace Zorvikar.Engine.Rendering;

/// <summary>Extra textures a camera is asked to produce; stored for the effects that read it, none is produced here.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}
