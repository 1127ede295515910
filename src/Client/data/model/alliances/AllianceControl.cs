/*
 * Pairs an alliance's number with its points, both copied once from the mold. Later changes
 * through the setters stay in this object, and casting a null mold yields null instead of
 * throwing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_control" document.</summary>
public class AllianceControl : GameData
{
    public AllianceControl(AllianceControlMold mold)
        : base(mold)
    {
        Alliance = mold.alliance;
        Points = mold.points;
    }

    public long Alliance { get; set; }

    public int Points { get; set; }

    public static explicit operator AllianceControl?(AllianceControlMold? mold) => mold == null ? null : new AllianceControl(mold);
}
