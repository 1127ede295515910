/*
 * Runs the timezone, block, unblock and preference tasks and checks both the player's own state
 * and the command queued for the server. The constructor logs in, empties the block list, enables
 * the command handler and wraps the queue. A test then executes a task, takes the queued command,
 * plays an answer or a refusal to it, and dispatches before reading the player again. Block limits
 * come from a server configuration that the block tests put into the session themselves.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The player's settings tasks on a logged-in player, with the server's answers played by hand.</summary>
public sealed class SettingsTaskTests : IDisposable
{
    /// <summary>
    /// Defines display_settings as a preference subtype; the last test relies on it being known
    /// while no_such_preference is not.
    /// </summary>
    private readonly PlayerWorld world = new("""{"preference": {"_subtypes": {"display_settings": {}}}}""");
    private readonly QueuedCommands commands;
    private readonly Player player;

    public SettingsTaskTests()
    {
        player = world.Login();
        // The limit tests count held records from zero, so the list must start empty.
        player.GetBlockedPlayers().Clear();
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        commands = new QueuedCommands(world.Game);
    }

    public void Dispose() => world.Dispose();

    // The player keeps whole hours, halves away from zero; the server is sent the offset as given.
    [Theory]
    [InlineData(5400, true, 7200)]
    [InlineData(1799, true, 0)]
    [InlineData(1800, true, 3600)]
    [InlineData(0, true, 0)]
    [InlineData(86400, true, 86400)]
    [InlineData(86401, false, 0)]
    [InlineData(-1, false, 0)]
    public void ATimezoneOffsetFromZeroToADayIsKeptInWholeHoursAndSentAsGiven(int offset, bool valid, int kept)
    {
        // Remembered before the task runs, because a refused offset must leave both the offset and
        // its change time as they were.
        int before = player.TimezoneOffset;
        long changed = player.LastTimezoneChange;

        Assert.Equal(valid, new SetTimezoneOffsetTask(offset).Execute());

        // 5400 is 1.5 hours and is kept as 2 hours, 7200. 1799 is just under half an hour and
        // drops to 0, while 1800 is exactly half and becomes 3600; rounding halves to even would
        // give 0 there.
        Assert.Equal(valid ? kept : before, player.TimezoneOffset);
        Assert.Equal(valid ? PlayerWorld.ServerTime : changed, player.LastTimezoneChange);
        List<NetCommand> sent = commands.Take();
        if (valid)
        {
            // The command carries the unrounded number, so 5400 is sent as 5400 although 7200 is
            // kept.
            Assert.Equal("timezone_offset=" + offset, Assert.Single(sent).Params);
        }
        else
        {
            Assert.Empty(sent);
        }
    }

    // "blocked_player_limit" caps the list; without the key (-1) or without a configuration (0) nobody is blocked.
    [Theory]
    [InlineData("""{"game": {"blocked_player_limit": 3}}""", 2, true)]
    [InlineData("""{"game": {"blocked_player_limit": 3}}""", 3, false)]
    [InlineData("""{"game": {}}""", 0, false)]
    [InlineData(null, 0, false)]
    public void ABlockStaysWithinTheConfiguredLimit(string? config, int held, bool allowed)
    {
        // The null row leaves the session without a configuration from this test, which is a
        // different case from a configuration that lacks the key.
        if (config != null)
        {
            var serverConfig = new ServerConfig();
            SharedJsonConfig.Parse(serverConfig, JsonNode.Parse(config));
            world.Session.SetServerConfig(serverConfig);
        }

        for (int i = 0; i < held; i++)
        {
            // Targets run from 500 upwards and never reach 900, so a refusal below comes from the
            // limit and not from a duplicate.
            player.GetBlockedPlayers().Add(new BlockedPlayer("blocked_player", null) { Target = 500 + i });
        }

        // With a limit of 3, two held records leave room for one more and three do not.
        Assert.Equal(allowed, new PlayerBlockTask(900, "Rook", 4).Validate());
    }

    [Fact]
    public void ABlockIsShownAtOnceAndARefusalTakesItBackWhileAnUnblockStaysDone()
    {
        var serverConfig = new ServerConfig();
        SharedJsonConfig.Parse(serverConfig, JsonNode.Parse("""{"game": {"blocked_player_limit": 3}}"""));
        world.Session.SetServerConfig(serverConfig);
        var raised = new List<BlockEventArgs>();
        world.Events.BlockEvent += (_, e) => raised.Add(e);

        Assert.True(new PlayerBlockTask(900, "Rook", 4).Execute());
        BlockedPlayer record = Assert.Single(player.GetBlockedPlayers());
        // The record is complete before any answer has come: target, server time, name and icon
        // are all filled in by the task.
        Assert.Equal((900L, PlayerWorld.ServerTime, "Rook", 4), (record.Target, record.BlockedTime, record._TargetName, record._TargetIcon));
        // One of three places is taken, so this refusal is due to the player already being
        // blocked.
        Assert.False(new PlayerBlockTask(900, "Rook", 4).Validate());
        NetCommand block = Assert.Single(commands.Take());
        Assert.Equal(("/player/block", "target_uid=900", true), (block.Command, block.Params, block.RecoverableSyncError));

        // A sync error on a command marked as recoverable makes the task remove the record it
        // added.
        block.OnFailure(new NetCommandRequest(1, -1, block) { Error = Error.Sync });
        world.Dispatch();
        Assert.Empty(player.GetBlockedPlayers());

        // Puts the record back by hand, since the refusal has just removed it and an unblock needs
        // someone to release.
        player.GetBlockedPlayers().Add(record);
        Assert.True(new PlayerUnblockTask(900).Execute());
        commands.Refuse(Assert.Single(commands.Take()));
        world.Dispatch();
        Assert.Empty(player.GetBlockedPlayers());
        Assert.False(new PlayerUnblockTask(900).Validate());
        // Two events in all: taking back the refused block raised no Unblock event, and the
        // refused unblock raised no Block event.
        Assert.Equal([BlockEventType.Block, BlockEventType.Unblock], raised.Select(e => e.EventType));
    }

    [Fact]
    public void APreferenceOfTheSameValueIsNotSentAndAnAcceptedOneIsStored()
    {
        Assert.True(new PlayerPreferenceSetTask("display_settings", "compact").Execute());
        NetCommand sent = Assert.Single(commands.Take());
        Assert.Equal(("/preference/set", "preference_subtype=display_settings&preference_value=compact"), (sent.Command, sent.Params));
        // The stored value is read only after the answer and a dispatch; the checks that follow
        // depend on it being there.
        commands.Answer(sent);
        world.Dispatch();

        Assert.Equal("compact", player.GetPreference("display_settings")!.Value);
        Assert.False(new PlayerPreferenceSetTask("display_settings", "compact").Validate());
        // This value differs from the stored one, so it is the length of 2049 characters that is
        // refused.
        Assert.False(new PlayerPreferenceSetTask("display_settings", new string('x', 2049)).Validate());
        Assert.False(new PlayerPreferenceSetTask("no_such_preference", "compact").Validate());
    }
}
