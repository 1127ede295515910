using System.Numerics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Ui;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Widgets.Selectables;

/// <summary>A 1920×1080 screen canvas with an event system, and 100×100 selectables placed by window point.</summary>
internal static class SelectableFixture
{
    public static Canvas Start(TestEngine engine) => ScreenCanvas.Start(engine, 1920, 1080);

    /// <summary>A selectable of type <typeparamref name="T"/> with an image to take the pointer, its centre at window point (x, y).</summary>
    public static T Add<T>(Component parent, string name, float x = 300, float y = 300)
        where T : EventSelectable, new()
    {
        var rect = UiObjects.Create(name, parent.Transform, r => r.SizeDelta = new Vector2(100, 100));
        rect.AnchoredPosition = new Vector2(x - 960f, 540f - y);
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<T>();
    }

    /// <summary>Records every reported state of <paramref name="selectable"/>.</summary>
    public static List<EventSelectable.SelectionState> Reports(EventSelectable selectable)
    {
        var reports = new List<EventSelectable.SelectionState>();
        selectable.SelectionStateChanged += (state, _) => reports.Add(state);
        return reports;
    }
}
