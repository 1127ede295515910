/*
 * Drives the client against a local server started on an altered copy of the data set, then checks
 * both the box on screen and the server's record of calls. Setup and the way to the create-rally
 * window come from RallyStartByClickTests, so changes to those helpers reach this test too.
 */
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.App.Tests;

/// <summary>
/// A rally on the lair set up by mouse while the server's configuration pauses attacks for an hour: Create tells the
/// player so and sends nothing; the window stays open.
/// </summary>
public sealed class RallyStartPauseByClickTests : IDisposable
{
    /// <summary>
    /// The value is a Unix time in seconds, 3600 past the fixture's creation. As a field
    /// initializer it runs before the constructor body, which needs the folder.
    /// </summary>
    private readonly DataSetCopy data = DataSetCopy.Make(_ => { }, config => config["pvp_disabled"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600);
    private readonly ProgramOnLocalServer program;

    public RallyStartPauseByClickTests()
    {
        program = new ProgramOnLocalServer("rally-start-pause", data.Folder);
        RallyStartByClickTests.JoinWithAHall(program);
    }

    private TestEngine engine => program.Engine;

    public void Dispose()
    {
        // The program was started on the copy's folder, so it goes first.
        program.Dispose();
        data.Dispose();
    }

    [Fact]
    public void CreateDuringThePauseShowsItAndSendsNothing()
    {
        RallyContentPanel content = RallyStartByClickTests.OpenCreateRally(program);

        engine.Click(content.createRallyButton!.GetButton()!);
        program.StepUntil(() => WorldRingClicks.OpenBox() != null, "the box");

        NotificationWindow box = WorldRingClicks.OpenBox()!;
        Assert.Equal(("Attacks Paused", "Attacks on other players are paused for now."), (box.TitleText!.Text, box.MessageText!.Text));
        // Checked once the box is up, when the click has demonstrably been handled; earlier, an
        // absent call would prove nothing.
        Assert.DoesNotContain(program.Server.Calls, call => call.Path == "/structure/rally");
        box.Press(NotificationBoxResult.Ok);
        program.StepUntil(() => WorldRingClicks.OpenBox() == null, "the box closed");
        Assert.IsType<RallyPanel>(ActivityUtils.GetActivePanel());
    }
}
