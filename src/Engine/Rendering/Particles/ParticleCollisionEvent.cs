using System.Numerics;
using Zorvikar.Engine.Physics;

namespace Zorvikar.Engine.Rendering.Particles;

/// <summary>One particle meeting a collider in a step: where, how fast it was going (world space) and what it met.</summary>
public readonly record struct ParticleCollisionEvent(int ParticleIndex, Vector3 Intersection, Vector3 Velocity, Vector3 Normal, Collider Collider);
