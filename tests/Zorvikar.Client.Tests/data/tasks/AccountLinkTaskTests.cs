/*
 * Tests the tasks that link a player to outside accounts or move a device to another player, by
 * taking queued commands and answering them by hand. The constructor logs in an unlinked player
 * with no gems, enables the command handler, and collects account events in a list. Execute queues
 * a command, Take fetches it, and Answer feeds it a reply and dispatches, after which the tests
 * compare the player's fields and the events raised.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The account link tasks on a logged-in player, with the server's answers played by hand.</summary>
public sealed class AccountLinkTaskTests : IDisposable
{
    /// <summary>
    /// The 50 gems defined here are the amount the link reward test expects to find on the player.
    /// </summary>
    private readonly PlayerWorld world = new("""
        {"currency": {"_subtypes": {"gems": {"name": "Gems", "premium": true}}},
         "reward": {"_subtypes": {"thirdparty_reward": {"currencies": [{"subtype": "gems", "quantity": 50}]}}}}
        """);
    private readonly QueuedCommands commands;
    private readonly Player player;
    private readonly List<AccountEventArgs> raised = [];

    public AccountLinkTaskTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("thirdparty_linked", false), ("currencies", JsonNode.Parse("""[{"subtype": "gems", "quantity": 0}]"""))));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
        world.Events.AccountEvent += (_, e) => raised.Add(e);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The row ending in a newline guards against a pattern closed with $, which in .NET also
    /// matches just before a final newline.
    /// </summary>
    [Theory]
    [InlineData("QWERTYUI", true)]
    [InlineData("QWERTYU", false)]
    [InlineData("qwertyui", false)]
    [InlineData("QWERTYUIO", false)]
    [InlineData("QWERTYUI\n", false)]
    [InlineData("QWER7YUI", false)]
    [InlineData(null, false)]
    public void AConnectCodeIsEightCapitalLetters(string? code, bool valid) =>
        Assert.Equal(valid, new MoveByConnectCodeTask(code).Validate());

    [Fact]
    public void AMovedDeviceRestartsTheGameThroughTheReloadTheLoaderSet()
    {
        int restarts = 0;
        // Counting calls to the handler keeps the test from really reloading and shows that it
        // runs exactly once.
        world.Game.SetCustomReloadGameHandler(() => restarts++);
        var task = new MoveByConnectCodeTask("QWERTYUI");
        Assert.True(task.Execute());

        Answer(Assert.Single(commands.Take()), "{}");

        Assert.Equal(1, restarts);
    }

    [Fact]
    public void TheFirstLinkGrantsTheRewardOnceAndASteamLinkNever()
    {
        // Steam goes first on purpose: the player must still count as unlinked afterwards, so that
        // the Apple link is the one that earns the reward.
        Link(new SteamRegisterTask(player, "ticket-1"), "steam_id", "S-1");
        Assert.Equal((false, 0L, "S-1"), (player.ThirdPartyLinked, player.CurrencySet.Quantity("gems"), player.SteamId));

        Link(new AppleRegisterTask(player, "user-1", "token-1"), "apple_id", "A-1");
        Link(new EpicRegisterTask(player, "token-2"), "epic_id", "E-1");

        // Two further links leave 50 gems, not 100: the Apple link pays, and the Epic link finds
        // the player already linked.
        Assert.Equal((true, 50L), (player.ThirdPartyLinked, player.CurrencySet.Quantity("gems")));
        Assert.Equal(("A-1", "E-1"), (player.AppleId, player.EpicId));
        // The Steam link appears here too, so the event does not depend on the reward being
        // granted.
        Assert.Equal(["S-1", "A-1", "E-1"], raised.OfType<AccountEventRegisterArgs>().Select(e => e.ThirdPartyCode));
    }

    [Fact]
    public void AMoveIdAnswerForAnAppleIdStoresNothingButStillFiresItsEvent()
    {
        var task = new ThirdPartyActionTask(player, new AccountEventExistingPlayerArgs(player, SocialLinkType.Apple, "code-1", ThirdPartyAction.MoveId));
        Assert.True(task.Execute());
        NetCommand sent = Assert.Single(commands.Take());
        Assert.Equal("thirdparty_code=code-1&thirdparty_action=2", sent.Params);
        // Read before the answer, so the comparison holds whatever id the snapshot gave the
        // player.
        string? apple = player.AppleId;

        Answer(sent, """{"field": "apple_id", "value": "A-9", "player_name": "Renamed"}""");

        // The name from the reply is applied although the id is not, which shows that the reply
        // was processed and not dropped as a whole.
        Assert.Equal((apple, "Renamed"), (player.AppleId, player.Name));
        var args = Assert.IsType<AccountEventRegisterArgs>(Assert.Single(raised));
        Assert.Equal(("A-9", ThirdPartyAction.MoveId), (args.ThirdPartyCode, args.Action));
    }

    [Fact]
    public void ARegisterReplyNamingAnotherPlayerFiresTheExistingPlayerWithItsCode()
    {
        var task = new FacebookMobileRegisterTask(player, "oauth-1");
        Assert.True(task.Execute());
        JsonNode other = JsonNode.Parse(PlayerWorld.SnapshotWith(("name", "Other"), ("player_icon", 6)))!;

        // The player object in the reply is what makes this an account already in use; the plain
        // link replies carry a value instead.
        Answer(Assert.Single(commands.Take()), new JsonObject { ["code"] = "exist-1", ["player"] = other }.ToJsonString());

        var args = Assert.IsType<AccountEventRegisterArgs>(Assert.Single(raised));
        Assert.Equal(("exist-1", true, "Other", 6), (args.ThirdPartyCode, args.HasExistingPlayer, args.PlayerName, args.PlayerIcon));
        Assert.False(player.ThirdPartyLinked);
    }

    /// <summary>
    /// Runs one registration from Execute to the dispatched answer. The &amp; after the type makes
    /// the check cover the whole value, so a longer type with the same beginning would fail.
    /// </summary>
    private void Link(ThirdPartyRegisterTask task, string type, string linkedId)
    {
        Assert.True(task.Execute());
        NetCommand sent = Assert.Single(commands.Take());
        Assert.StartsWith("type=" + type + "&", sent.Params);
        Assert.True(sent.RecoverableSyncError);
        Answer(sent, "{\"value\": \"" + linkedId + "\"}");
    }

    /// <summary>
    /// Wraps the given JSON in the "data" envelope and hands it straight to the command, so nothing
    /// passes over a network.
    /// </summary>
    private void Answer(NetCommand command, string data)
    {
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse("{\"data\": " + data + "}") });

        // The reply is read in one dispatch; the events it raises go out in the next.
        world.Dispatch();
        world.Dispatch();
    }
}
