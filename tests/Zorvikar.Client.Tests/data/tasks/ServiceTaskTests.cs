/*
 * Checks when the service tasks may run and what they queue for the server. xUnit builds a new
 * instance for each test case, so the constructor logs in a fresh player whose one device has
 * known push, endpoint and attribution values, then enables the command handler. The device tests
 * run tasks against those values and read the result from the device or from the commands taken
 * off the queue. The sales trigger and e-mail tests only compare return values.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The push, sales and attribution tasks on a logged-in player's active device.</summary>
public sealed class ServiceTaskTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly QueuedCommands commands;
    private readonly Player player;

    public ServiceTaskTests()
    {
        // Push starts off and the endpoint and four attribution names are filled in, so the tests
        // can offer both equal and different values. The device must be active, because the Device
        // property asserts that an active one exists.
        player = world.Login(PlayerWorld.SnapshotWith(("devices", JsonNode.Parse(
            """[{"active": true, "push_enabled": false, "sns_endpoint_arn": "arn:held", "adjust_network_name": "n", "adjust_campaign_name": "c", "adjust_adgroup_name": "g", "adjust_creative_name": "k"}]"""))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose()
    {
        world.Dispose();
    }

    private Device Device => player.GetActiveDevice()!;

    [Fact]
    public void PushesAreTurnedOnOnlyWhenOffAndTheirKindsChosenOnlyWhenOn()
    {
        Assert.False(new DisablePushTask().Validate());
        Assert.False(new SetPushPreferencesTask(5, 1).Validate());
        Assert.True(new EnablePushTask().Execute());
        // No answer has been played yet, so the flag is changed by the task itself. That change is
        // what makes a second enable invalid and lets the preferences task below run.
        Assert.True(Device.PushEnabled);
        Assert.False(new EnablePushTask().Validate());

        Assert.True(new SetPushPreferencesTask(0b1010, 1L << 10).Execute());
        // The two masks are kept apart: 0b1010 is 10 in the first, and bit 10 is 1024 in the
        // second.
        Assert.Equal((10L, 1024L), (Device.PushPreferences, Device.PushPreferencesExtra));
        Assert.Equal(["/player/enable_push", "/player/set_push_preferences"], commands.Take().Select(c => c.Command));
    }

    [Theory]
    [InlineData("arn:held", false, null)]
    [InlineData(null, true, "push_token=tok")]
    [InlineData("arn:new", true, "push_token=tok&sns_endpoint_arn=arn%3Anew&swrve_id=s")]
    public void AnUnchangedEndpointIsNotRegisteredAgainAndAnAbsentOneNeverBlocks(string? endpoint, bool sent, string? parameters)
    {
        var data = new PushRegistrationData("tok", endpoint, endpoint == null ? null : "s", null);

        Assert.Equal(sent, new RegisterPushTask(data).Execute());

        // SingleOrDefault gives null when nothing was queued and throws on two commands, so this
        // also proves that at most one was sent. The colon in the new endpoint arrives escaped as
        // %3A.
        Assert.Equal(parameters, commands.Take().SingleOrDefault()?.Params);
        // Without a server answer the device keeps its old endpoint, even in the rows that send a
        // registration.
        Assert.Equal("arn:held", Device.SnsEndpointArn);
    }

    [Fact]
    public void TheScoutedTriggerGoesOutOnceAnHourEvenWhenTheServerRefusedIt()
    {
        Assert.True(new SendHostileScoutTask().Execute());
        NetCommand sent = Assert.Single(commands.Take());
        Assert.Equal("required_event=facility_scouted", sent.Params);
        commands.Refuse(sent);
        world.Dispatch();

        Assert.False(SendHostileScoutTask.CanSendEvent());
        // The wait counts from the sending, and the refusal does not reset it: 3599 seconds is
        // still too early, and one more makes the full 3600.
        world.Tick(3599);
        Assert.False(new SendHostileScoutTask().Validate());
        world.Tick(1);
        Assert.True(new SendHostileScoutTask().Validate());
    }

    /// <summary>
    /// One differing name out of four is enough to make the task valid.
    /// </summary>
    [Theory]
    [InlineData("n", "c", "g", "k", false)]
    [InlineData("n", "c", "g", "other", true)]
    public void AttributionNamesTheDeviceHoldsAreNotSentAgain(string network, string campaign, string adgroup, string creative, bool valid) =>
        Assert.Equal(valid, new SetAdjustTask(network, campaign, adgroup, creative).Validate());

    [Fact]
    public void TheSalesTriggersNameTheirEvents() =>
        Assert.Equal(["facility_zeroed", "gems_shortage", "recovery_triggered", "returning_player", "daily_offer", null],
            new[]
            {
                PlayerUpdateSalesTask.CreateCriticalHealthTask(), PlayerUpdateSalesTask.CreateCurrencyShortageTask("gems"),
                PlayerUpdateSalesTask.CreateRecoverySaleTask(), PlayerUpdateSalesTask.CreateReturningPlayerTask(),
                PlayerUpdateSalesTask.CreateDailyOffersTask(), new PlayerUpdateSalesTask(),
            }.Select(task => task.RequiredEvent));

    [Theory]
    [InlineData("someone@example.org", true)]
    [InlineData("First.Last+tag@Sub.Example-Site.COM", true)]
    [InlineData("a..b@example.org", false)]
    [InlineData("someone@-example.org", false)]
    [InlineData("someone@example-.org", false)]
    [InlineData("someone.example.org", false)]
    [InlineData("someone@example.org\n", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void AnEmailAddressIsCheckedAsTheSupportFormsDo(string? address, bool valid) =>
        Assert.Equal(valid, SharedSupportUtils.ValidateEmailAddress(address));
}
