using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>A half-line from an origin along a direction (not necessarily of unit length).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Vector3.Normalize(Direction) * distance;
}
