namespace Zorvikar.Client.Features.WorldMap.Terrain;

// Square arrays turned by quarter turns: a tile's grid is read in the realm's orientation and turned into its mesh's.
public sealed partial class WorldTerrainManager
{
    /// <summary>The n × n array turned by 1, 2 or 3 quarter turns; 0 gives the array itself, any other count zeros.</summary>
    public static byte[,] RotateMatrix(byte[,] matrix, int n, int rotations)
    {
        if (rotations == 0)
        {
            return matrix;
        }

        var turned = new byte[n, n];
        Rotate(matrix, turned, n, rotations);
        return turned;
    }

    /// <summary>The same into <paramref name="ret"/>: 0 copies the array, a count other than 0 to 3 fills it with zeros.</summary>
    public static void RotateMatrix(byte[,] matrix, byte[,] ret, int n, int rotations)
    {
        if (rotations == 0)
        {
            Array.Copy(matrix, ret, n * n);
            return;
        }

        Array.Clear(ret);
        Rotate(matrix, ret, n, rotations);
    }

    /// <inheritdoc cref="RotateMatrix(byte[,], int, int)"/>
    public static float[,] RotateMatrix(float[,] matrix, int n, int rotations)
    {
        if (rotations == 0)
        {
            return matrix;
        }

        var turned = new float[n, n];
        Rotate(matrix, turned, n, rotations);
        return turned;
    }

    /// <summary>The same into <paramref name="ret"/>: 0 copies the array, a count other than 0 to 3 leaves it as it was.</summary>
    public static void RotateMatrix(float[,] matrix, float[,] ret, int n, int rotations)
    {
        if (rotations == 0)
        {
            Array.Copy(matrix, ret, n * n);
            return;
        }

        Rotate(matrix, ret, n, rotations);
    }

    /// <summary>
    /// Quarter turns of a tile about its up, to the nearest whole, halves to even: how far its model's x axis is
    /// turned from the world's x towards the world's −z. The turn is read from the axis, not from Euler angles: a
    /// tile model stands upright by a quarter turn about x, where Euler angles lose which axis carries the turn.
    /// </summary>
    public static int QuarterTurns(Engine.Transform transform)
    {
        int turns = (int)Math.Round(TurnDegrees(transform.LocalRotation) / 90f, MidpointRounding.ToEven);
        return turns % 4;
    }

    /// <summary>How far, in degrees from 0 to 360, a rotation turns the model's x axis from the world's x towards −z.</summary>
    public static float TurnDegrees(System.Numerics.Quaternion rotation)
    {
        System.Numerics.Vector3 x = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, rotation);
        float degrees = MathF.Atan2(-x.Z, x.X) * 180f / MathF.PI;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static void Rotate<T>(T[,] m, T[,] r, int n, int rotations)
    {
        if (rotations is < 1 or > 3)
        {
            return;
        }

        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                r[i, j] = rotations switch
                {
                    1 => m[j, n - 1 - i],
                    2 => m[n - 1 - i, n - 1 - j],
                    _ => m[n - 1 - j, i],
                };
            }
        }
    }
}
