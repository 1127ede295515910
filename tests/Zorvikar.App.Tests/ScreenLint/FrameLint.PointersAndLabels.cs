using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    // Check 5: a pointer of the tutorial drawn over the letters of a text, which the player must read to follow it; a
    // ring outline covers only its band, through whose clear inside the text it surrounds is read.
    private static void CheckPointers(List<DrawnGraphic> seen, int[] hiddenAt, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic text = seen[i];
            if (!Readable(text) || text.InWorld || scope.Pointers.Any(p => UiTestPaths.IsAtOrBelow(text.SceneObject, p)))
            {
                continue;
            }

            Rect letters = Letters(text);
            for (int j = i + 1; j < hiddenAt[i]; j++)
            {
                DrawnGraphic over = seen[j];
                if (over.Alpha >= Seen * 2f && over.Shown.Overlaps(letters) && scope.Pointers.Any(p => UiTestPaths.IsAtOrBelow(over.SceneObject, p))
                    && Covers(over, letters) >= PictureShare * Area(letters))
                {
                    findings.Add(new(where, PathOf(text.SceneObject) + " under " + PathOf(over.SceneObject), PointerOverText, $"\"{text.Text}\" {Covers(over, letters) / Area(letters):P0} under the pointer"));
                    break;
                }
            }
        }
    }

    // Check 6: the controls a window lays side by side (under one parent), which a player tells apart by what is
    // drawn on their faces: two that read the same must do the same.
    private static void CheckLabels(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var buttons = seen.Select(FaceOf).OfType<Button>().Distinct().Where(b => b.OnClick.ListenerCount > 0).ToList();
        foreach (var window in buttons.GroupBy(b => b.SceneObject.Parent))
        {
            var read = window.Select(b => (Button: b, Label: LabelOf(b, seen))).Where(r => r.Label.Length > 0).ToList();
            foreach (var alike in read.GroupBy(r => r.Label, StringComparer.Ordinal).Where(g => g.Count() > 1))
            {
                var actions = alike.GroupBy(r => Action(r.Button), StringComparer.Ordinal).ToList();
                if (actions.Count > 1 && alike.Any(r => scope.Involves(r.Button.SceneObject)))
                {
                    findings.Add(new(where, string.Join(" and ", alike.Select(r => PathOf(r.Button.SceneObject)).Order(StringComparer.Ordinal)), SameLabel,
                        $"\"{alike.Key}\" does {string.Join(", ", actions.Select(a => a.Key))}"));
                }
            }
        }
    }

    // What a button does: the methods its click calls (buttons of a list's rows call one method on their own row).
    private static string Action(Button button) =>
        string.Join("+", button.OnClick.Listeners.Select(l => l.Method.DeclaringType?.Name + "." + l.Method.Name));

    // What is drawn on a button's face: its texts and the letters its placeholder pictures paint, in drawing order.
    private static string LabelOf(Button button, List<DrawnGraphic> seen)
    {
        Rect face = seen.FirstOrDefault(d => ReferenceEquals(d.Graphic, button.TargetGraphic)).Shown;
        var parts = seen.Where(d => UiTestPaths.IsAtOrBelow(d.SceneObject, button.SceneObject) && Contains(face, Centre(d.Shown)))
            .Select(d => Readable(d) ? d.Text!.Trim() : d.Sprite?.PaintedText)
            .Where(p => !string.IsNullOrEmpty(p));
        return string.Join(" ", parts);
    }
}
