/*
 * Times the hold tooltip with a simulated mouse and clock: a press shorter than a second shows
 * nothing, and a longer one shows the text until the button is released. Show puts an initialised
 * button on the screen, Press holds the mouse down on it, and the tests then step the engine and
 * look for the text among those shown.
 */
using System.Numerics;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Widgets.Extensions;

/// <summary>A button with a hold tooltip, pressed and released through the mouse.</summary>
public sealed class ButtonHoverTooltipTests : IDisposable
{
    private static readonly Blueprint<ButtonHoverTooltip> Held = Blueprint.Create("Held", root =>
    {
        root.EnsureRectTransform().WithSize(120f, 60f);
        root.AddComponent<Image>();
        ButtonHoverTooltip tooltip = root.AddComponent<ButtonHoverTooltip>();
        return tooltip;
    }, size: new Vector2(120f, 60f));

    private readonly ControlScreen screen = new();

    public void Dispose()
    {
        // The tooltip controller is a shared instance, so it is reset and given a frame while the
        // screen still exists, and no tooltip carries over into the next test.
        TooltipController.Instance.Reset();
        screen.Engine.Step();
        screen.Dispose();
    }

    [Fact]
    public void AReleaseWithinASecondShowsNoTooltip()
    {
        ButtonHoverTooltip button = Show();

        Press(button);
        screen.Engine.StepFor(0.9);
        screen.Engine.ReleaseMouse();
        // Brings the time since the press to 1.4 seconds, so a countdown that went on after the
        // release would show its tooltip here.
        screen.Engine.StepFor(0.5);

        Assert.Null(button.tooltip);
        Assert.DoesNotContain(screen.Engine.ShownTexts(), text => text.Text == "Food feeds troops");
    }

    [Fact]
    public void HoldingForASecondShowsTheTooltipUntilTheRelease()
    {
        ButtonHoverTooltip button = Show();

        Press(button);
        screen.Engine.StepFor(1.1);
        Assert.True(button.tooltip!.preventTimeout);
        // Steps a second beyond the default timeout, at which an ordinary tooltip would have gone;
        // preventTimeout keeps this one up while the mouse is held.
        screen.Engine.StepFor(TooltipPanel.DefaultTimeout + 1.0);
        Assert.Contains(screen.Engine.ShownTexts(), text => text.Text == "Food feeds troops");
        screen.Engine.ReleaseMouse();
        screen.Engine.StepFor(0.5);

        Assert.Null(button.tooltip);
        Assert.DoesNotContain(screen.Engine.ShownTexts(), text => text.Text == "Food feeds troops");
    }

    private ButtonHoverTooltip Show()
    {
        ButtonHoverTooltip button = screen.Show(Held);
        button.Init(null, "Food", "Food feeds troops");
        return button;
    }

    private void Press(ButtonHoverTooltip button)
    {
        Vector2 point = screen.Engine.WindowPointOf(button);
        screen.Engine.MoveMouse(point.X, point.Y);
        // Gives the pointer a frame over the button before the press begins.
        screen.Engine.Step();
        screen.Engine.PressMouse();
        screen.Engine.Step();
    }
}
