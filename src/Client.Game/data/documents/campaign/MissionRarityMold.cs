/*
 * Holds one mission rarity filled from JSON, a name and a weight; MissionMold parses it as a
 * nested document.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Campaign;

/// <summary>A rarity of timed missions with its weight.</summary>
public class MissionRarityMold : JsonGameMold, INameable
{
    public string? name;

    /// <summary>
    /// Stored as read with no range check; 0 when the key is absent, so a sum of weights can be 0.
    /// </summary>
    public int weight;

    public MissionRarityMold()
        : base("mission_rarity")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "weight":
                weight = value.ReadInt32();
                break;
        }
    }

    /// <summary>
    /// The name and weight are not copied.
    /// </summary>
    public override MissionRarityMold CloneNew() => new();

    public string? GetName() => name;
}
