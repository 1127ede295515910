using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Engine.Ui.Testing;

/// <summary>
/// What a player sees, for window tests: the texts on screen (active, not faded out, not clipped, in drawing order), the
/// element that shows a text, a click on a shown text and typing into a field through the engine's input.
/// </summary>
public static class UiTestQueries
{
    /// <summary>The texts on screen now, in drawing order (the last is drawn on top).</summary>
    public static IReadOnlyList<ShownText> ShownTexts(this TestEngine engine)
    {
        var found = new List<(TextGraphic Label, Rect Shown)>();
        UiSystem.For(engine.Engine).CollectShownTexts(found);
        int height = engine.Engine.Screen.Height;
        return found
            .Select(f => new ShownText(f.Label, f.Label.DisplayedText, new Rect(f.Shown.X, height - f.Shown.YMax, f.Shown.Width, f.Shown.Height)))
            .ToList();
    }

    /// <summary>The graphics on screen now (images and texts alike), in drawing order (the last is drawn on top).</summary>
    public static IReadOnlyList<ShownGraphic> ShownGraphics(this TestEngine engine)
    {
        var found = new List<(Graphics.Graphic Graphic, Rect Whole, Rect Shown, float Alpha)>();
        UiSystem.For(engine.Engine).CollectShownGraphics(found);
        int height = engine.Engine.Screen.Height;
        return found
            .Select(f => new ShownGraphic(f.Graphic, ToWindow(f.Whole, height), ToWindow(f.Shown, height), f.Alpha))
            .ToList();
    }

    /// <summary>Records what each frame from the next one on draws, until the recording is disposed.</summary>
    public static Rendering.DrawnFrame RecordDrawing(this TestEngine engine) => UiSystem.For(engine.Engine).RecordDrawing();

    /// <summary>The shown label whose text is <paramref name="text"/> (the top-most when several are).</summary>
    /// <exception cref="UiTestException">No label on screen shows that text; the message lists what is shown.</exception>
    public static ShownText ShownElementWithText(this TestEngine engine, string text)
    {
        var shown = engine.ShownTexts();
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (string.Equals(shown[i].Text, text, StringComparison.Ordinal))
            {
                return shown[i];
            }
        }

        throw new UiTestException($"No text \"{text}\" is shown; shown are: {string.Join(", ", shown.Select(s => "\"" + s.Text + "\""))}.");
    }

    /// <summary>
    /// Clicks the middle of a shown text, as a player taps a button's label: the click must reach the widget that
    /// carries the label (the first click handler above it) or the label itself.
    /// </summary>
    public static void ClickText(this TestEngine engine, string text)
    {
        var shown = engine.ShownElementWithText(text);
        var carrier = ExecuteEvents.GetEventHandler<IPointerClickHandler>(shown.Label.SceneObject) ?? shown.Label.SceneObject;
        engine.ClickAt(carrier, shown.Centre);
    }

    /// <summary>Clicks the middle of the first line of the link <paramref name="id"/> in a shown text, as a player taps a link.</summary>
    /// <exception cref="UiTestException">The text has no such link laid out; the click itself fails as any click does.</exception>
    public static void ClickLink(this TestEngine engine, TextGraphic label, string id)
    {
        var links = label.Parsed.Links;
        foreach (var region in label.Layout.Links)
        {
            if (string.Equals(links[region.LinkIndex].Id, id, StringComparison.Ordinal))
            {
                var world = label.RectTransform.TransformPoint(new System.Numerics.Vector3(region.Area.Center, 0f));
                var screen = RectTransformUtility.WorldToScreenPoint(label.Canvas?.RootCanvas.EventCamera, world);
                engine.ClickAt(label.SceneObject, new System.Numerics.Vector2(screen.X, engine.Engine.Screen.Height - screen.Y));
                return;
            }
        }

        throw new UiTestException($"{UiTestPaths.PathOf(label.SceneObject)} lays out no link \"{id}\".");
    }

    private static Rect ToWindow(Rect screen, int height) => new(screen.X, height - screen.YMax, screen.Width, screen.Height);

    /// <summary>Clicks the field to focus it, types <paramref name="text"/> through the engine's input and runs a frame.</summary>
    public static void TypeInto(this TestEngine engine, InputField field, string text)
    {
        engine.Click(field);
        if (!field.IsFocused)
        {
            throw new UiTestException($"{UiTestPaths.PathOf(field.SceneObject)} did not take the focus when clicked.");
        }

        engine.Type(text);
        engine.Step();
    }
}
