using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_rank" document.</summary>
public class AllianceRank : GameData
{
    public AllianceRank(AllianceRankMold mold)
        : base(mold)
    {
        Name = mold.name;
        Position = mold.position;
    }

    public string? Name { get; set; }

    public int Position { get; set; }

    public static explicit operator AllianceRank?(AllianceRankMold? mold) => mold == null ? null : new AllianceRank(mold);
}
