using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// What the indicator points at and stands among: the control it surrounds, as drawn, and the texts its arrow keeps off.
public partial class TutorialIndicator
{
    // Whether the followed control is drawn otherwise than at the last alignment: resized, or a text of it grown.
    private bool ControlChanged()
    {
        if (!EngineObject.IsAlive(target) || CoreCanvasScene.Get() is not { } scene || AreaOf(scene) is not { } area)
        {
            return false;
        }

        Rect? now = BoxOf(target, area);
        return now is { } box && (MathF.Abs(box.X - controlBox.X) > 0.5f || MathF.Abs(box.Y - controlBox.Y) > 0.5f
            || MathF.Abs(box.XMax - controlBox.XMax) > 0.5f || MathF.Abs(box.YMax - controlBox.YMax) > 0.5f);
    }

    // The box the arrow stays out of, in the area's space: the followed control grown by the ring's margin, else the
    // smallest ring round the point.
    private Rect Clearance(Rect? control, Vector2 point, float toArea)
    {
        if (control is { } box)
        {
            controlBox = box;
            float margin = RingMargin * toArea;
            return MinMax(box.X - margin, box.Y - margin, box.XMax + margin, box.YMax + margin);
        }

        float half = Size.X * StartScale * toArea / 2f;
        return MinMax(point.X - half, point.Y - half, point.X + half, point.Y + half);
    }

    // The rings stand square to the screen whatever the arrow's turn, round the control at the smallest of their
    // pulse, or round the point in the indicator's own size.
    private void LayRings(RectTransform area, Rect? control)
    {
        if (ringsTransform == null)
        {
            return;
        }

        ringsTransform.Rotation = Quaternion.Identity;
        if (control is not { } box || ringsTransform.Parent is not RectTransform parent)
        {
            ringsTransform.LocalPosition = Vector3.Zero;
            ringsTransform.SizeDelta = Size;
            return;
        }

        float toLocal = ScaleOf(area) / MathF.Max(ScaleOf(parent), 1e-6f);
        ringsTransform.Position = area.TransformPoint(new Vector3(box.X + (box.Width / 2f), box.Y + (box.Height / 2f), 0f));
        ringsTransform.SizeDelta = ((box.Size * toLocal) + new Vector2(2f * RingMargin)) / StartScale;
    }

    private float StartScale => circleStartScale > 0f ? circleStartScale : 1f;

    // A control as it is drawn, in the area's space: its rectangle and what of it is drawn past it (a button's name
    // under its face), the whole button when what is pointed at is a part of one (its icon); none for a control gone
    // or without area.
    private Rect? BoxOf(RectTransform? control, RectTransform area)
    {
        if (!EngineObject.IsAlive(control) || control!.Rect.Width <= 0f || control.Rect.Height <= 0f)
        {
            return null;
        }

        Rect box = AreaBox(control, area);
        SceneObject whole = control.SceneObject.GetComponentInParent<Selectable>()?.SceneObject ?? control.SceneObject;
        whole.GetComponentsInChildren(graphics);
        foreach (Graphic graphic in graphics)
        {
            if (!graphic.Enabled || graphic.Color.A <= 0f)
            {
                continue;
            }

            // A text's letters, not its box: a label laid wider than its button to fit two words reaches over the
            // buttons beside it.
            Rect? part = graphic is TextGraphic text
                ? string.IsNullOrWhiteSpace(text.Text) || text.Layout.Bounds.Width <= 0f ? null : AreaBox(text.RectTransform, text.Layout.Bounds, area)
                : AreaBox(graphic.RectTransform, area);
            if (part is { } drawn)
            {
                box = MinMax(MathF.Min(box.X, drawn.X), MathF.Min(box.Y, drawn.Y), MathF.Max(box.XMax, drawn.XMax), MathF.Max(box.YMax, drawn.YMax));
            }
        }

        graphics.Clear();
        return box;
    }

    private static Rect AreaBox(RectTransform rect, RectTransform area) => AreaBox(rect, rect.Rect, area);

