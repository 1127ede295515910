/*
 * Checks the button that asks the alliance for an item: which items it serves, its one-day wait,
 * and what happens when the server accepts or refuses. The constructor loads the item documents,
 * allows one category in the server config and logs in a player who owns both items. Each test
 * calls Show with the age of the last request, clicks, and reads the queued commands instead of
 * contacting a server. Answers reach the player and the button only after the world dispatches its
 * queue and the engine takes a step.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Buttons;

/// <summary>The request button beside an item, for a member whose alliance may be asked for "boosts" items once a day.</summary>
public sealed class ItemRequestComponentTests : IDisposable
{
    private const string Documents = """
        {"item_category": {"_subtypes": {"boosts": {}, "chests": {}}},
         "item": {"_subtypes": {
            "speed_boost": {"name": "~item_speed_boost", "category": {"subtype": "boosts"}},
            "gold_chest": {"name": "~item_gold_chest", "category": {"subtype": "chests"}}}}}
        """;

    private readonly ControlScreen screen = new(Documents);
    private readonly QueuedCommands commands;
    private readonly Player player;

    public ItemRequestComponentTests()
    {
        var client = new LanguageFile();
        client.Add("~script_item_request_cooldown_upper", "ON COOLDOWN");
        client.Add("~script_time_remaining_item_request_text", "Next in ");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var config = new ServerConfig();
        // Only "boosts" may be asked for, which makes the speed boost requestable and the gold
        // chest the counterexample.
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"help_item_categories": ["boosts"]}}"""));
        screen.World.Session.SetServerConfig(config);
        // Both items have to be in the inventory, because Show hands the button the player's own
        // entry for the subtype.
        player = screen.World.Login(PlayerWorld.SnapshotWith(("items", JsonNode.Parse("""[{"subtype": "speed_boost", "quantity": 2}, {"subtype": "gold_chest", "quantity": 1}]"""))));
        commands = new QueuedCommands(screen.World.Game);
        screen.World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
    }

    public void Dispose()
    {
        screen.Dispose();
    }

    /// <summary>
    /// Read from the server clock on each use, so it is the same clock that the stored request
    /// times are compared with.
    /// </summary>
    private static long Now => Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();

    [Fact]
    public void AnItemOfACategoryNobodyMayAskForLeavesTheButtonUntouched()
    {
        // 100,000 s is past the 86,400 s wait, so only the category can keep the button from
        // sending.
        ItemRequestComponent request = Show("gold_chest", lastRequestAgo: 100_000);

        Assert.False(request.isRequestable);
        Assert.Equal(ButtonType.Default, request.requestButton!.buttonType);
        screen.Engine.Click(request.requestButton.Button!);
        screen.Engine.Step();
        Assert.Empty(commands.Take());
        // The pattern is false both when no tooltip was ever made and when one exists but is
        // hidden.
        Assert.False(TooltipController.Instance.GetTooltipInstance() is { SceneObject.ActiveInHierarchy: true });
    }

    // The day is over only strictly after 86,400 s; the tooltip counts down in total hours.
    [Theory]
    [InlineData(86_370L, "Next in 00:00:30")]
    [InlineData(3_600L, "Next in 23:00:00")]
    [InlineData(86_400L, "Next in 00:00:00")]
    public void WithinTheDayTheButtonLooksDisabledAndItsClickTellsWhenTheNextRequestIsPossible(long ago, string content)
    {
        // The tooltip shows 86,400 minus the age: 86,370 leaves 30 s, and 3,600 leaves 82,800 s,
        // which is 23 hours. At exactly 86,400 nothing is left, yet the button still refuses.
        ItemRequestComponent request = Show("speed_boost", ago);
        Assert.Equal(ButtonType.Disabled, request.requestButton!.buttonType);

        screen.Engine.Click(request.requestButton.Button!);
        screen.Engine.Step();

        TooltipPanel shown = TooltipController.Instance.GetTooltipInstance()!;
        Assert.Equal(("ON COOLDOWN", content), (shown.headerText!.Text, shown.contentText!.Text));
        Assert.Empty(commands.Take());
    }

    [Fact]
    public void ARequestSendsTheItemAndTurnsTheButtonIntoTheWaitingOneWhenAnswered()
    {
        // 86,401 s is the first whole second past the wait, so the button is open again.
        ItemRequestComponent request = Show("speed_boost", lastRequestAgo: 86_401);
        Assert.Equal(ButtonType.Default, request.requestButton!.buttonType);

        screen.Engine.Click(request.requestButton.Button!);
        NetCommand command = Assert.Single(commands.Take());
        Assert.Equal("/player/request_help?item_subtype=speed_boost", command.Command + "?" + command.Params);
        // The server's answer is played by hand; its help_request_id is what the player must hold
        // as ItemHelpID afterwards.
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse("""{"data": {"help_request_id": 77}}""") });
        // The answer is heard through the queue, and the alliance event it raises through the queue again.
        screen.World.Dispatch();
        screen.World.Dispatch();
        screen.Engine.Step();

        Assert.Equal((77L, Now), (player.ItemHelpID, player.ItemHelpTimeStamp));
        Assert.Equal(ButtonType.Disabled, request.requestButton.buttonType);
    }

    [Fact]
    public void ARefusedRequestGivesTheEarlierTimeBackAndTheButtonMayAskAgain()
    {
        ItemRequestComponent request = Show("speed_boost", lastRequestAgo: 90_000);
        long earlier = player.ItemHelpTimeStamp;

        screen.Engine.Click(request.requestButton!.Button!);
        // The new time is stored on the click, before any answer, so a refusal has to put the
        // earlier one back or the player would wait a day for nothing.
        Assert.Equal(Now, player.ItemHelpTimeStamp);
        commands.Refuse(Assert.Single(commands.Take()));
        screen.World.Dispatch();
        screen.Engine.Step();

        Assert.Equal(earlier, player.ItemHelpTimeStamp);
        Assert.Equal(ButtonType.Default, request.requestButton.buttonType);
        // A second click that queues a command proves the button really works again and does not
        // merely look enabled.
        screen.Engine.Click(request.requestButton.Button!);
        Assert.Single(commands.Take());
    }

    private ItemRequestComponent Show(string subtype, long lastRequestAgo)
    {
        // The time is written before Init so that the button's first look already reflects it; the
        // step then lets the engine process the new control before a test clicks it.
        player.ItemHelpTimeStamp = Now - lastRequestAgo;
        ItemRequestComponent request = screen.Show(ItemRequestComponent.Blueprint);
        request.Init(null, player.Inventory.Get(subtype));
        screen.Engine.Step();
        return request;
    }
}
