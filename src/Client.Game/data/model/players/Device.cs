using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>
/// A device registered to the account: its push endpoint, attribution, last connection, and which push
/// notifications the player wants on it, one bit per kind in two sets.
/// </summary>
public class Device : GameData
{
    public Device(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Device(DeviceMold mold)
        : base(mold)
    {
        PushEnabled = mold.push_enabled;
        SnsEndpointArn = mold.sns_endpoint_arn;
        SnsSubscriptionArn = mold.sns_subscription_arn;
        AdvertisingId = mold.advertising_id;
        AdjustNetworkName = mold.adjust_network_name;
        AdjustCampaignName = mold.adjust_campaign_name;
        AdjustAdgroupName = mold.adjust_adgroup_name;
        AdjustCreativeName = mold.adjust_creative_name;
        Agent = mold.agent;
        Address = mold.address;
        PushPreferences = mold.push_preferences;
        PushPreferencesExtra = mold.push_preferences_extra;
        Platform = mold.platform;
        ConnectedTime = mold.connected_ts;
        ActivatedTime = mold.activated_ts;
        Active = mold.active;
    }

    public bool PushEnabled { get; set; }

    public string? SnsEndpointArn { get; set; }

    public string? SnsSubscriptionArn { get; set; }

    public string? AdvertisingId { get; set; }

    public string? AdjustNetworkName { get; set; }

    public string? AdjustCampaignName { get; set; }

    public string? AdjustAdgroupName { get; set; }

    public string? AdjustCreativeName { get; set; }

    public string? Agent { get; set; }

    /// <summary>The device's network address as the server saw it.</summary>
    public string? Address { get; set; }

    /// <summary>Bit n set: push notifications of <see cref="PushPreferenceType"/> n are wanted.</summary>
    public long PushPreferences { get; set; }

    /// <summary>Bit n set: push notifications of <see cref="PushPreferenceExtraType"/> n are wanted.</summary>
    public long PushPreferencesExtra { get; set; }

    public int Platform { get; set; }

    public long ConnectedTime { get; set; }

    public long ActivatedTime { get; set; }

    public bool Active { get; set; }

    public static explicit operator Device?(DeviceMold? mold) => mold == null ? null : new Device(mold);

    public void SetPushPreference(PushPreferenceType type) => SetPushPreference(false, (int)type);

    public void SetPushPreference(PushPreferenceExtraType type) => SetPushPreference(true, (int)type);

    public void SetPushPreference(bool isExtra, int number)
    {
        if (isExtra)
        {
            PushPreferencesExtra |= Bit(number);
        }
        else
        {
            PushPreferences |= Bit(number);
        }
    }

    public void UnsetPushPreference(PushPreferenceType type) => UnsetPushPreference(false, (int)type);

    public void UnsetPushPreference(PushPreferenceExtraType type) => UnsetPushPreference(true, (int)type);

    public void UnsetPushPreference(bool isExtra, int number)
    {
        if (isExtra)
        {
            PushPreferencesExtra &= ~Bit(number);
        }
        else
        {
            PushPreferences &= ~Bit(number);
        }
    }

    public bool IsPushPreferenceSet(PushPreferenceType type) => IsPushPreferenceSet(false, (int)type);

    public bool IsPushPreferenceSet(PushPreferenceExtraType type) => IsPushPreferenceSet(true, (int)type);

    public bool IsPushPreferenceSet(bool isExtra, int number) => ((isExtra ? PushPreferencesExtra : PushPreferences) & Bit(number)) != 0;

    // The bit of a kind's number within the 64 of a set; a shift by a count of 64 or more wraps the same way.
    private static long Bit(int number) => 1L << number;
}
