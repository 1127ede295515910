/*
 * Holds the record of one registered device as a flat set of numbers, flags and texts. OnParseKey
 * receives one key with its value and copies the value into the field of the same name, so neither
 * the MoldManager nor the isMold flag plays a part in this type's own parsing. Keys without a case
 * are ignored. A field whose key never arrives keeps its default: null for text, zero for numbers
 * and false for flags.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One device registered to the player's account: platform and agent, client version and address, push-notification state, advertising and marketing-service ids, and the attribution campaign names.</summary>
public class DeviceMold : JsonGameMold
{
    public string? sns_endpoint_arn;

    public long connected_ts;

    public string? address;

    public string? agent;

    public string? adjust_creative_name;

    public string? adjust_adgroup_name;

    public string? adjust_campaign_name;

    public string? adjust_network_name;

    public string? advertising_id;

    public string? client_version;

    public int platform;

    public long push_preferences_extra;

    /// <summary>
    /// This and push_preferences_extra are two separate 64-bit values; parsing stores both as
    /// received and does not combine them with push_enabled.
    /// </summary>
    public long push_preferences;

    public bool push_enabled;

    public string? push_token;

    public string? swrve_id;

    public string? sns_subscription_arn;

    /// <summary>
    /// Stored apart from the active flag: neither is worked out from the other, so code that
    /// changes one has to consider the other.
    /// </summary>
    public long activated_ts;

    public bool active;

    public string? leanplum_id;

    public DeviceMold()
        : base("device")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sns_endpoint_arn":
                sns_endpoint_arn = value.GetString(false);
                break;
            case "connected_ts":
                connected_ts = value.GetLong(false);
                break;
            case "address":
                // The address and the agent go through ReadString, while the other texts here use
                // GetString(false). The reader is chosen per key, so keep it when moving or
                // copying a case.
                address = value.ReadString();
                break;
            case "agent":
                agent = value.ReadString();
                break;
            case "adjust_creative_name":
                adjust_creative_name = value.GetString(false);
                break;
            case "adjust_adgroup_name":
                adjust_adgroup_name = value.GetString(false);
                break;
            case "adjust_campaign_name":
                adjust_campaign_name = value.GetString(false);
                break;
            case "adjust_network_name":
                adjust_network_name = value.GetString(false);
                break;
            case "advertising_id":
                advertising_id = value.GetString(false);
                break;
            case "client_version":
                client_version = value.GetString(false);
                break;
            case "platform":
                platform = value.ReadInt32();
                break;
            case "push_preferences_extra":
                push_preferences_extra = value.GetLong(true);
                break;
            case "push_preferences":
                push_preferences = value.GetLong(true);
                break;
            case "push_enabled":
                push_enabled = value.ReadBoolean();
                break;
            case "push_token":
                push_token = value.GetString(false);
                break;
            case "swrve_id":
                swrve_id = value.GetString(false);
                break;
            case "sns_subscription_arn":
                sns_subscription_arn = value.GetString(false);
                break;
            case "activated_ts":
                activated_ts = value.GetLong(false);
                break;
            case "active":
                active = value.ReadBoolean();
                break;
            case "leanplum_id":
                leanplum_id = value.GetString(false);
                break;
        }
    }

    /// <summary>
    /// Gives a blank device of this exact type; no field value is copied here.
    /// </summary>
    public override DeviceMold CloneNew() => new();
}
