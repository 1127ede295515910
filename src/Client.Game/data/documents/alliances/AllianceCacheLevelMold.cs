/*
 * Reads one cache level: each OnParseKey call fills the field that its key names and ignores a key
 * it does not know.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>One level of the alliance cache: the cache experience it needs and the stats it grants.</summary>
public class AllianceCacheLevelMold : JsonGameMold
{
    /// <summary>
    /// Stays 0 when no "xp_required" key is read.
    /// </summary>
    public int xp_required;

    public StatMold?[]? stats;

    public AllianceCacheLevelMold()
        : base("alliance_cache_level")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "xp_required":
                xp_required = value.ReadInt32();
                break;
            case "stats":
                // The stats are parsed with this document's own isMold flag.
                stats = value.ParseBaseObjectArray<StatMold>(moldManager, isMold);
                break;
        }
    }

    public override AllianceCacheLevelMold CloneNew() => new();
}
