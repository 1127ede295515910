using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Chat.Views;
using Zorvikar.Client.Tests.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Rules;
using static Zorvikar.Integration.Tests.CityView.CityViewPoints;

namespace Zorvikar.Integration.Tests.CityView;

/// <summary>
/// The program, headless, in its city against the local server with its HUD's chat strip uncovered, and A (1002, of
/// the same realm) on its own connection, subscribed to the realm's channel.
/// </summary>
public abstract class CityChatWithSecondPlayer : IDisposable
{
    /// <param name="prepare">Sets the server's players up before the program logs in.</param>
    protected CityChatWithSecondPlayer(string name, Action<Zorvikar.LocalServer.LocalGameServer>? prepare = null)
    {
        local = new LoadingServer(name);
        prepare?.Invoke(local.Server);
        rig = local.Start();
        rig.StepUntil(
            () => rig.GameSceneReached && rig.ChatSettled && SceneTransitionController.Instance?.CurrentTransition == null && StructuresSpawned()
                && Strip is { SceneObject.ActiveInHierarchy: true },
            "the city with its HUD and chat strip, uncovered");
        a = SecondClient.LogIn(local.Server, 1002);
        a.Subscribe(ScriptedRealm.ChannelUid);
    }

    protected LoadingServer local { get; }

    protected LoadingRig rig { get; }

    protected SecondClient a { get; }

    /// <summary>The server's own copy of the program's player.</summary>
    protected System.Text.Json.Nodes.JsonObject ServerCopy() =>
        local.Server.World.FindPlayer(rig.Context.Read(() => Zorvikar.Client.Data.Model.Players.Player.GetCurrentPlayer()!.UniqueId))!.Copy();

    /// <summary>Whether the server's copy of the program's player holds a block of the player.</summary>
    protected bool BlockedOnServer(long uid) => ServerCopy()["blocked_players"]?.AsArray().Any(b => (long?)b!["target"] == uid) == true;

    protected static ChatCollapsedPanel? Strip => BaseHud.Instance?.FrontBottomHudMenu?.CollapsedChat();

    protected static ChatChannelPanel? ChannelPanel => (ActivityUtils.GetActivePanel() as ChatExpandedPanel)?.channelState?.channelPanel;

    protected static List<MessageViewChat> Rows() => [.. ChannelPanel!.messagesPanel!.Rows];

    /// <summary>Taps the strip and waits for the chat window with its input row ready for the pointer.</summary>
    protected ChatChannelPanel OpenFromTheStrip()
    {
        rig.StepUntil(() => rig.Engine.WhyNotClickable(Strip!) == null, "the strip uncovered");
        rig.Engine.Click(Strip!);
        rig.StepUntil(() => ChannelPanel is { SceneObject.ActiveInHierarchy: true } panel && rig.Engine.WhyNotClickable(panel.chatInputPanel!.inputField!) == null,
            "the chat window with its input row");
        return ChannelPanel!;
    }

    /// <summary>
    /// Clicks once the target has stood still for a frame: the window's list scrolls to its newest line once laid
    /// out, and a popup grows as it opens, and a press and release on a moving target would miss it.
    /// </summary>
    protected void ClickAtRest(Zorvikar.Engine.Component target)
    {
        var last = new System.Numerics.Vector2(float.NaN);
        rig.StepUntil(
            () =>
            {
                var point = rig.Engine.WindowPointOf(target);
                bool settled = point == last;
                last = point;
                return settled && rig.Engine.WhyNotClickable(target) == null;
            },
            UiTestPaths.PathOf(target.SceneObject) + " at rest",
            TimeSpan.FromSeconds(30));
        rig.Engine.Click(target);
    }

    public void Dispose()
    {
        a.Dispose();
        rig.Dispose();
        local.Dispose();
        GC.SuppressFinalize(this);
    }
}
