using System.Numerics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The chat container's two rects, shared by both layouts' chat menus: collapsed, a 140-high band along the bottom;
/// expanded, up to four fifths of the screen; both inset 30 from the sides and 10 from the bottom.
/// </summary>
internal static class HudChatContainerLayout
{
    public const float CollapsedHeight = 140f;

    /// <summary>The chat's gap above the screen's bottom edge.</summary>
    public const float BottomMargin = 10f;

    public static void Apply(RectTransform? container, ChatHudState state)
    {
        if (container == null)
        {
            return;
        }

        container.AnchorMin = Vector2.Zero;
        container.Pivot = Vector2.Zero;
        if (state == ChatHudState.Expanded)
        {
            container.AnchorMax = new Vector2(1f, 0.8f);
            container.AnchoredPosition = new Vector2(30f, BottomMargin);
            container.SizeDelta = new Vector2(-60f, 0f);
        }
        else
        {
            container.AnchorMax = new Vector2(1f, 0f);
            container.AnchoredPosition = new Vector2(30f, BottomMargin);
            container.SizeDelta = new Vector2(-60f, CollapsedHeight);
        }
    }
}
