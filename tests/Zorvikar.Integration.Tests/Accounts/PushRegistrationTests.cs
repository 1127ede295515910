using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.Platform;
using Zorvikar.Platform.Push;

namespace Zorvikar.Integration.Tests.Accounts;

/// <summary>
/// Push registration of the program against the local server: the desktop denies permission and nothing is sent; a
/// scripted permission and token, after a restart begins a session, register the channel, make an endpoint and store
/// it with the token on the server's device, with neither in any log; an endpoint the service reports as existing is
/// the one registered; a stored endpoint still enabled with the token is kept without a word to the server.
/// </summary>
public sealed class PushRegistrationTests : IDisposable
{
    private const string Token = "fcm-token-0f1e2d3c4b5a";
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    private PlatformServices Platform => rig.Client.Context.Read(() => GamePlatform.Services);

    /// <summary>
    /// Read from a fresh copy at each use, so a wait sees the server's changes. It is the first
    /// device marked active, or null when there is no device list or no active device; a device
    /// without the flag does not count.
    /// </summary>
    private JsonObject? ServerDevice => (rig.ServerPlayer.Copy()["devices"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault(d => (bool?)d["active"] == true);

    [Fact]
    public void TheDesktopDeniesPermissionSoNoTokenIsAskedAndNothingSent()
    {
        // The first recorded call ends the wait, and thirty more frames give an unwanted
        // follow-up, such as a request for the token, time to appear. The exact comparison below
        // then allows only the permission request.
        rig.Client.StepUntil(() => ((PushMessagingStandIn)Platform.Push).Calls.Count > 0, "the permission request", TimeSpan.FromSeconds(5));
        rig.Client.StepFrames(30);

        Assert.Equal(["RequestPermissionAsync"], ((PushMessagingStandIn)Platform.Push).Calls.Select(c => c.Operation));
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/register_push");
    }

    [Fact]
    public void AScriptedTokenIsRegisteredWithANewEndpointOnTheServersDeviceAndLogsNeither()
    {
        ((PushMessagingStandIn)Platform.Push).Script(NotificationPermissionStatus.Allowed, Token);
        // The script has to be in place by now, because the session that begins here is the one
        // that asks for permission and token.
        Restart();

        rig.Client.StepUntil(() => ServerDevice?["sns_endpoint_arn"] != null, "the endpoint registered", TimeSpan.FromSeconds(30));

        string endpoint = (string)ServerDevice!["sns_endpoint_arn"]!;
        Assert.Equal(Token, (string?)ServerDevice["push_token"]);
        // The service holds this one endpoint only, so no second was made and the server stores
        // the one the service gave out.
        Assert.Equal([endpoint], ((PushEndpointsStandIn)Platform.PushEndpoints).Endpoints);
        Assert.Contains(((LocalNotificationsStandIn)Platform.LocalNotifications).Calls, c => c.Text.Contains("RegisterChannel(default, Notifications, Main)", StringComparison.Ordinal));
        Assert.Single(rig.Server.Calls, call => call.Path == "/player/register_push");
        // All three log levels are searched together, so a leak fails the test at whichever level
        // it was written.
        string[] lines = [.. rig.Client.Log.Messages, .. rig.Client.Log.Warnings, .. rig.Client.Log.Errors];
        Assert.DoesNotContain(lines, line => line.Contains(Token, StringComparison.Ordinal) || line.Contains(endpoint, StringComparison.Ordinal));
    }

    /// <summary>
    /// The service refuses the creation and names an endpoint it already has; the client must take
    /// that one from the refusal and send it to the server.
    /// </summary>
    [Fact]
    public void AnEndpointTheServiceSaysExistsIsTheOneRegistered()
    {
        const string existing = PushEndpointsStandIn.EndpointPrefix + "earlier-install";
        ((PushMessagingStandIn)Platform.Push).Script(NotificationPermissionStatus.Allowed, Token);
        ((PushEndpointsStandIn)Platform.PushEndpoints).RefuseNextCreationAsExisting(existing);
        Restart();

        rig.Client.StepUntil(() => ServerDevice?["sns_endpoint_arn"] != null, "the endpoint registered", TimeSpan.FromSeconds(30));

        Assert.Equal(existing, (string?)ServerDevice!["sns_endpoint_arn"]);
    }

    /// <summary>
    /// Both cases start with the same token and endpoint on the server's device and differ only in
    /// whether the service has the endpoint enabled.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoredEndpointStillEnabledWithTheTokenIsKeptAndADisabledOneIsReplaced(bool enabled)
    {
        const string stored = PushEndpointsStandIn.EndpointPrefix + "stored-install";
        var endpoints = (PushEndpointsStandIn)Platform.PushEndpoints;
        endpoints.Add(stored, Token, enabled);
        rig.Server.World.Update(rig.ServerPlayer, json =>
        {
            // First throws if the first session left no active device, so the setup cannot
            // silently write nothing.
            JsonObject device = (json["devices"] as JsonArray)!.OfType<JsonObject>().First(d => (bool?)d["active"] == true);
            device["push_token"] = Token;
            device["sns_endpoint_arn"] = stored;
        });
        ((PushMessagingStandIn)Platform.Push).Script(NotificationPermissionStatus.Allowed, Token);
        Restart();

        rig.Client.StepUntil(() => endpoints.Calls.Any(c => c.Operation == "GetEndpointAttributesAsync"), "the stored endpoint checked", TimeSpan.FromSeconds(30));
        if (enabled)
        {
            // Something that must not happen cannot be waited for, so 120 frames pass before the
            // test checks that nothing was created or sent.
            rig.Client.StepFrames(120);
            Assert.DoesNotContain(endpoints.Calls, c => c.Operation == "CreatePlatformEndpointAsync");
            Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/register_push");
            Assert.Equal(stored, (string?)ServerDevice!["sns_endpoint_arn"]);
            return;
        }

        // The device already has an endpoint, so the wait is for a value other than the stored
        // one, not just for any value.
        rig.Client.StepUntil(() => (string?)ServerDevice?["sns_endpoint_arn"] != stored, "the new endpoint registered", TimeSpan.FromSeconds(30));
        Assert.Single(rig.Server.Calls, call => call.Path == "/player/register_push");
        Assert.Contains((string)ServerDevice!["sns_endpoint_arn"]!, endpoints.Endpoints);
    }

    // A new session begins with a restart: its push registration starts a second after it.
    private void Restart()
    {
        rig.Client.Context.Read(() =>
        {
            GameManager.Instance.RestartGame();
            return 0;
        });
        // Returns when the scene and the player are there, which can be before the registration
        // has run, so callers still have to wait for its effect.
        rig.Client.StepUntil(() => rig.Client.GameSceneReached && rig.Client.Context.Read(() => Player.GetCurrentPlayer()) != null, "the game after the restart", TimeSpan.FromMinutes(2));
    }
}
