using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// A second scout set up by mouse in the program while the first is still on its way to the third player's home:
/// the world button, a tap on the second player's home, the ring's Scout and the confirm button. The server refuses
/// it with its security limit, and the page tells the player a scout is already out and stays usable; the scouts
/// are not resting, as no scout left.
/// </summary>
public sealed class MarchPromptsByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long FirstScout = 44;

    // The second player's home, and the third's that the first scout goes to.
    private static readonly RealmVector SecondHome = new(140, 160);

    private readonly ProgramOnLocalServer program = new("march-prompts");

    public MarchPromptsByClickTests() =>
        SeededMarches.Add(server, FirstPlayer, FirstScout, MarchIntent.AttackScout, MarchStage.Marching, (100, 120), (180, 200), 60, 600);

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    /// <summary>The world button, a tap on the second player's home, the ring's Scout: the scout page's confirm button, ready.</summary>
    internal static MarchConfirmButtonContainer OpenScoutOfSecondHome(ProgramOnLocalServer program)
    {
        TestEngine engine = program.Engine;
        WorldRingClicks.OpenWorld(program);
        engine.Click(WorldRingClicks.TapAndFind(program, SecondHome, WorldTileActionType.Scout));
        MarchPanelState? shown = null;
        program.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState()) is MarchScoutState { StateContainer.SceneObject.ActiveInHierarchy: true }
            && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle, "the scout page");
        engine.StepFor(0.5);
        MarchConfirmButtonContainer buttons = ((MarchScoutState)shown!).confirmContainer!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");
        return buttons;
    }

    [Fact]
    public void ASecondScoutIsRefusedWithTheScoutLimitTextAndThePageStaysUsable()
    {
        MarchConfirmButtonContainer buttons = OpenScoutOfSecondHome(program);

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "ERROR", "the error box");

        Assert.Equal("A scout is already on its way.", WorldRingClicks.OpenBox()!.MessageText!.Text);
        Assert.Equal(10005, server.Answers.Last(answer => answer.Call.Path == "/city/march").ErrorCode);
        Assert.Equal([FirstScout], Player.GetCurrentPlayer()!.GetMarches().Select(march => march.Id));
        Assert.Single(server.World.FindOrMakePlayer(FirstPlayer)!.Copy()["marches"]!.AsArray());
        Assert.True(MarchUIUtils.IsScoutAvailable(out _), "a refused scout rests no scouts");
        WorldRingClicks.OpenBox()!.Press(NotificationBoxResult.Ok);
        program.StepUntil(() => WorldRingClicks.OpenBox() == null, "the box closed");
        Assert.Null(engine.WhyNotClickable(buttons.confirmButton!));
    }
}
