using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Marches;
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
        MarchConfirmButtonContainer buttons = MarchPromptsByClickTests.OpenScoutOfSecondHome(program);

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
