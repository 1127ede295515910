/*
 * Holds one "purchase" JSON object and exposes its name through INameable. OnParseKey routes each
 * key to the field of the same name, with the reward parsed as a nested mold through the
 * MoldManager. PurchaseMoldCreator creates the empty instances and turns filled ones into Purchase
 * objects.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Shops;

/// <summary>A store purchase: its reward, tier, display, store product id and outside-store ids.</summary>
public class PurchaseMold : JsonGameMold, INameable
{
    public string? name;

    /// <summary>
    /// Null until a "reward" key is parsed, so readers must check it before use.
    /// </summary>
    public RewardMold? reward;

    public bool require_unlock;

    public int tier;

    public int style;

    public int extra_value;

    public string? sku;

    public string? live_ops_type;

    public string? bundle_type;

    public string? epic_id;

    public string? epic_audience_id;

    public PurchaseMold()
        : base("purchase")
    {
    }

    /// <summary>
    /// Matching is exact and case-sensitive. To support another key, add both a field and a case;
    /// without the case the value is dropped here and the field keeps its default.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "reward":
                reward = value.ParseBaseObject<RewardMold>(moldManager, isMold);
                break;
            case "require_unlock":
                require_unlock = value.ReadBoolean();
                break;
            case "tier":
                tier = value.ReadInt32();
                break;
            case "style":
                style = value.ReadInt32();
                break;
            case "extra_value":
                extra_value = value.ReadInt32();
                break;
            case "sku":
                sku = value.ReadString();
                break;
            case "live_ops_type":
                live_ops_type = value.GetString(false);
                break;
            case "bundle_type":
                bundle_type = value.GetString(false);
                break;
            case "epic_id":
                epic_id = value.GetString(false);
                break;
            case "epic_audience_id":
                epic_audience_id = value.GetString(false);
                break;
        }
    }

    public override PurchaseMold CloneNew() => new();

    /// <summary>
    /// Returns null while no "name" key has been parsed, so callers cannot rely on a text.
    /// </summary>
    public string? GetName() => name;
}
