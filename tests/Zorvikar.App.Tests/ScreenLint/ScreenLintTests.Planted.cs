using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests;

namespace Zorvikar.App.Tests.ScreenLint;

// The sweeps shown to catch what they are for: a window given a button that nothing listens to and told to keep
// Escape, swept as the walk sweeps every window.
public sealed partial class ScreenLintTests
{
    private const string PlantedIn = "GameGuidesPanel";
    private const string PlantedButton = "Planted Dead Button";

    [Fact]
    public void TheSweepsCatchAControlThatDoesNothingAndAWindowThatKeepsEscape()
    {
        // On a clock that stands still, as the walk's press cases run.
        using var program = new ProgramOnLocalServer("press-sweep-planted", clock: new DrivenClock());

        Sweeps found = Sweep(program, Veteran, PlantDeadButtonAndKeepEscape, row => row.Content == PlantedIn);

        Assert.Equal([PlantedIn], found.KeepEscape);
        string planted = PlantedIn + " | " + PlantedButton;
        Assert.True(found.DeadControls.SequenceEqual([planted]), "Dead: " + string.Join(", ", found.DeadControls)
            + (found.Changes.TryGetValue(planted, out string? changed) ? "\nThe planted button's press was judged live: " + changed : string.Empty));
        Assert.NotEmpty(found.LiveControls);
    }

    // The shield and power shown again under the open base operations panel, as they stood before the panel put them
    // aside: the walk's step over the panel finds their tops showing past its foot.
    [Fact]
    public void TheBaseOperationsStepFindsTheShieldShowingUnderTheOpenPanel()
    {
        using var program = new ProgramOnLocalServer("base-operations-planted");
        program.StepUntil(() => Settled(HudState.PlayerBase), "the city, uncovered");
        program.StepFor(SettleSeconds);

        List<ScreenLintFinding> clean = CheckBaseOperations(program, Veteran);
        List<ScreenLintFinding> planted = CheckBaseOperations(program, Veteran, () =>
            BaseHud.Instance!.FrontLeftHUDMenu!.SceneObject.Transform.Find("Player Status")!.SceneObject.SetActive(true));

        Assert.DoesNotContain(clean, f => f.Kind == FrameLint.PeeksPastWindow);
        Assert.Contains(planted, f => f.Kind == FrameLint.PeeksPastWindow && f.Path.Contains("/Player Status/Shield Button", StringComparison.Ordinal));
    }

    // Once on the window the factory keeps: a plain button on top of it, in the middle, and the window's close by hand
    // forbidden, as a window that keeps Escape forbids it.
    private static void PlantDeadButtonAndKeepEscape(ContentWindow window)
    {
        window.SetPreventManualClose(true);
        if (window.SceneObject.Transform.Find(PlantedButton) != null)
        {
            return;
        }

        Image image = UiObjects.Create<Image>(PlantedButton, window.SceneObject.Transform,
            made => made.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(160f, 60f)));
        image.Color = new Color(0.8f, 0.2f, 0.2f, 1f);
        Button button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        image.Transform.SetAsLastSibling();
    }
}
