using System.Numerics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Testing;

/// <summary>A text a player sees: the label, its characters as shown, and the part of it on screen in window pixels (top-left origin, y down).</summary>
public sealed record ShownText(TextGraphic Label, string Text, Rect WindowRect)
{
    /// <summary>The middle of the part that shows, where a player would tap it.</summary>
    public Vector2 Centre => WindowRect.Center;
}
