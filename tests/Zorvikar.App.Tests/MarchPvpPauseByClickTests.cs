using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.App.Tests;

/// <summary>
/// A scout of the second player's home set up by mouse in the program while the server's configuration pauses
/// attacks on players for an hour: the confirm button tells the player so, sends nothing, and gives the page back.
/// </summary>
public sealed class MarchPvpPauseByClickTests : IDisposable
{
    private static readonly Zorvikar.Client.Data.WorldMap.RealmVector SecondHome = new(140, 160);

    private readonly DataSetCopy data = DataSetCopy.Make(_ => { }, config => config["pvp_disabled"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600);
    private readonly ProgramOnLocalServer program;

    public MarchPvpPauseByClickTests() => program = new ProgramOnLocalServer("march-pvp-pause", data.Folder);

    private TestEngine engine => program.Engine;

    public void Dispose()
    {
        program.Dispose();
        data.Dispose();
    }

    [Fact]
    public void AScoutDuringThePauseShowsItAndSendsNothing()
    {
        WorldRingClicks.OpenWorld(program);
        engine.Click(WorldRingClicks.TapAndFind(program, SecondHome, WorldTileActionType.Scout));
        MarchPanelState? shown = null;
        program.StepUntil(() => (shown = MarchPanel.Instance?.GetMarchPanelState()) is MarchScoutState { StateContainer.SceneObject.ActiveInHierarchy: true }
            && MarchPanel.Instance?.GetWindow() is { } window && window.GetAnimationState() == PanelAnimState.Idle, "the scout page");
        engine.StepFor(0.5);
        MarchConfirmSharedButtonContainer buttons = ((MarchScoutState)shown!).confirmContainer!;
        program.StepUntil(() => engine.WhyNotClickable(buttons.confirmButton!) == null, "the confirm button enabled");

        engine.Click(buttons.confirmButton!);
        program.StepUntil(() => WorldRingClicks.OpenBox() != null, "the box");

        NotificationWindow box = WorldRingClicks.OpenBox()!;
        Assert.Equal(("Attacks Paused", "Attacks on other players are paused for now.", NotificationBoxStyle.Error), (box.TitleText!.Text, box.MessageText!.Text, box.Style));
        Assert.DoesNotContain(program.Server.Calls, call => call.Path == "/city/march");
        box.Press(NotificationBoxResult.Ok);
        program.StepUntil(() => WorldRingClicks.OpenBox() == null, "the box closed");
        Assert.Null(engine.WhyNotClickable(buttons.confirmButton!));
    }
}
