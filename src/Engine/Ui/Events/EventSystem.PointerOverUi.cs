namespace Zorvikar.Engine.Ui.Events;

public sealed partial class EventSystem
{
    /// <summary>
    /// True when the pointer's last ray cast found a UI target: selection in the scene asks this before acting on a
    /// press. Mouse pointers are −1 (left), −2 (right) and −3 (middle); a touch id asks about the left pointer, which touches drive.
    /// </summary>
    public bool IsPointerOverUi(int pointerId = -1)
    {
        var index = pointerId < 0 ? -1 - pointerId : 0;
        if (index >= pointers.Length)
        {
            return false;
        }

        var data = pointers[index];
        return data?.PointerCurrentRaycast is { } hit && !hit.Graphic.IsDestroyed;
    }
}
