using System.Numerics;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.App.SceneBuilders;

/// <summary>The screens' progress bar: a track with a fill that grows from the left.</summary>
internal static class ProgressBarBuilder
{
    public static ProgressBar Build(string name, RectTransform parent)
    {
        Image track = SceneCanvas.Panel(name, parent, Palette.Track);
        track.RectTransform.Stretch();
        Image fill = SceneCanvas.Panel("Fill", track.RectTransform, Palette.Accent);
        fill.RectTransform.Place(Vector2.Zero, Vector2.One, new Vector2(3, 3), new Vector2(-3, -3));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        ProgressBar bar = track.SceneObject.AddComponent<ProgressBar>();
        bar.Fill = fill;
        return bar;
    }
}
