using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>The mark beside a message box's title, over the shipped catalogue that paints it.</summary>
public sealed class MessageBoxIconTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public MessageBoxIconTests() => TestCanvasScene.Show(rig.Engine, rig.Manager);

    public void Dispose()
    {
        ActivityManager.Close(false);
        rig.Dispose();
    }

    // The icon was a plain square of the style's colour: each style wears a pictogram of its own in that colour, which
    // the frame lint takes for a picture (no square of one colour, no letters painted on it).
    [Theory]
    [InlineData(NotificationBoxStyle.Success, PictogramPainter.Tick)]
    [InlineData(NotificationBoxStyle.Error, PictogramPainter.Cross)]
    [InlineData(NotificationBoxStyle.Attention, PictogramPainter.Exclamation)]
    [InlineData(NotificationBoxStyle.Info, PictogramPainter.Information)]
    public void TheTitlesIconIsThePictogramOfTheStyleInItsColourAndTheFrameLintPassesIt(NotificationBoxStyle style, string pictogram)
    {
        NotificationWindow box = NotificationWindow.Show("Title", "Message", style)!;
        Image icon = box.HeaderIcon!;
        Assert.True(rig.Engine.StepUntil(() => icon.Sprite != null && icon.Enabled, maxFrames: 60), "the icon's picture");

        using DrawnFrame frame = rig.Engine.RecordDrawing();
        rig.Engine.Step();

        Assert.Equal(pictogram, icon.Sprite!.Name);
        Assert.Equal(NotificationBoxResources.Current!.GetColor(style), icon.Color);
        Assert.Contains(frame.Drawn, d => d.Graphic == icon);
        List<ScreenLintFinding> found = FrameLint.Check(frame.Drawn, "message box", FrameScope.Screen with { Only = icon.SceneObject });
        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
