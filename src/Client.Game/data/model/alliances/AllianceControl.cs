using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The control points of one alliance on a location, with the alliance's display data as the server sent it.</summary>
public class AllianceControl : GameData
{
    public AllianceControl(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public AllianceControl(AllianceControlMold mold)
        : base(mold)
    {
        Points = mold.points;
        Alliance = mold.alliance;
        NetworkAllianceName = mold._alliance_name;
        NetworkAllianceTag = mold._alliance_tag;
        NetworkAllianceIcon = mold._alliance_icon;
    }

    public int Points { get; set; }

    /// <summary>Alliance uid.</summary>
    public long Alliance { get; set; }

    public string? NetworkAllianceName { get; set; }

    public string? NetworkAllianceTag { get; set; }

    public int NetworkAllianceIcon { get; set; }

    public static explicit operator AllianceControl?(AllianceControlMold? mold) => mold == null ? null : new AllianceControl(mold);
}
