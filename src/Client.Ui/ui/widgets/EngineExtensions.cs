using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>Texts, alphas and pivots of interface elements that may already be gone.</summary>
public static class EngineExtensions
{
    /// <summary>Sets the label's text; a missing or destroyed label is left alone with an error naming its kind.</summary>
    public static void SafeSetText(this TextGraphic? label, string? value)
    {
        if (!EngineObject.IsAlive(label))
        {
            string kind = label is RichLabel ? nameof(RichLabel) + " " : string.Empty;
            LogUtils.LogError(kind + "Text does not exist to set [value=" + value + "]");
            return;
        }

        label.Text = value ?? string.Empty;
    }

    public static Color GetAlpha(this Color colour, float alpha) => colour with { A = alpha };

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };

    /// <summary>Moves the pivot without moving the rectangle on screen.</summary>
    public static void SetPivotOnly(this RectTransform rectTransform, Vector2 pivot)
    {
        Vector2 size = rectTransform.Rect.Size;
        Vector2 old = rectTransform.Pivot;
        var offset = new Vector3((old.X - pivot.X) * size.X * rectTransform.LocalScale.X, (old.Y - pivot.Y) * size.Y * rectTransform.LocalScale.Y, 0);
        offset = Vector3.Transform(offset, rectTransform.Rotation);
        rectTransform.Pivot = pivot;
        rectTransform.LocalPosition -= offset;
    }
}
