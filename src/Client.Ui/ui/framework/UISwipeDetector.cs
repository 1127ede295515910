using System.Numerics;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A swipe detector that only follows touches beginning inside its container.</summary>
public sealed class UISwipeDetector : SwipeDetector
{
    public RectTransform? containerRectTransform { get; set; }

    public override bool IsValidStart(Vector2 position) =>
        containerRectTransform is not null && RectTransformUtility.RectangleContainsScreenPoint(containerRectTransform, position);
}
