using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player 1001 closes a window with the back key and, once it is no longer drawn, clicks a HUD button at
/// once, as a player does: the first click opens the button's window.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class ClickAfterBackKeyPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    private readonly string folder = PlayThrough.NewDataFolder("backclick");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public ClickAfterBackKeyPlayThroughTests() => PlayThrough.BindDevice(folder, Veteran);

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void TheFirstClickAfterAWindowClosedByTheBackKeyOpensItsWindowInTheCityAndOnTheWorldMap()
    {
        using var play = new PlayThrough(folder, clock);
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);

        // The inbox plays its closing: the click waits for it, as a player's eye does.
        Assert.True(ClosesThenOpens(play, "Mail", "Alliance") > 0, "the inbox drawn for no frame after the back key");
        ClosesThenOpens(play, "Alliance", "Mail");
        ClosesThenOpens(play, "Alliance", "Menu");
        ClosesThenOpens(play, "Items", "Mail");

        play.Context.Run(() => play.Engine.TapKey(KeyCode.Tab));
        WaitForTheWorldMap(play);
        ClosesThenOpens(play, "Mail", "Alliance");
        ClosesThenOpens(play, "Realms", "Alliance");
        ClosesThenOpens(play, "Alliance", "Menu");

        // The territory seasons window over the regions map, both closed, then one click.
        play.Tap("Regions");
        play.StepUntil(() => play.Find<RegionMapPanel>() is { territoryButton: { } button } && play.Engine.WhyNotClickable(button) is null, "the regions map's season button", TimeSpan.FromSeconds(30));
        play.Context.Run(() => play.Engine.Click(play.Find<RegionMapPanel>()!.territoryButton!));
        play.StepUntil(() => play.Find<TerritorySeasonsMainPanel>() is { LeftPanel.countdownText.Text.Length: > 0 }, "the seasons window", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
        // The seasons window keeps the back key today; what the key leaves open goes by its X.
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        play.StepFrames(30);
        while (play.Context.Read(ActivityManager.HasActivity))
        {
            play.Tap("X");
        }

        OpensAfterTheWindowsAreGone(play, "Alliance", "the regions map");
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    // Opens a window by its HUD button, closes it by the back key, waits only until it is no longer drawn, then clicks
    // the next button once: its window, or the side menu, opens. The frames the closing was drawn for.
    private static int ClosesThenOpens(PlayThrough play, string first, string next)
    {
        play.Tap(first);
        play.StepUntil(() => ActivityManager.HasActivity(), "the window of \"" + first + "\"", TimeSpan.FromSeconds(30));
        play.StepFrames(30);
        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        int closing = OpensAfterTheWindowsAreGone(play, next, "\"" + first + "\"");

        play.Context.Run(() => play.Engine.TapKey(KeyCode.Escape));
        play.StepUntil(() => !ActivityManager.HasActivity() && MainMenuWindow.Instance?.IsOpen() != true, "the window of \"" + next + "\" closed", TimeSpan.FromSeconds(10));
        play.StepFrames(30);
        return closing;
    }

    // The frames the closing was drawn for.
    private static int OpensAfterTheWindowsAreGone(PlayThrough play, string next, string closed)
    {
        int frame = 0;
        for (; WindowDrawn(play); frame++)
        {
            Assert.True(frame < 600, "the window of " + closed + " still drawn ten seconds after the back key");
        }

        play.Context.Run(() => play.Engine.ClickText(next));
        play.StepUntil(() => ActivityManager.HasActivity() || MainMenuWindow.Instance?.IsOpen() == true, "the first click on \"" + next + "\" after " + closed + " closed", TimeSpan.FromSeconds(5));
        return frame;
    }

    // Whether the next frame draws anything of a window, as a player would see it.
    private static bool WindowDrawn(PlayThrough play)
    {
        using DrawnFrame frame = play.Context.Read(() => play.Engine.RecordDrawing());
        play.StepFrames(1);
        return frame.Drawn.Any(drawn => drawn.Alpha > 0.01f && InWindow(drawn.SceneObject));
    }

    private static bool InWindow(SceneObject? node)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Name.StartsWith("Zorvik Window", StringComparison.Ordinal) || node.Name.StartsWith("Zorvik Overlay Window", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
