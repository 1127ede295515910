using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// What a draw context needs to draw through a camera: its world-to-view and projection matrices (row vectors,
/// left-handed view space looking along +z), the viewport in pixels of the target (bottom-left origin), the globals
/// that start every draw's uniforms, and the camera for the record.
/// </summary>
public readonly record struct CameraMatrices(Matrix4x4 View, Matrix4x4 Projection, Rect Viewport, Vector3 Position, ShaderGlobals Globals, Camera? Camera = null)
{
    public Matrix4x4 ViewProjection => View * Projection;
}
