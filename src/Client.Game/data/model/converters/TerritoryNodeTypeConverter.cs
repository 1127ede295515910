namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Territory node subtypes.</summary>
public static class TerritoryNodeTypeConverter
{
    // The misspelt name is the one the game's messages have always carried.
    private static readonly SubtypeTable<TerritoryNodeType> Table = new(
        "TerritryNodeType",
        [(TerritoryNodeType.AllianceHeadquarters, "headquarters")],
        []);

    public static TerritoryNodeType Get(string? subtype) => Table.GetOrThrow(subtype);

    public static string Get(TerritoryNodeType type) => Table.GetOrThrow(type);
}
