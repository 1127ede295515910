using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>Where a 3D camera stands and looks, and its projection.</summary>
/// <param name="FieldOfView">Vertical field of view in degrees (perspective), or the visible height in world units (orthographic).</param>
public readonly record struct CameraView(Vector3 Position, Vector3 Target, Vector3 Up, float FieldOfView, bool Orthographic = false);
