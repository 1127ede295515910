using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Shop.Speedups;

/// <summary>What a player does with the keyboard and sees in boxes around a quantity.</summary>
internal static class QuantityKeys
{
    /// <summary>Clears the field through the keyboard, types the text and ends the edit with Enter.</summary>
    public static void Retype(this TestEngine engine, InputField field, string text)
    {
        engine.TypeInto(field, string.Empty);
        for (int i = 0; i < 4; i++)
        {
            engine.TapKey(KeyCode.Backspace);
            engine.Step();
        }

        engine.Type(text);
        engine.Step();
        engine.TapKey(KeyCode.Enter);
        engine.Step();
    }

    /// <summary>The titles and texts of the message boxes shown.</summary>
    public static List<(string Title, string Message)> OpenBoxes() => [.. OpenBoxWindows().Select(box => (box.TitleText!.Text, box.MessageText!.Text))];

    /// <summary>The message boxes shown on the scene's canvas, critical ones too.</summary>
    public static List<NotificationWindow> OpenBoxWindows()
    {
        var boxes = new List<NotificationWindow>();
        CoreCanvasScene.Get()!.GetCanvas()!.SceneObject.GetComponentsInChildren(boxes, false);
        return [.. boxes.Where(box => !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)];
    }
}
