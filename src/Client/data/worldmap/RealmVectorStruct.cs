namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A world-map position as a value: zone corners and rally positions are given in this form.</summary>
public readonly record struct RealmVectorStruct(int x, int y)
{
    /// <summary>No position.</summary>
    public static readonly RealmVectorStruct Invalid = new(-1, -1);
}
