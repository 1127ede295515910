using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>A 1280×720 screen canvas with an event system, and a window stretched over it for a case to fill.</summary>
internal static class LintWindowFixture
{
    public static RectTransform Start(TestEngine engine)
    {
        engine.Backend.ScreenWidth = 1280;
        engine.Backend.ScreenHeight = 720;
        var canvas = UiObjects.Create<Canvas>("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        UiSystem.For(engine.Engine).ForceUpdateCanvases();
        return UiObjects.Create("Window", canvas.Transform, rect => rect.Stretch());
    }
}
