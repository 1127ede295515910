using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework.Transitions;

/// <summary>What the transitions measure: a panel's rect, and the screen in the units its canvas places it in.</summary>
internal static class TransitionScreen
{
    /// <summary>
    /// The screen size in canvas units (pixels divided by the canvas's scale factor). In pixels a window on a scaled
    /// canvas would start short of the screen edge: a bottom slide at 1280x720 would begin with its top on screen.
    /// </summary>
    public static Vector2 Size(Component panel)
    {
        float scale = panel.SceneObject.GetComponentInParent<Canvas>(true)?.ScaleFactor ?? 1f;
        if (scale <= 0f)
        {
            scale = 1f;
        }

        return new Vector2(Screen.Width / scale, Screen.Height / scale);
    }

    public static Vector2 RectSize(Component panel) => panel.SceneObject.GetComponent<RectTransform>()?.Rect.Size ?? Vector2.Zero;

    public static Vector2 OffsetMax(Component panel) => panel.SceneObject.GetComponent<RectTransform>()?.OffsetMax ?? Vector2.Zero;

    public static Vector2 OffsetMin(Component panel) => panel.SceneObject.GetComponent<RectTransform>()?.OffsetMin ?? Vector2.Zero;

    /// <summary>Below the bottom edge: -(h/2 + H/2).</summary>
    public static float HiddenBelow(Component panel) => -(RectSize(panel).Y / 2f + Size(panel).Y / 2f);

    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-5f);
}
