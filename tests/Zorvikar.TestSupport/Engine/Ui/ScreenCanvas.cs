using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>A screen of the size asked for, with a scaled canvas that takes rays and an event system to deliver presses.</summary>
public static class ScreenCanvas
{
    public static Canvas Start(TestEngine engine, int width, int height)
    {
        engine.Backend.ScreenWidth = width;
        engine.Backend.ScreenHeight = height;
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        UiSystem.For(engine.Engine).ForceUpdateCanvases();
        return canvas;
    }
}
