using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

public partial class HudExpandButtonElement
{
    private const float ArrowStrokeLength = 22f;
    private const float ArrowStrokeWidth = 5f;

    /// <summary>
    /// The arrow an element turns, pointing right unturned: two strokes meeting in a point at the middle of the button,
    /// stretched over it so that it turns about the button's middle. It is drawn from images rather than a text glyph
    /// because text is drawn upright at its turned corner, which would leave a turned glyph below and right of its button.
    /// </summary>
    public static RectTransform ArrowIcon(RectTransform button, UiTheme theme)
    {
        RectTransform icon = UiObjects.Create("Icon", button, area => area.Stretch());

        // Each stroke reaches half its width past the point, so that their outer edges meet in a sharp tip; with this
        // offset the strokes' middles sit on the button's middle line, which centres the arrow so that it turns in place.
        float offset = (ArrowStrokeLength - ArrowStrokeWidth) * 0.5f * MathF.Sqrt(0.5f);
        foreach ((string name, float side) in new[] { ("Upper Stroke", 1f), ("Lower Stroke", -1f) })
        {
            Image stroke = UiObjects.Create<Image>(name, icon, image =>
                image.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(ArrowStrokeLength, ArrowStrokeWidth), new Vector2(0f, side * offset)));
            stroke.Color = theme.Palette.Ink;
            stroke.RaycastTarget = false;
            stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI / 4f);
        }

        return icon;
    }
}
