using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    // The share of a label's letters that a control drawn over their cut-off part must cover: an arrow's edge that
    // brushes the last letter of a tab is not yet standing over it.
    private const float CutUnderShare = 0.05f;

    // A list's viewport cuts its rows as they scroll out, and the cut check lets that pass; but a button's label cut
    // by the viewport where a control stands over the cut-off part (a tab half under the strip's scroll
    // arrow) is the strip's layout cutting its own tab, which the player reads as another word ("Shard" for
    // "Shards"). The list's own parts (its scroll bars) stand over the rows by design.
    private static void CheckCutLabels(List<DrawnGraphic> seen, int[] hiddenAt, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        for (int i = 0; i < seen.Count; i++)
        {
            DrawnGraphic label = seen[i];
            if (!Readable(label) || !label.IsCut || label.ClipOwner is not { } owner || !ScreenLintChecks.IsListViewport(owner)
                || label.SceneObject.GetComponentInParent<Button>() is not { } button || LabelFace(button, label, seen) == null)
            {
                continue;
            }

            SceneObject list = owner.GetComponent<ScrollRect>() != null ? owner : owner.Parent ?? owner;
            Rect letters = label.Rect;
            Rect shown = label.Shown;
            // The cut-off part is not drawn, so what stands there stands over it whichever is drawn first: an earlier
            // graphic counts while nothing has laid it behind before the label.
            for (int j = 0; j < hiddenAt[i]; j++)
            {
                DrawnGraphic over = seen[j];
                if (j == i || (j < i && hiddenAt[j] <= i) || Together(label, over) || UiTestPaths.IsAtOrBelow(over.SceneObject, list) || !scope.Involves(label, over) || scope.IsPointer(over)
                    || (over.Graphic is not Image && !Readable(over)) || over.Alpha < Seen * 2f || Area(over.Shown) > AroundTimes * Area(letters))
                {
                    continue;
                }

                float offCut = Common(over.Shown, letters) - Common(over.Shown, shown);
                if (offCut >= CutUnderShare * Area(letters))
                {
                    findings.Add(new(where, PathOf(label.SceneObject) + " under " + PathOf(over.SceneObject), CutUnderControl,
                        $"\"{label.Text!.Trim()}\" cut by {PathOf(owner)} under {PathOf(over.SceneObject)}"));
                    break;
                }
            }
        }
    }
}
