using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Xunit;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>A window that lets the scene through in place of its plain cover brings its own picture behind its pages.</summary>
internal static class PanelBackgroundDrawn
{
    /// <summary>Draws a frame and holds that the HUD's panel background shows <paramref name="sprite"/>, near opaque, over the whole screen.</summary>
    public static void AssertTheWindowsOwnBackgroundCoversTheScreen(this LoadingRig rig, string sprite)
    {
        Image shown = BaseHud.Instance!.panelBackground!.backgroundImage!;

        using DrawnFrame frame = rig.Engine.RecordDrawing();
        rig.StepFrames(1);

        DrawnGraphic background = Assert.Single(frame.Drawn, d => d.Graphic == shown);
        Assert.Equal(sprite, background.Sprite?.Name);
        Assert.True(background.Alpha > 0.8f, $"the background is drawn at {background.Alpha:0.00}");
        Assert.True(background.Rect.X <= 0f && background.Rect.Y <= 0f && background.Rect.XMax >= 1280f && background.Rect.YMax >= 720f,
            $"the background covers {background.Rect}, not the screen");
    }
}
