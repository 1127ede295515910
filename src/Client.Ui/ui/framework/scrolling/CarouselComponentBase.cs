/*
 * Gives a carousel card its index, its container and two events for activation and deactivation.
 * Init sets the index and marks the card initialised, and can run again to give it another place.
 * Activate and Deactivate only raise the events; the virtual OnComponentActivated and
 * OnComponentDeactivated are separate hooks that they do not call.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework.Scrolling;

/// <summary>The base of a carousel's card: its place among the cards and the events a carousel raises on it.</summary>
public abstract class CarouselComponentBase : Component
{
    protected RectTransform? container;

    public event Action? ListComponentActivated;

    public event Action? ListComponentDeactivated;

    protected bool Initialised { get; private set; }

    public int Index { get; private set; }

    public RectTransform? Container => container;

    /// <summary>How many of the rectangle's four world corners the camera projects inside the screen.</summary>
    public static int CountCornersVisibleFrom(RectTransform rectTransform, ICanvasCamera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(corners);
        int visible = 0;
        foreach (var corner in corners)
        {
            var point = camera.WorldToScreenPoint(corner);
            // Zero counts as inside and the full size does not: on a screen 1920 wide, X = 0
            // passes and X = 1920 fails.
            if (point.X >= 0 && point.X < Screen.Width && point.Y >= 0 && point.Y < Screen.Height)
            {
                visible++;
            }
        }

        return visible;
    }

    public void Init(RectTransform carouselTransform, int index)
    {
        Initialised = true;
        Index = index;
        // A card that already has a parent keeps the container it had, which may be null.
        if (Transform.Parent is null)
        {
            container = carouselTransform;
        }

        if (Transform.SiblingIndex != index)
        {
            Transform.SiblingIndex = index;
        }
    }

    public void Activate() => ListComponentActivated?.Invoke();

    public void Deactivate() => ListComponentDeactivated?.Invoke();

    public virtual void OnComponentActivated()
    {
    }

    public virtual void OnComponentDeactivated()
    {
    }

    protected override void OnDestroy()
    {
        // Drops the subscribers, so a later Activate or Deactivate on this card reaches nobody.
        ListComponentActivated = null;
        ListComponentDeactivated = null;
        base.OnDestroy();
    }
}
