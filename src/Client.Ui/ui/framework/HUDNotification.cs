using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The count badge of tabs and HUD buttons: a dot, widened to hold its count when the count is shown.</summary>
public sealed class HUDNotification : Component
{
    public const float WidthWithText = 56f;
    public const float WidthWithoutText = 42f;

    public Label? text { get; set; }

    public Image? image { get; set; }

    public LayoutElement? blipLayout { get; set; }

    /// <summary>Shows <paramref name="value"/>, capped at "99+", or at "9+" when <paramref name="isCappedLow"/>.</summary>
    public void SetValue(int value, bool isCappedLow)
    {
        SetTextActive(true);
        if (text is null || text.IsDestroyed)
        {
            return;
        }

        text.Text = isCappedLow && value > 9 ? "9+" : value > 99 ? "99+" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetTextActive(bool active)
    {
        if (text is { IsDestroyed: false })
        {
            text.Enabled = active;
        }

        if (blipLayout is { IsDestroyed: false })
        {
            blipLayout.MinWidth = active ? WidthWithText : WidthWithoutText;
        }
    }
}
