namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Cells equal by both coordinates, hashed as y + multiplier × x (wrapping), for sets of visible cells.</summary>
public sealed class WorldTileEqualityComparer : IEqualityComparer<RealmVectorStruct>
{
    public static readonly WorldTileEqualityComparer Default = new(8192);

    private readonly int largeDimensionMultiplier;

    public WorldTileEqualityComparer(int largeDimensionMultiplier)
    {
        this.largeDimensionMultiplier = largeDimensionMultiplier;
    }

    public bool Equals(RealmVectorStruct a, RealmVectorStruct b) => a.x == b.x && a.y == b.y;

    public int GetHashCode(RealmVectorStruct cell) => unchecked(cell.y + (largeDimensionMultiplier * cell.x));
}
