/*
 * Maps mission rarities to and from their server subtypes through one shared SubtypeTable, so both
 * directions read the same rows and throw ArgumentException on a miss.
 */
namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Mission rarity subtypes, "rarity1" to "rarity7".</summary>
public static class MissionRarityTypeConverter
{
    private static readonly SubtypeTable<MissionRarityType> Table = new(
        "Mission Rarity",
        [
            (MissionRarityType.Trivial, "rarity1"),
            (MissionRarityType.Tough, "rarity2"),
            (MissionRarityType.Arduous, "rarity3"),
            (MissionRarityType.Treacherous, "rarity4"),
            (MissionRarityType.Punishing, "rarity5"),
            (MissionRarityType.Brutal, "rarity6"),
            (MissionRarityType.Savage, "rarity7"),
        ],
        []);

    /// <summary>
    /// Matching is exact and case-sensitive, so null, "Rarity1" and "rarity8" throw.
    /// </summary>
    public static MissionRarityType Get(string? missionRaritySubtype) => Table.GetOrThrow(missionRaritySubtype);

    /// <summary>
    /// The subtype's number is the enum value plus one: Brutal, 5, gives "rarity6".
    /// </summary>
    public static string Get(MissionRarityType missionRarityType) => Table.GetOrThrow(missionRarityType);
}
