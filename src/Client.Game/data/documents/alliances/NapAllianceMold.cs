/*
 * Holds one pact filled from JSON, one key per OnParseKey call. The fields fall into two groups:
 * the pact's own data (alliance and added_ts), and the underscore-prefixed values that describe
 * the other alliance.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Alliances;

/// <summary>A non-aggression pact with another alliance and what is shown of that alliance.</summary>
public class NapAllianceMold : JsonGameMold
{
    /// <summary>Unique id of the other alliance.</summary>
    public long alliance;

    /// <summary>
    /// Stays 0 when the key is absent.
    /// </summary>
    public long added_ts;

    public string? _alliance_name;

    public string? _alliance_tag;

    /// <summary>Realm unique id.</summary>
    public long _alliance_realm;

    public int _alliance_faction;

    public int _alliance_icon;

    public NapAllianceMold()
        : base("nap_alliance")
    {
    }

    /// <summary>
    /// The flag passed to the getters follows the grouping: false for alliance and added_ts, true
    /// for the underscore-prefixed keys. Keep the pairing when adding a key.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "alliance":
                alliance = value.GetLong(false);
                break;
            case "added_ts":
                added_ts = value.GetLong(false);
                break;
            case "_alliance_name":
                _alliance_name = value.GetString(true);
                break;
            case "_alliance_tag":
                _alliance_tag = value.GetString(true);
                break;
            case "_alliance_realm":
                _alliance_realm = value.GetLong(true);
                break;
            case "_alliance_faction":
                _alliance_faction = value.GetInt(true);
                break;
            case "_alliance_icon":
                _alliance_icon = value.GetInt(true);
                break;
        }
    }

    /// <summary>
    /// Copies no values; the new object starts with zeros and nulls.
    /// </summary>
    public override NapAllianceMold CloneNew() => new();
}
