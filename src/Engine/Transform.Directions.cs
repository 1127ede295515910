using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine;

public partial class Transform
{
    /// <summary>The object's +z axis in world space; setting it turns the object to face that way.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    /// <summary>The object's +x axis in world space.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>The object's +y axis in world space.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the object so its forward points at <paramref name="worldPosition"/>, its up leaning towards <paramref name="worldUp"/> (world y by default).</summary>
    public void LookAt(Vector3 worldPosition, Vector3? worldUp = null) => Rotation = Rotations.LookRotation(worldPosition - Position, worldUp ?? Vector3.UnitY);

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    /// <summary>Turns the object by Euler angles in degrees (z, x, y), about its own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self) => Rotate(Rotations.Euler(eulerDegrees), relativeTo);

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Turns the object by <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self) => Rotate(Rotations.AngleAxis(degrees, axis), relativeTo);

    private void Rotate(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self)
        {
            // The turn happens first, in the object's own axes, then its rotation.
            LocalRotation = Quaternion.Normalize(Quaternion.Concatenate(turn, LocalRotation));
        }
        else
        {
            Rotation = Quaternion.Normalize(Quaternion.Concatenate(Rotation, turn));
        }
    }

    /// <summary>Transforms a direction from world space to this transform's space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));
}
