using System.Numerics;

namespace Zorvikar.Engine.Rendering.Particles;

/// <summary>One live particle, in its system's simulation space; read and written through the system's particle buffer calls.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartLifetime;
    public float RemainingLifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => StartLifetime > 0f ? 1f - RemainingLifetime / StartLifetime : 1f;
}
