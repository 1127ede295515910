using System.Globalization;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

/// <summary>
/// What a press of a control is judged by: the controls of a window a player can press now, found again in the window
/// reopened, and a look at the screen before and after the press (what is drawn, the commands the server received,
/// the window on top), so that a press whose look is the same did nothing a player could tell.
/// </summary>
internal static class ControlSweep
{
    /// <summary>A control of a window: where it sits below the window's root (child indices), and its names along the way.</summary>
    internal sealed record Control(int[] At, string Names);

    /// <summary>
    /// What a player can tell of the screen: each text and picture drawn with its place (a toggle's mark, a tab's
    /// colour, a toast, a box), the number of commands the server has received and the panel on top of the windows;
    /// and when it was taken, for a press judged by mistake.
    /// </summary>
    internal sealed record Look(HashSet<string> Drawn, int Calls, string Top, string At = "");

    /// <summary>
    /// The buttons, tabs, toggles and rows below <paramref name="root"/> that a click reaches now, the first of those
    /// that share their names (one row of a list stands for its like); a toggle already on in a group that keeps one on
    /// is left out, and so is the tab a tab row shows, since pressing them is meant to change nothing.
    /// </summary>
    internal static List<Control> Pressable(TestEngine engine, SceneObject root)
    {
        var handlers = new List<IPointerClickHandler>();
        root.GetComponentsInChildren(handlers, false);
        var tabs = new List<Zorvikar.Client.Ui.Framework.FlexibleUITab>();
        root.GetComponentsInChildren(tabs, false);
        var shownTabs = tabs.Where(tab => tab.GetTabState() == Zorvikar.Client.Ui.Framework.TabState.EnabledSelected).Select(tab => tab.SceneObject).ToList();
        var found = new List<Control>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (Component control in handlers.OfType<Component>().DistinctBy(handler => handler.SceneObject))
        {
            if (control.SceneObject.GetComponent<InputField>() != null || control is Toggle { IsOn: true, Group.AllowSwitchOff: false }
                || control.SceneObject.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable()
                || shownTabs.Exists(tab => UiTestPaths.IsAtOrBelow(control.SceneObject, tab)) || engine.WhyNotClickable(control) != null)
            {
                continue;
            }

            string named = NamesOf(root, control.SceneObject);
            if (names.Add(named))
            {
                found.Add(new Control(IndicesOf(root, control.SceneObject), named));
            }
        }

        return found;
    }

    /// <summary>The control at its place below <paramref name="root"/>, when the same names lead there and a click reaches it.</summary>
    internal static Component? Find(TestEngine engine, SceneObject root, Control control)
    {
        SceneObject at = root;
        foreach (int index in control.At)
        {
            if (index >= at.ChildCount)
            {
                return null;
            }

            at = at.GetChild(index);
        }

        return at.ActiveInHierarchy && NamesOf(root, at) == control.Names && at.Components.OfType<IPointerClickHandler>().FirstOrDefault() is Component found
            && engine.WhyNotClickable(found) == null
                ? found
                : null;
    }

    /// <summary>
    /// The screen of the last frame drawn into <paramref name="frame"/>, with the server's count of commands received;
    /// the pressed control's own picture is left out, since a click leaves it selected and tinted so.
    /// </summary>
    internal static Look Take(DrawnFrame frame, int calls, string top, SceneObject? pressed, string at = "")
    {
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        // A screen draws a few colours over and over: each is written out once, known by its exact bits so that what
        // is written is what the colour itself writes.
        var tints = new Dictionary<(int, int, int, int), string>();
        foreach (DrawnGraphic graphic in frame.Drawn)
        {
            if (graphic.Alpha < 0.01f || graphic.Shown.Width < 1f || graphic.Shown.Height < 1f || ReferenceEquals(graphic.SceneObject, pressed))
            {
                continue;
            }

            // Where it stands first, so that what changes on its own is known by its place whatever it reads.
            string place = string.Create(CultureInfo.InvariantCulture, $"{graphic.Shown.X:0},{graphic.Shown.Y:0} {graphic.Shown.Width:0}x{graphic.Shown.Height:0}");
            // A control's own picture is tinted over its colour by its state (hovered, pressed, selected until another
            // is pressed): that tint is not what a press did, its colour (a tab's skin) is.
            string tint = Written(graphic.SceneObject.GetComponent<Selectable>() != null ? graphic.Graphic.Color : graphic.Tint, tints);
            drawn.Add(graphic.IsText
                ? place + " text " + graphic.Text
                : string.Create(CultureInfo.InvariantCulture, $"{place} picture {graphic.Sprite?.Name} {graphic.Alpha:0.0} {tint}"));
        }

        return new Look(drawn, calls, top, at);
    }

