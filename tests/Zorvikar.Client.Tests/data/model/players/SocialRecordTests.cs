/*
 * Checks that friend, blocked player and device records take their values from server JSON, and
 * that a device's push preferences are stored as bits. The records are read as molds and cast to
 * their model types, while the bit test works on a Device built directly. A device keeps two
 * separate bit sets, PushPreferences and PushPreferencesExtra, and the enum type or a flag selects
 * which one a call uses.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>Friend links, blocked players and devices as the server sends them, and a device's push preferences.</summary>
public sealed class SocialRecordTests : IDisposable
{
    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFriendCarriesItsLinkAndLeavesWhatTheServerOmitsAtItsDefault()
    {
        var friend = (Friend)world.Read<FriendMold>("""
            {"type": "friend", "subtype": "friend", "target": 88, "steam_id": "s-1", "last_collected_ts": 1767300000,
             "_target_name": "Ada", "_last_active_ts": 1767200000, "_target_player_icon": 3}
            """)!;

        Assert.Equal((88L, "s-1", 1767300000L, "Ada", 1767200000L, 3), (friend.Target, friend.SteamId, friend.LastCollectedTime, friend.TargetName, friend.LastActiveTs, friend.PlayerIcon));
        // These keys are missing from the JSON, so they read as false, 0 and null.
        Assert.Equal((false, 0, (string?)null), (friend.Removed, friend.TargetLevel, friend.FacebookId));
    }

    [Fact]
    public void ABlockedPlayerAndADeviceKeepEveryKeyTheyCarry()
    {
        var blocked = (BlockedPlayer)world.Read<BlockedPlayerMold>("""{"type": "blocked_player", "subtype": "b", "target": 9, "blocked_ts": 120, "_target_name": "Bo", "_target_icon": 4}""")!;
        var device = (Device)world.Read<DeviceMold>("""
            {"type": "device", "subtype": "d", "push_enabled": true, "push_preferences": 3, "push_preferences_extra": 32, "platform": 2,
             "agent": "desktop", "address": "127.0.0.1", "connected_ts": 50, "activated_ts": 40, "active": true, "push_token": "t"}
            """)!;

        Assert.Equal((9L, 120L, "Bo", 4), (blocked.Target, blocked.BlockedTime, blocked._TargetName, blocked._TargetIcon));
        Assert.Equal((true, 3L, 32L, 2, "127.0.0.1", 50L, 40L), (device.PushEnabled, device.PushPreferences, device.PushPreferencesExtra, device.Platform, device.Address, device.ConnectedTime, device.ActivatedTime));
        // Casting a null mold gives a null device and does not throw.
        Assert.Null((Device?)(DeviceMold?)null);
    }

    [Fact]
    public void APushPreferenceIsOneBitOfItsOwnSet()
    {
        var device = new Device("device", "d");

        device.SetPushPreference(PushPreferenceType.SocialKick);
        // SocialKick is bit 10, and 1 << 10 = 1024.
        Assert.Equal(1024, device.PushPreferences);
        Assert.True(device.IsPushPreferenceSet(PushPreferenceType.SocialKick));
        device.UnsetPushPreference(PushPreferenceType.SocialKick);
        Assert.Equal(0, device.PushPreferences);

        // True selects the extra set and 5 is the bit number: 1 << 5 = 32, the bit that
        // ShieldExpiring tests. The ordinary set stays at 0.
        device.SetPushPreference(true, 5);
        Assert.Equal((0L, 32L), (device.PushPreferences, device.PushPreferencesExtra));
        Assert.True(device.IsPushPreferenceSet(PushPreferenceExtraType.ShieldExpiring));

        // Bit 62 is the highest one below the sign bit of a long, so the value stays positive.
        // Shifting an int instead would wrap the shift count and set a different bit.
        device.SetPushPreference(PushPreferenceType.MiscCarrierRevived);
        Assert.Equal(1L << 62, device.PushPreferences);
        Assert.True(device.PushPreferences > 0);
    }
}
