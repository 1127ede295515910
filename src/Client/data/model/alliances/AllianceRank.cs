using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>A member's rank in an alliance.</summary>
public class AllianceRank : GameData
{
    public const string AllianceRankType = "alliance_rank";

    /// <summary>The rank a player joins with unless told otherwise.</summary>
    public const string MemberRank = "member";

    public AllianceRank(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public AllianceRank(AllianceRankMold mold)
        : base(mold)
    {
        Name = mold.name;
        Position = mold.position;
    }

    public string? Name { get; set; }

    public int Position { get; set; }

    public static explicit operator AllianceRank?(AllianceRankMold? mold) => mold == null ? null : new AllianceRank(mold);

    /// <summary>A rank of that subtype, named and placed as its document says when there is one.</summary>
    public static AllianceRank Create(string? subtype)
    {
        var moldManager = MoldManager.Get();
        if (moldManager != null && moldManager.HasMold(AllianceRankType, subtype) && moldManager.GetMold(AllianceRankType, subtype) is AllianceRankMold mold)
        {
            return new AllianceRank(mold);
        }

        return new AllianceRank(AllianceRankType, subtype);
    }
}
