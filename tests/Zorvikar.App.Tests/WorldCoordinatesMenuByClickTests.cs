/*
 * Shows the coordinates menu straight from the window factory, clicks its go-to and copy buttons,
 * and checks the HUD state, the camera and the clipboard. Each test first brings the HUD to its
 * starting state, then calls Open, which sets the cell and waits until the menu takes clicks. Go
 * to must end on the world map from either start, while copy must leave the city showing.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.App.Tests;

/// <summary>The coordinates menu in the program against a local server, opened the way a coordinates link opens it, its buttons pressed by mouse.</summary>
public sealed class WorldCoordinatesMenuByClickTests : IDisposable
{
    private readonly ProgramOnLocalServer program = new("world-coordinates");

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoToClosesTheMenuAndSendsTheCameraThereSwitchingFromTheCityFirst(bool fromCity)
    {
        if (fromCity)
        {
            // The program comes up in the city, so this case only waits and clicks nothing.
            program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        }
        else
        {
            WorldRingClicks.OpenWorld(program);
        }

        WorldMapCoordinatesMenu menu = Open(150, 170);
        // Opening the menu must not change the HUD state, so the switch to the world map can be
        // put down to the go-to button.
        Assert.Equal(fromCity ? HudState.PlayerBase : HudState.WorldMap, HudStateManager.Instance!.GetState());
        engine.Click(menu.gotoButton!);

        // The message is a function, so it reports the state, windows and camera as they are when
        // it is called, not as they were when the wait began.
        program.StepUntil(() => HudStateManager.Instance!.GetState() == HudState.WorldMap && !ActivityManager.HasActivity() && WorldRingClicks.CameraSettled(),
            () => "the world map up, the menu closed and the camera at rest: " + HudStateManager.Instance!.GetState() + ", windows " + ActivityManager.HasActivity() + ", camera " + WorldRingClicks.CameraCentre());
        // A camera move that starts only after the first wait saw it at rest would be missed, so a
        // second passes and the rest is awaited again.
        engine.StepFor(1.0);
        program.StepUntil(WorldRingClicks.CameraSettled, "the camera at rest");
        WorldRingClicks.AssertCameraOver(150, 170);
    }

    [Fact]
    public void CopyClosesTheMenuAndCopiesTheCellInBrackets()
    {
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city, uncovered");
        WorldMapCoordinatesMenu menu = Open(12, 345);

        engine.Click(menu.copyButton!);
        engine.StepFor(0.5);

        Assert.Equal("[12,345]", Clipboard.For(engine.Engine).GetText());
        Assert.False(ActivityManager.HasActivity());
        Assert.Equal(HudState.PlayerBase, HudStateManager.Instance!.GetState());
    }

    private WorldMapCoordinatesMenu Open(int x, int y)
    {
        var result = WindowFactory.Instance!.GetCoordinatesMenuPanel()!.Value;
        var menu = (WorldMapCoordinatesMenu)result.contentPanel!;
        // The cell is set before the menu is shown, so its buttons already act on it when they
        // first take clicks.
        menu.SetCoordinates(0, x, y, true);
        ActivityManager.Show(result.window, PanelType.Popup, true);
        // The go-to button stands for the whole menu here; the copy test relies on this same wait.
        program.StepUntil(() => engine.WhyNotClickable(menu.gotoButton!) == null, "the menu's buttons");

        // A popup takes no clicks while it comes in.
        engine.StepFor(0.6);
        return menu;
    }
}
