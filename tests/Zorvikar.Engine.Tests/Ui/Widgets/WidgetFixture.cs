using System.Numerics;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;

namespace Zorvikar.Engine.Tests.Ui.Widgets;

/// <summary>A 1920×1080 window with a screen canvas and an event system, and widgets placed by window coordinates.</summary>
internal static class WidgetFixture
{
    public static Canvas Start(TestEngine engine)
    {
        var canvas = UiFixture.Screen(engine);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        return canvas;
    }

    /// <summary>Puts a widget's centre at window point (x, y) of a 1920×1080 window.</summary>
    public static T At<T>(this T widget, float x, float y)
        where T : UiBehaviour
    {
        widget.RectTransform.AnchoredPosition = new Vector2(x - 960f, 540f - y);
        return widget;
    }
}
