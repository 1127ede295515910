/*
 * Parses the "cache_received" member as a CacheMold and keeps it as a Cache; the field and its
 * property stay null until then.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_cache": a cache the player received.</summary>
public class NetworkPlayerCacheEvent : AbstractNetworkEvent
{
    public Cache? cache;

    public Cache? Cache => cache;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "cache_received")
        {
            OnParseMessage(moldManager, value);
        }
    }

    /// <summary>
    /// The document is read as the mold type and stored as the model type, so the two must stay
    /// convertible.
    /// </summary>
    protected void OnParseMessage(MoldManager moldManager, JsonData value) =>
        cache = (Cache?)value.ParseBaseObject<CacheMold>(moldManager, false);
}
