/*
 * Copies a rarity's name and weight out of its mold; the explicit conversion turns a null mold
 * into null, so a Mission whose document has no rarity ends up with none instead of failing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "mission_rarity" document.</summary>
public class MissionRarity : GameData, INameable
{
    public MissionRarity(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public MissionRarity(MissionRarityMold mold)
        : base(mold)
    {
        Name = mold.name;
        Weight = mold.weight;
    }

    public string? Name { get; set; }

    public int Weight { get; set; }

    public string? GetName() => Name;

    public static explicit operator MissionRarity?(MissionRarityMold? mold) => mold == null ? null : new MissionRarity(mold);
}