    private static Rect AreaBox(RectTransform rect, Rect local, RectTransform area)
    {
        Vector3 a = area.InverseTransformPoint(rect.TransformPoint(new Vector3(local.X, local.Y, 0f)));
        Vector3 b = area.InverseTransformPoint(rect.TransformPoint(new Vector3(local.XMax, local.YMax, 0f)));
        return MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static float ScaleOf(RectTransform transform) => transform.TransformVector(Vector3.UnitX).Length();

    // Whether a text has come, gone or moved since the arrow's side was chosen: a level badge over the city is laid
    // and turned to the camera after the pointer first stands, and an upgrade mark shows when the city's data comes.
    private bool TextsMoved()
    {
        if (CoreCanvasScene.Get() is not { } scene || AreaOf(scene) is not { } area)
        {
            return false;
        }

        CollectTexts(scene, area, seenTexts);
        if (seenTexts.Count != texts.Count)
        {
            return true;
        }

        for (int i = 0; i < texts.Count; i++)
        {
            Rect was = texts[i], now = seenTexts[i];
            if (MathF.Abs(was.X - now.X) > 0.5f || MathF.Abs(was.Y - now.Y) > 0.5f || MathF.Abs(was.XMax - now.XMax) > 0.5f || MathF.Abs(was.YMax - now.YMax) > 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    // The boxes, in the area's space, of the texts drawn now on every canvas, but for the indicator's own: an arrow
    // over a button's or a title's words hid what the step asked the player to read. The labels the scene carries
    // over its structures and places (their level badges, upgrade marks and names) are drawn through the scene's
    // camera: their letters are seen through it onto the screen, and from there into the area.
    private void CollectTexts(CoreCanvasScene scene, RectTransform area, List<Rect> into)
    {
        into.Clear();
        ICanvasCamera? areaCamera = scene.GetCanvas()?.RootCanvas.EventCamera;
        foreach (Canvas canvas in UiSystem.For(Engine).Canvases)
        {
            if (!canvas.IsRootCanvas || !canvas.SceneObject.ActiveInHierarchy || !IsDrawn(canvas))
            {
                continue;
            }

            ICanvasCamera? camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
            bool inWorld = canvas.RenderMode == RenderMode.WorldSpace;
            labels.Clear();
            canvas.SceneObject.GetComponentsInChildren(labels);
            foreach (Label label in labels)
            {
                if (!label.Enabled || label.Color.A <= 0f || string.IsNullOrWhiteSpace(label.Text) || IsTutorials(label))
                {
                    continue;
                }

                // Its letters, not its box: a row's caption laid the row's width wide kept the arrow off empty room.
                Rect letters = label.Layout.Bounds;
                if (SeenBox(label.RectTransform, letters.Width > 0f && letters.Height > 0f ? letters : label.RectTransform.Rect, camera, inWorld, area, areaCamera) is { } box)
                {
                    into.Add(box);
                }
            }
        }

        labels.Clear();
    }

    // A canvas its camera draws: a world-space one needs a camera that is on and whose mask holds the canvas's layer.
    private static bool IsDrawn(Canvas canvas)
    {
        if (canvas.RenderMode == RenderMode.ScreenSpaceOverlay)
        {
            return true;
        }

        return canvas.WorldCamera switch
        {
            null => canvas.RenderMode != RenderMode.WorldSpace,
            Camera camera => camera.IsActiveAndEnabled && (canvas.RenderMode != RenderMode.WorldSpace || LayerMask.Contains(camera.CullingMask, canvas.SceneObject.Layer)),
            _ => true,
        };
    }

    // A rectangle of a rect transform as it shows on the screen, seen through its canvas's camera, taken into the
    // area's space; none when a corner of a label in the world stands behind the camera.
    private static Rect? SeenBox(RectTransform rect, Rect local, ICanvasCamera? camera, bool inWorld, RectTransform area, ICanvasCamera? areaCamera)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[local.Min, new Vector2(local.XMax, local.Y), local.Max, new Vector2(local.X, local.YMax)])
        {
            Vector3 world = rect.TransformPoint(new Vector3(corner, 0f));
            Vector3 screen = camera?.WorldToScreenPoint(world) ?? world;
            if ((inWorld && screen.Z <= 0f) || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, new Vector2(screen.X, screen.Y), areaCamera, out Vector2 at))
            {
                return null;
            }

            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }

        return Rect.FromMinMax(min, max);
    }

    // What the indicator itself carries is read with the arrow; a step's tooltip is read beside it, so the arrow keeps
    // off its words as off any other's (a tooltip laid beside the target stood under the arrow turned towards it).
    private static bool IsTutorials(Label label) => label.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>() is not null;

    private static RectTransform? AreaOf(CoreCanvasScene scene) =>
        scene.GetCanvasChildTransform() as RectTransform ?? scene.GetCanvas()?.SceneObject.EnsureRectTransform();
}
