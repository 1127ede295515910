namespace Zorvikar.Engine.Ui;

/// <summary>
/// A component that clips the graphics below it to a rect of its own (a mask), and stops raycasts outside that rect.
/// The drawer intersects nested clip rects.
/// </summary>
public interface IClipRegion
{
    /// <summary>The clip area in the component's local space.</summary>
    Rect GetLocalClipRect();
}
