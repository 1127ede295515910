/*
 * Links to another alliance by number and keeps the added_ts value exactly as the document gives
 * it, with no unit conversion. Casting a null mold gives null; constructing from one fails.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of a "nap_alliance" document.</summary>
public class NapAlliance : GameData
{
    public NapAlliance(NapAllianceMold mold)
        : base(mold)
    {
        Alliance = mold.alliance;
        AddedTs = mold.added_ts;
    }

    public long Alliance { get; set; }

    public long AddedTs { get; set; }

    public static explicit operator NapAlliance?(NapAllianceMold? mold) => mold == null ? null : new NapAlliance(mold);
}
