/*
 * Checks the side menu's opening slide by reading the information panel's position and alpha at
 * chosen moments. Time moves only when a test steps the engine, so a value read straight after
 * Open shows what the call itself has set, before a frame of animation.
 */
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>The side menu's slide: a new one always starts from its own start, whatever slide was running.</summary>
public sealed class MainMenuPanelSlideTests : IDisposable
{
    private readonly GameWindowRig rig = new();
    private readonly MainMenuPanel panel;

    public MainMenuPanelSlideTests()
    {
        RectTransform rect = UiObjects.Create("Main Menu Panel", rig.Scene.GetCanvas()!.Transform, r => r.Stretch());
        panel = MainMenuPanel.Build(rect);
        rig.Engine.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Position and alpha are read as a pair, because a slide moves both and they must start and
    /// end together.
    /// </summary>
    private (float X, float Alpha) Look => (panel.InformationPanelTransform!.AnchoredPosition.X, panel.InformationPanelGroup!.Alpha);

    [Fact]
    public void OpeningDuringASlideOutStartsFromTheFarLeftTransparentAndEndsShown()
    {
        panel.Open(true);
        // Twice the animation time, so the slide has surely finished and the panel rests at its
        // shown place.
        rig.Engine.StepFor(panel.animationTime * 2);
        Assert.Equal((panel.InformationPanelXPosition, 1f), Look);

        panel.Close(true);
        rig.Engine.StepFor(panel.animationTime / 2);
        // Makes sure the slide-out is really half done; if it had ended or not begun, the
        // reopening below would interrupt nothing.
        Assert.InRange(Look.Alpha, 0.05f, 0.95f);

        panel.Open(true);
        // No step lies between Open and this check: the panel must jump to the start of the slide
        // instead of going on from where the slide-out left it.
        Assert.Equal((panel.InformationPanelXPosition - MainMenuPanel.SlideDistance, 0f), Look);
        rig.Engine.StepFor(panel.animationTime * 2);
        Assert.Equal((panel.InformationPanelXPosition, 1f), Look);
    }

    [Fact]
    public void WithoutAnimationThePanelIsShownAtOnce()
    {
        // The engine is not stepped afterwards, so the end state has to be set within Open.
        panel.Open(false);

        Assert.Equal((panel.InformationPanelXPosition, 1f), Look);
    }
}
