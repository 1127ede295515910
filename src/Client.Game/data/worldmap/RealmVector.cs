namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A cell position on the world map, compared by value; it never equals a <see cref="RealmVectorStruct"/>.</summary>
public sealed class RealmVector : IEquatable<RealmVector>
{
    public RealmVector(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public int x;

    public int y;

    public bool Equals(RealmVector? other) => other is not null && other.x == x && other.y == y;

    public override bool Equals(object? obj) => obj is RealmVector other && Equals(other);

    public override int GetHashCode() => RealmVectorStruct.Hash(x, y);

    public override string ToString() => "RealmVector [x=" + x + ", y=" + y + "]";
}
