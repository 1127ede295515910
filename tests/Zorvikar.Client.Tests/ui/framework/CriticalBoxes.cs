using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Ui.Framework;

/// <summary>The message boxes open on the current canvas scene's critical layer, where the critical boxes are shown.</summary>
internal static class CriticalBoxes
{
    /// <summary>The open boxes, oldest first; none without a scene.</summary>
    public static List<NotificationWindow> Open()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()?.GetCriticalTransform()?.SceneObject.GetComponentsInChildren(boxes, false);
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }

    /// <summary>The message of each open box, oldest first.</summary>
    public static List<string> Messages() => [.. Open().Select(box => box.MessageText!.Text)];

    /// <summary>The names of a box's buttons, in their row's order.</summary>
    public static List<string> Buttons(NotificationWindow box) => [.. box.Buttons.Select(button => button.SceneObject.Name)];
}
