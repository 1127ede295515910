using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    public const string PastPlate = "text runs past its plate";

    // Check 10: a text laid on a plain plate of its own (a timer's name on its plate over the city) reads as the
    // plate's; letters past the plate's side stand on the scene or on the structure beside it ("Recovery Center" with
    // its last letters off a plate narrower than the name). A control's label is the cut and wrap checks' to judge.
    private static void CheckPlates(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        var plates = new Dictionary<SceneObject, DrawnGraphic>();
        foreach (DrawnGraphic drawn in seen)
        {
            if (drawn is { IsText: false, Graphic: Image, Sprite: null } && drawn.SceneObject.GetComponent<Selectable>() == null)
            {
                plates.TryAdd(drawn.SceneObject, drawn);
            }
        }

        foreach (DrawnGraphic text in seen)
        {
            if (!Readable(text) || text.IsCut || text.SceneObject.Parent is not { } holder || !plates.TryGetValue(holder, out DrawnGraphic plate)
                || plate.Order > text.Order || !scope.Involves(text))
            {
                continue;
            }

            Rect on = plate.Rect;
            Rect letters = text.Rect;
            if (letters.X < on.X - Slack || letters.XMax > on.XMax + Slack)
            {
                findings.Add(new(where, PathOf(text.SceneObject), PastPlate,
                    $"\"{text.Text!.Trim()}\" from {letters.X:0} to {letters.XMax:0} on its plate from {on.X:0} to {on.XMax:0}"));
            }
        }
    }
}
