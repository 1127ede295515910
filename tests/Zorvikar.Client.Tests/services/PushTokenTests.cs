/*
 * Follows PushNotificationManager from receiving a token to registering it. Each test builds its
 * own manager, while ClientProcess supplies the surrounding client state and the log that some
 * tests read. The last two tests also need a game or a player world, because permission and
 * registration act on the connection and on the player.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Services;

/// <summary>
/// The token once permission is granted: the binary form some platforms deliver, the connection the prompt paused, and
/// a registration held until a player is there to send it.
/// </summary>
public sealed class PushTokenTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();

    public void Dispose() => process.Dispose();

    [Fact]
    public void SixteenBytesBecomeThirtyTwoUpperCaseHexDigits()
    {
        var manager = new PushNotificationManager();

        // The first bytes are below 0x10, so they show that each byte keeps its leading zero: 0x0a
        // becomes "0A".
        manager.SetPushToken([0x00, 0x01, 0x0a, 0x0f, 0x10, 0x7f, 0x80, 0x9c, 0xab, 0xcd, 0xde, 0xef, 0xf0, 0xfa, 0xfe, 0xff]);

        Assert.Equal("00010A0F107F809CABCDDEEFF0FAFEFF", manager.GetPushToken());
    }

    [Fact]
    public void NoBytesLeaveTheTokenUnset()
    {
        var manager = new PushNotificationManager();

        // The cast picks the byte array overload; SetPushToken also takes a string.
        manager.SetPushToken((byte[]?)null);

        Assert.Null(manager.GetPushToken());
        Assert.Contains("Push: Invalid push token bytes", process.Log.Errors);
    }

    [Fact]
    public void AGrantedPermissionResumesTheConnectionThePromptPaused()
    {
        using var game = new GameManager();
        // The manager is handed no game, so the one whose connection it should resume is set
        // globally first.
        GameClient.SetManager(game);
        TcpPacketHandler packets = game.GetNetworkHandler().GetTcpHandler().PacketHandler;
        packets.SetPaused(true);

        new PushNotificationManager().PushPermissionGranted();

        Assert.False(packets.IsPaused);
    }

    [Fact]
    public void AnEndpointKnownBeforeThePlayerIsHeldAndRegisteredOnceThePlayerIsThere()
    {
        using var world = new Zorvikar.Client.Tests.Data.Model.Players.Fixtures.PlayerWorld();
        var manager = new PushNotificationManager();
        manager.SetPushToken("token-a");
        manager.GetPushRegistrationData().SetSnsEndpointArn("arn:aws:sns:us-east-1:000000000000:endpoint/GCM/zorvikar/held");
        world.Dispatch();
        // Token and endpoint are both known, but with no player the registration is held and not
        // lost.
        Assert.True(manager.PendingRegister);

        world.Login();
        // Called by hand once the login has supplied a player; it clears the held flag and logs
        // the registration.
        manager.OnPlayerAvailable();

        Assert.False(manager.PendingRegister);
        Assert.Contains("Push: Register Push", world.Log.Messages);
    }
}

