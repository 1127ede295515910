/*
 * Sends the player's settings through client tasks and compares the client's player with the
 * server's copy. The first test covers plain storing, the others also make the two sides disagree
 * on purpose and watch the refusal. A refused block is undone locally without a desync, while a
 * refused push request is recorded as one. The copies are snapshots, so they are taken after the
 * tasks they are meant to show.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The player's settings tasks of the client against the local server's settings and preference rules.</summary>
public sealed class SettingsTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void APreferenceAndATimezoneOffsetAreStoredOnBothSides()
    {
        Assert.True(rig.Run(new PlayerPreferenceSetTask("display_settings", "compact")));
        Assert.True(rig.Run(new SetTimezoneOffsetTask(5400)));

        Assert.Equal("compact", rig.Player.GetPreference("display_settings")!.Value);
        JsonObject server = rig.ServerPlayer.Copy();
        Assert.Contains(server["preferences"]!.AsArray(), p => (string?)p!["subtype"] == "display_settings" && (string?)p["value"] == "compact");
        // For the 5400 seconds sent, the client holds 7200, two hours, while the server stores the
        // 5400 as given. The two values therefore cannot be compared with each other.
        Assert.Equal(7200, rig.Player.TimezoneOffset);
        Assert.Equal(5400, (int)server["timezone_offset"]!);
    }

    [Fact]
    public void APlayerIsBlockedAndUnblockedAndABlockBeyondTheServersLimitIsTakenBack()
    {
        Assert.True(rig.Run(new PlayerBlockTask(1002, "Second", 2)));
        Assert.Equal([1002L], rig.Player.GetBlockedPlayers().Select(b => b.Target));
        Assert.Equal([1002L], Blocked());

        // The server's copy holds two more than the client knows of: the limit of three is reached there.
        rig.Server.World.Update(rig.ServerPlayer, state => state["blocked_players"]!.AsArray().Add(new JsonObject { ["target"] = 7001L }));
        rig.Server.World.Update(rig.ServerPlayer, state => state["blocked_players"]!.AsArray().Add(new JsonObject { ["target"] = 7002L }));
        // The client counts one blocked player and sends the request, but the server already holds
        // 1002, 7001 and 7002. The refusal must remove 1003 from the client again and leave 1002
        // in place.
        Assert.False(rig.Run(new PlayerBlockTask(1003, "Third", 3)));

        Assert.Equal([1002L], rig.Player.GetBlockedPlayers().Select(b => b.Target));
        Assert.DoesNotContain(1003L, Blocked());
        Assert.Empty(rig.Client.Desyncs);

        Assert.True(rig.Run(new PlayerUnblockTask(1002)));
        Assert.Empty(rig.Player.GetBlockedPlayers());
        // The two entries added behind the client's back survive, so unblocking removes just its
        // target.
        Assert.Equal([7001L, 7002L], Blocked());
    }

    [Fact]
    public void TheActiveDevicesPushesAreTurnedOnAndChosenOnBothSidesAndTurningThemOnTwiceIsRefused()
    {
        Assert.True(rig.Run(new EnablePushTask()));
        Assert.True(rig.Run(new SetPushPreferencesTask(6, 1)));
        Assert.True(rig.Run(new RegisterPushTask("arn:device", null, null, "push-token")));

        JsonObject device = rig.ServerPlayer.Copy()["devices"]![0]!.AsObject();
        // One copy is read after all three tasks, so it also shows that registering the token left
        // the push switch and the choices 6 and 1 intact.
        Assert.Equal((true, 6L, 1L), ((bool)device["push_enabled"]!, (long)device["push_preferences"]!, (long)device["push_preferences_extra"]!));
        Assert.True(rig.Player.GetActiveDevice()!.PushEnabled);

        // A client whose copy has fallen behind asks again: the server, holding pushes on, refuses.
        rig.Player.GetActiveDevice()!.PushEnabled = false;
        // With the flag cleared, the client no longer stops the request itself, so the refusal
        // comes from the server.
        Assert.False(rig.Run(new EnablePushTask()));
        Assert.Contains(Zorvikar.Client.Framework.Errors.Error.Sync, rig.Client.Desyncs);
    }

    /// <summary>
    /// Takes a new copy at each call, so the result shows the server's list at that moment and does
    /// not follow later changes.
    /// </summary>
    private List<long> Blocked() => rig.ServerPlayer.Copy()["blocked_players"]!.AsArray().Select(b => (long)b!["target"]!).ToList();
}
