/*
 * Carries the XP figure of one alliance cache level, copied from its mold at construction. Cast a
 * mold that may be null; calling the constructor requires a non-null one.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance_cache_level" document.</summary>
public class AllianceCacheLevel : GameData
{
    public AllianceCacheLevel(AllianceCacheLevelMold mold)
        : base(mold)
    {
        XpRequired = mold.xp_required;
    }

    public int XpRequired { get; set; }

    public static explicit operator AllianceCacheLevel?(AllianceCacheLevelMold? mold) => mold == null ? null : new AllianceCacheLevel(mold);
}
