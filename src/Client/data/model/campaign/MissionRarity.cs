/*
 * Copies a rarity's name and weight from its document, unchanged and without a range check.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>The runtime form of a "mission_rarity" document.</summary>
public class MissionRarity : GameData
{
    public MissionRarity(MissionRarityMold mold)
        : base(mold)
    {
        Name = mold.name;
        Weight = mold.weight;
    }

    public string? Name { get; set; }

    public int Weight { get; set; }

    /// <summary>
    /// Null in gives null out, which keeps the constructor from reading a missing document.
    /// </summary>
    public static explicit operator MissionRarity?(MissionRarityMold? mold) => mold == null ? null : new MissionRarity(mold);
}