    private static string Written(Color colour, Dictionary<(int, int, int, int), string> written)
    {
        var bits = (BitConverter.SingleToInt32Bits(colour.R), BitConverter.SingleToInt32Bits(colour.G), BitConverter.SingleToInt32Bits(colour.B), BitConverter.SingleToInt32Bits(colour.A));
        if (!written.TryGetValue(bits, out string? text))
        {
            text = colour.ToString();
            written.Add(bits, text);
        }

        return text;
    }

    /// <summary>
    /// Whether <paramref name="after"/> differs from <paramref name="before"/> in what a player can tell, beyond what
    /// changed on its own between <paramref name="earlier"/> and <paramref name="before"/> with nothing pressed (a
    /// countdown ticking, a pulse, a bar filling).
    /// </summary>
    internal static bool Changed(Look earlier, Look before, Look after) => WhatChanged(earlier, before, after) != null;

    /// <summary>
    /// What made <see cref="Changed"/> true, in words (the drawn things gone and come outside the restless places, the
    /// rise in the server's count, the top panel before and after, and when each look was taken); null when it is false.
    /// </summary>
    internal static string? WhatChanged(Look earlier, Look before, Look after)
    {
        var restless = new HashSet<string>(earlier.Drawn, StringComparer.Ordinal);
        restless.SymmetricExceptWith(before.Drawn);
        var restlessPlaces = restless.Select(Corner).ToHashSet(StringComparer.Ordinal);
        var moved = new HashSet<string>(before.Drawn, StringComparer.Ordinal);
        moved.SymmetricExceptWith(after.Drawn);
        var changes = new List<string>();
        if (moved.Where(drawn => !restlessPlaces.Contains(Corner(drawn))).Order(StringComparer.Ordinal).ToList() is { Count: > 0 } drawn)
        {
            changes.Add("drawn " + string.Join("; ", drawn.Take(8).Select(d => (before.Drawn.Contains(d) ? "gone " : "came ") + d)) + (drawn.Count > 8 ? "; and " + (drawn.Count - 8) + " more" : string.Empty));
        }

        if (after.Calls > before.Calls)
        {
            changes.Add("the server's calls " + before.Calls + " to " + after.Calls);
        }

        if (after.Top != before.Top)
        {
            changes.Add("the top panel " + before.Top + " to " + after.Top);
        }

        return changes.Count == 0 ? null : string.Join(" | ", changes) + " (looks at " + earlier.At + ", " + before.At + ", " + after.At + ")";
    }

    private static string Corner(string drawn) => drawn[..drawn.IndexOf(' ', StringComparison.Ordinal)];

    private static int[] IndicesOf(SceneObject root, SceneObject node)
    {
        var at = new List<int>();
        for (SceneObject current = node; !ReferenceEquals(current, root); current = current.Parent!)
        {
            at.Insert(0, current.SiblingIndex);
        }

        return [.. at];
    }

    private static string NamesOf(SceneObject root, SceneObject node) =>
        UiTestPaths.PathOf(node)[(UiTestPaths.PathOf(root).Length - 1)..].Trim('"', '/');
}
