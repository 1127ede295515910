namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// A world-map position as a value: the key of grids and tiles, an offset or a direction. Its operations
/// answer new values and never change the one they are called on.
/// </summary>
public readonly record struct RealmVectorStruct(int x, int y)
{
    /// <summary>No position.</summary>
    public static readonly RealmVectorStruct Invalid = new(-1, -1);

    public static readonly RealmVectorStruct right = new(1, 0);

    public static readonly RealmVectorStruct left = new(-1, 0);

    public static readonly RealmVectorStruct up = new(0, 1);

    public static readonly RealmVectorStruct down = new(0, -1);

    public RealmVectorStruct(RealmVector vector)
        : this(vector?.x ?? throw new ArgumentNullException(nameof(vector)), vector.y)
    {
    }

    public static RealmVectorStruct operator +(RealmVectorStruct a, RealmVectorStruct b) => new(a.x + b.x, a.y + b.y);

    public static RealmVectorStruct operator -(RealmVectorStruct a, RealmVectorStruct b) => new(a.x - b.x, a.y - b.y);

    /// <summary>A quarter turn anticlockwise: (x, y) becomes (−y, x).</summary>
    public RealmVectorStruct RotateLeft() => new(-y, x);

    /// <summary>A quarter turn clockwise: (x, y) becomes (y, −x).</summary>
    public RealmVectorStruct RotateRight() => new(y, -x);

    /// <summary>A half turn: (x, y) becomes (−x, −y).</summary>
    public RealmVectorStruct Flip() => new(-x, -y);

    public bool Equals(RealmVectorStruct other) => x == other.x && y == other.y;

    public override int GetHashCode() => Hash(x, y);

    public override string ToString() => "(" + x + ", " + y + ")";

    /// <summary>The hash both forms of a position share.</summary>
    internal static int Hash(int x, int y) => unchecked(961 + (31 * x) + y);
}
