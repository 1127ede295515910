using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>An icon switched on and off by its opacity, so that its node keeps its place in a layout.</summary>
public class TogglableIconComponent : Component
{
    public Image? image { get; set; }

    public virtual void SetState(bool isActive)
    {
        if (image is { IsDestroyed: false })
        {
            image.SetAlpha(isActive ? 1f : 0f);
        }
    }
}
