/*
 * Blocks and unblocks a player through the client's helper and checks the confirmation box, the
 * callbacks and the block lists of both sides. Each test calls Start with a rig prepared for its
 * case, then ToggleBlockPlayerOnClick, which blocks or unblocks depending on whether the player is
 * already on the client's list. Box waits for the notification window and Click presses one of its
 * buttons. The callbacks write into the shared list, so a test can check which were called and in
 * what order.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>
/// The program, loaded against the local server: blocking a player asks first and both sides hold the block
/// after Ok; unblocking asks nothing; a full list only says so; a block the server refuses is taken back.
/// </summary>
public sealed class PlayerBlockingTests : IDisposable
{
    private readonly List<string> heard = [];
    /// <summary>
    /// Null until a test calls Start, because the tests need differently prepared rigs; Dispose
    /// allows for a test that failed before that.
    /// </summary>
    private GameRig? rig;

    private GameRig Rig => rig!;

    public void Dispose() => rig?.Dispose();

    [Fact]
    public void ABlockConfirmedWithOkAndAnUnblockWithoutAskingReachBothSides()
    {
        Start(GameRig.Start());

        PlayerBlocking.ToggleBlockPlayerOnClick(1002, "Second", 2, new Callbacks(heard));
        var box = Box();
        Assert.Equal((NotificationBoxStyle.Attention, "Block Second?"), (box.Style, box.TitleText!.Text));
        // Showing the box alone reports nothing; the callbacks begin once Ok is pressed.
        Assert.Empty(heard);
        Click(box, NotificationBoxResult.Ok);
        // Two entries are the start and the success, so this wait ends only after the server has
        // answered.
        Rig.Client.StepUntil(() => heard.Count == 2, "the block's answer");

        Assert.Equal(["executing block", "block success"], heard);
        Assert.Equal([1002L], Rig.Player.GetBlockedPlayers().Select(b => b.Target));
        Assert.Equal([1002L], ServerBlocked());

        // The same call as before now unblocks, since player 1002 is on the client's list.
        PlayerBlocking.ToggleBlockPlayerOnClick(1002, "Second", 2, new Callbacks(heard));
        Assert.Null(Rig.Client.Find<NotificationWindow>());
        Rig.Client.StepUntil(() => heard.Count == 4, "the unblock's answer");

        // The first two entries belong to the block, so only what was added after them is
        // compared.
        Assert.Equal(["executed unblock", "unblock success"], heard[2..]);
        Assert.Empty(Rig.Player.GetBlockedPlayers());
        Assert.Empty(ServerBlocked());
    }

    [Fact]
    public void CancelSendsNothing()
    {
        Start(GameRig.Start());

        PlayerBlocking.ToggleBlockPlayerOnClick(1002, "Second", 2, new Callbacks(heard));
        Click(Box(), NotificationBoxResult.Cancel);
        // Gives a wrongly sent block time to reach the server before its absence is checked.
        Rig.Client.StepFrames(30);

        Assert.Empty(heard);
        Assert.DoesNotContain(Rig.Server.Calls, call => call.Path == "/player/block");
    }

    [Fact]
    public void AtTheLimitOnlyTheLimitBoxShows()
    {
        // Three entries fill the list. Set in the state the rig starts from, they are known to the
        // client as well, which can then refuse without asking the server.
        Start(GameRig.Start(state => state["blocked_players"] = new JsonArray(
            new JsonObject { ["target"] = 7001L }, new JsonObject { ["target"] = 7002L }, new JsonObject { ["target"] = 7003L })));

        PlayerBlocking.ToggleBlockPlayerOnClick(1002, "Second", 2, new Callbacks(heard));

        Assert.Equal("Block list full", Box().TitleText!.Text);
        Rig.Client.StepFrames(30);
        Assert.Empty(heard);
        Assert.DoesNotContain(Rig.Server.Calls, call => call.Path == "/player/block");
    }

    [Fact]
    public void ABlockTheServerRefusesIsTakenBackWithoutSuccess()
    {
        Start(GameRig.Start());
        // Done after the start and on the server alone: the client still sees an empty list, lets
        // the block through and learns from the refusal that there is no room.
        Rig.Server.World.Update(Rig.ServerPlayer, state => state["blocked_players"] = new JsonArray(
            new JsonObject { ["target"] = 7001L }, new JsonObject { ["target"] = 7002L }, new JsonObject { ["target"] = 7003L }));

        PlayerBlocking.ToggleBlockPlayerOnClick(1002, "Second", 2, new Callbacks(heard));
        Click(Box(), NotificationBoxResult.Ok);
        Rig.Client.StepUntil(() => Rig.Player.GetBlockedPlayers().Count == 0, "the block taken back");
        Rig.Client.StepFrames(30);

        // The start was reported, but no success follows once the block is taken back.
        Assert.Equal(["executing block"], heard);
        Assert.Equal([7001L, 7002L, 7003L], ServerBlocked());
    }

    // Boxes shown while the loading cover is up go on the cover's scene; these wait for the game.
    private void Start(GameRig started)
    {
        // Must be set first, as Rig reads this field in the wait that follows.
        rig = started;
        Rig.Client.StepUntil(() => Rig.Client.Manager.GetSceneManager().GetTransitionScene() == null, "the end of the transition");
    }

    /// <summary>
    /// Waits for the window before returning it, so it suits only cases where a box is expected.
    /// </summary>
    private NotificationWindow Box()
    {
        Rig.Client.StepUntil(() => Rig.Client.Find<NotificationWindow>() != null, "the confirmation box");
        return Rig.Client.Find<NotificationWindow>()!;
    }

    private void Click(NotificationWindow box, NotificationBoxResult result)
    {
        // The buttons are told apart by their scene object's name, such as "Button Ok" or "Button
        // Cancel".
        var button = box.Buttons.Single(b => b.SceneObject.Name == "Button " + result);
        // The box slides in from below; a press and release on a moving button would miss it.
        var last = new System.Numerics.Vector2(float.NaN);
        // NaN equals nothing, so the first check never counts as settled. The button has to be at
        // the same point in two checks running, and the engine must give no reason against a
        // click.
        Rig.Client.StepUntil(
            () =>
            {
                var point = Rig.Client.Engine.WindowPointOf(button);
                bool settled = point == last;
                last = point;
                return settled && Rig.Client.Engine.WhyNotClickable(button) == null;
            },
            "the box's " + result + " button at rest");
        Rig.Client.Engine.Click(button);
    }

    /// <summary>
    /// The ids in the server's order, which the comparisons with a list of several ids depend on.
    /// </summary>
    private List<long> ServerBlocked() => Rig.ServerPlayer.Copy()["blocked_players"]!.AsArray().Select(b => (long)b!["target"]!).ToList();

    /// <summary>
    /// Writes one fixed phrase for each callback into the test's own list, keeping the order of the
    /// calls.
    /// </summary>
    private sealed class Callbacks(List<string> heard) : IBlockToggleCallbacks
    {
        public void OnExecutingBlock() => heard.Add("executing block");

        public void OnExecutedUnblock() => heard.Add("executed unblock");

        public void OnBlockSuccess() => heard.Add("block success");

        public void OnUnblockSuccess() => heard.Add("unblock success");
    }
}
