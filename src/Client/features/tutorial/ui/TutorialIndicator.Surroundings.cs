using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// What the indicator points at and stands among: the control it surrounds, as drawn, and the texts its arrow keeps off.
public partial class TutorialIndicator
{
    // Whether the followed control or thing is drawn otherwise than at the last alignment: resized, a text of it
    // grown, or seen from elsewhere.
    private bool ControlChanged()
    {
        if ((!EngineObject.IsAlive(target) && !EngineObject.IsAlive(drawnTarget)) || CoreCanvasScene.Get() is not { } scene || AreaOf(scene) is not { } area)
        {
            return false;
        }

        Rect? now = TargetBox(scene, area);
        return now is { } box && (MathF.Abs(box.X - controlBox.X) > 0.5f || MathF.Abs(box.Y - controlBox.Y) > 0.5f
            || MathF.Abs(box.XMax - controlBox.XMax) > 0.5f || MathF.Abs(box.YMax - controlBox.YMax) > 0.5f);
    }

    // What the indicator surrounds, in the area's space: the followed control, else the followed thing of the scene.
    private Rect? TargetBox(CoreCanvasScene scene, RectTransform area) => EngineObject.IsAlive(target) ? BoxOf(target, area)
        : EngineObject.IsAlive(drawnTarget) ? FootprintOf(drawnTarget!, area, scene.GetCanvas()?.RootCanvas.EventCamera) : null;

    // A thing of the scene as the player sees it, in the area's space: the box round the corners of its meshes'
    // bounds seen through the active camera, and round the letters of the texts it carries (its level badge), so
    // that they are read through the ring's clear inside. A ring of the indicator's own size at a structure's middle
    // was lost against the structure's walls. None without a mesh shown, or with a corner behind the camera.
    private Rect? FootprintOf(Transform thing, RectTransform area, ICanvasCamera? areaCamera)
    {
        if (CameraManager.Instance?.GetActiveCamera() is not { } camera)
        {
            return null;
        }

        thing.SceneObject.GetComponentsInChildren(meshes);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool seen = false;
        foreach (MeshRenderer mesh in meshes)
        {
            if (!mesh.IsActiveAndEnabled)
            {
                continue;
            }

            Bounds bounds = mesh.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var world = new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                Vector3 screen = camera.WorldToScreenPoint(world);
                if (screen.Z <= 0f || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, new Vector2(screen.X, screen.Y), areaCamera, out Vector2 at))
                {
                    meshes.Clear();
                    return null;
                }

                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
                seen = true;
            }
        }

        meshes.Clear();
        if (!seen)
        {
            return null;
        }

        labels.Clear();
        thing.SceneObject.GetComponentsInChildren(labels);
        foreach (Label label in labels)
        {
            if (label.Canvas?.RootCanvas is { } canvas && IsDrawn(canvas) && LettersSeen(label, canvas, area, areaCamera) is { } letters)
            {
                min = Vector2.Min(min, letters.Min);
                max = Vector2.Max(max, letters.Max);
            }
        }

        labels.Clear();
        return Rect.FromMinMax(min, max);
    }

    // The box the arrow stays out of, in the area's space: the ring round the followed control or thing at the
    // smallest of its pulse, else the smallest ring round the point.
    private Rect Clearance(Rect? control, Vector2 point, float toArea, Rect screen)
    {
        if (control is { } box)
        {
            controlBox = box;
            return RingBox(box, toArea, screen);
        }

        float half = Size.X * StartScale * toArea / 2f;
        return MinMax(point.X - half, point.Y - half, point.X + half, point.Y + half);
    }

    // The ring round a target's box at the smallest of its pulse: the box grown by the ring's margin on each side, or
    // by less (or, round a thing of the scene, more) on a side where the ring's band, while the ring is still bright, would lie over the letters of
    // a text (a neighbour's level badge standing on the edge of a structure, the caption of the button beside it) or
    // over a control beside it (the ring on the objectives' "…" cut into the ">>" next to it), or out past the
    // screen's edge (the back button in a window's corner); less down to a control's edge, never inside it, so that
    // the ring holds the whole of what it points at (inside a thing's edge, by no more than a quarter of its box). Where no margin keeps the band off them as the ring grows, the side
    // is pinned: the ring grows away from it (a carrier's card with the picker's Select just under it). A side with no
    // room either way takes the margin whose band lies over the least of the texts and controls, the screen's edge
    // aside (a caption on the screen's bottom edge is still held).
    private Rect RingBox(Rect box, float toArea, Rect screen)
    {
        float band = TutorialIndicatorCircle.RingWidth * StartScale * toArea;
        float grow = MathF.Max(0f, (circleEndScale / StartScale) - 1f) * Easing.Evaluate(Tween.DefaultEase, BrightShare);
        Span<float> margins = [RingMargin * toArea, RingMargin * toArea, RingMargin * toArea, RingMargin * toArea];
        pinned = 0;
        for (int side = 0; side < margins.Length; side++)
        {
            bool across = (pinned & (1 << ((side + 2) % 4))) != 0;
            (margins[side], bool pin) = SideMargin(box, margins, side, band, grow, toArea, screen, across ? 2f : 1f, !across);
            if (pin)
            {
                pinned |= 1 << side;
                if (side >= 2)
                {
                    // The side across, laid already, now takes the whole of the growth.
                    margins[side - 2] = SideMargin(box, margins, side - 2, band, grow, toArea, screen, 2f, false).Margin;
                }
            }
        }

        return MinMax(box.X - margins[0], box.Y - margins[1], box.XMax + margins[2], box.YMax + margins[3]);
    }

    // One side's margin, its band sweeping <paramref name="outward"/> halves of the growth: the first of the margins
    // tried whose band keeps off the texts and controls and inside the screen; else, when it may be pinned, the first
    // that does so pinned; else, the screen's edge aside, the one whose band lies over the least of the texts and then
    // of the controls: a band over the face of the button beside hides less than one over its words.
    private (float Margin, bool Pin) SideMargin(Rect box, Span<float> margins, int side, float band, float grow, float toArea, Rect screen, float outward, bool mayPin)
    {
        (float Margin, bool Pin) best = (RingMargin * toArea, false);
        (float Texts, float Controls) least = (float.MaxValue, float.MaxValue);
        (float Margin, bool Pin)? pinnedClear = null;
        float deepest = (side % 2 == 0 ? box.Width : box.Height) / 4f;
        foreach (float share in EngineObject.IsAlive(target) ? ControlMarginShares : ThingMarginShares)
        {
            margins[side] = share * RingMargin * toArea;
            if (-margins[side] > deepest)
            {
                continue;
            }

            bool onScreen = OnScreen(box, margins, side, screen);
            foreach (bool pin in (ReadOnlySpan<bool>)[false, true])
            {
                if (pin && !mayPin)
                {
                    continue;
                }

                (float texts, float controls) = BandCovers(box, margins, side, band, grow, pin ? 0f : outward);
                bool clear = texts + controls <= 0f && onScreen;
                if (clear && !pin)
                {
                    return (margins[side], false);
                }

                if (clear)
                {
                    pinnedClear ??= (margins[side], true);
                }
                else if (texts < least.Texts || (texts == least.Texts && controls < least.Controls))
                {
                    least = (texts, controls);
                    best = (margins[side], pin);
                }
            }
        }

        return pinnedClear ?? best;
    }

    // How much of the texts, and of the controls, one side's band lies over. A control is kept off by the side that
    // faces it alone: the corners of the top's band, grown over the button beside, took the top's margin up into the
    // words above.
    private (float Texts, float Controls) BandCovers(Rect box, ReadOnlySpan<float> margins, int side, float band, float grow, float outward)
    {
        Rect strip = BandStrip(box, margins, side, band, grow, outward);
        Rect facing = side % 2 == 0 ? MinMax(strip.X, box.Y, strip.XMax, box.YMax) : MinMax(box.X, strip.Y, box.XMax, strip.YMax);
        return (Covered(strip, texts), Covered(facing, controls));
    }

    // Whether one side of the ring (left, bottom, right, top) stands inside the screen.
    private static bool OnScreen(Rect box, ReadOnlySpan<float> margins, int side, Rect screen) => side switch
    {
        0 => box.X - margins[0] >= screen.X,
        1 => box.Y - margins[1] >= screen.Y,
        2 => box.XMax + margins[2] <= screen.XMax,
        _ => box.YMax + margins[3] <= screen.YMax,
    };

    // What one side's band (left, bottom, right, top) sweeps from the smallest of the pulse until it has grown by
    // <paramref name="grow"/> of its size: about its middle, the side moving out by <paramref name="outward"/> halves
    // of that growth (none pinned, both with the side across pinned).
    private static Rect BandStrip(Rect box, ReadOnlySpan<float> margins, int side, float band, float grow, float outward)
    {
        Rect ring = MinMax(box.X - margins[0], box.Y - margins[1], box.XMax + margins[2], box.YMax + margins[3]);
        Vector2 centre = ring.Center, half = ring.Size * (1f + grow) / 2f, outwards = ring.Size * grow / 2f * outward;
        Rect far = Rect.FromMinMax(centre - half, centre + half);
        return side switch
        {
            0 => MinMax(ring.X - outwards.X, far.Y, ring.X + band, far.YMax),
            1 => MinMax(far.X, ring.Y - outwards.Y, far.XMax, ring.Y + band),
            2 => MinMax(ring.XMax - band, far.Y, ring.XMax + outwards.X, far.YMax),
            _ => MinMax(far.X, ring.YMax - band, far.XMax, ring.YMax + outwards.Y),
        };
    }

    // The rings stand square to the screen whatever the arrow's turn, round the control or thing at the smallest of
    // their pulse as <paramref name="ring"/> (in the area's space) lays it, or round the point in the indicator's own
    // size.
    private void LayRings(RectTransform area, Rect? ring)
    {
        if (ringsTransform == null)
        {
            return;
        }

        ringsTransform.Rotation = Quaternion.Identity;
        if (ring is not { } laid || ringsTransform.Parent is not RectTransform parent)
        {
            SetRingPivots(new Vector2(0.5f, 0.5f));
            PulseInPlace(false);
            ringsTransform.LocalPosition = Vector3.Zero;
            ringsTransform.SizeDelta = Size;
            return;
        }

        // The rings grow away from an edge near them rather than out past it: the frame round the back button in a
        // window's corner was cut by the screen's edge as it pulsed.
        Rect screen = area.Rect, box = laid;
        float grow = MathF.Max(0f, (circleEndScale / StartScale) - 1f);
        var pivot = new Vector2(
            (pinned & 1) != 0 ? 0f : (pinned & 4) != 0 ? 1f : GrowthPivot(box.X, box.Width, screen.X, screen.XMax, grow),
            (pinned & 2) != 0 ? 0f : (pinned & 8) != 0 ? 1f : GrowthPivot(box.Y, box.Height, screen.Y, screen.YMax, grow));
        SetRingPivots(pivot);

        // Grown about any point but its middle, a pulsing ring swept off to one side of the control (over "Idle" and
        // the card beside the Farm's), a second grey frame standing off what it pointed at: such rings pulse where
        // they start instead.
        PulseInPlace(pivot != new Vector2(0.5f, 0.5f));
        Vector2 full = box.Size / StartScale;
        Vector2 from = box.Min + (pivot * box.Size) - (pivot * full);
        float toLocal = ScaleOf(area) / MathF.Max(ScaleOf(parent), 1e-6f);
        ringsTransform.Position = area.TransformPoint(new Vector3(from + (full / 2f), 0f));
        ringsTransform.SizeDelta = full * toLocal;
    }

    // The point of a ring, along one axis, it grows about: its middle, or as far towards an edge as keeps the grown
    // ring off that edge; with no room either side, halfway between the two.
    private static float GrowthPivot(float from, float size, float min, float max, float grow)
    {
        if (grow <= 0f || size <= 0f)
        {
            return 0.5f;
        }

        float most = (from - min) / (size * grow), least = 1f - ((max - from - size) / (size * grow));
        float pivot = least > most ? (least + most) / 2f : MathF.Min(MathF.Max(0.5f, least), most);
        return Math.Clamp(pivot, 0f, 1f);
    }

    private void PulseInPlace(bool inPlace)
    {
        foreach (TutorialIndicatorCircle circle in circles)
        {
            circle.InPlace = inPlace;
        }
    }

    private void SetRingPivots(Vector2 pivot)
    {
        for (int i = 0; i < ringsTransform!.ChildCount; i++)
        {
            if (ringsTransform.GetChild(i) is RectTransform ring)
            {
                ring.Pivot = pivot;
            }
        }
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

            labels.Clear();
            canvas.SceneObject.GetComponentsInChildren(labels);
            foreach (Label label in labels)
            {
                if (!IsTutorials(label) && LettersSeen(label, canvas, area, areaCamera) is { } box)
                {
                    into.Add(box);
                }
            }

            icons.Clear();
            canvas.SceneObject.GetComponentsInChildren(icons);
            foreach (Image icon in icons)
            {
                if (!IsTutorials(icon) && IconSeen(icon, canvas, area, areaCamera) is { } box)
                {
                    into.Add(box);
                }
            }
        }

        labels.Clear();
        icons.Clear();
    }

    // The boxes, in the area's space, of the controls shown on the screen's canvases that take presses, but for the
    // indicator's own and for those at the target's middle (the target itself and what holds it): the arrow stands
    // out past none of them from its ring.
    private void CollectControls(CoreCanvasScene scene, RectTransform area, Vector2 aimed)
    {
        controls.Clear();
        ICanvasCamera? areaCamera = scene.GetCanvas()?.RootCanvas.EventCamera;
        foreach (Canvas canvas in UiSystem.For(Engine).Canvases)
        {
            if (!IsShownScreenCanvas(canvas))
            {
                continue;
            }

            selectables.Clear();
            canvas.SceneObject.GetComponentsInChildren(selectables);
            foreach (Selectable control in selectables)
            {
                if (control.IsActiveAndEnabled && control.IsInteractable() && control.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>() is null
                    && control.SceneObject.Transform is RectTransform rect
                    && SeenOnScreen(rect, canvas, area, areaCamera) is { } box
                    && !box.Contains(aimed))
                {
                    controls.Add(box);
                }
            }
        }

        selectables.Clear();
    }

    // The boxes, in the area's space, of the panels shown on the screen's canvases that hold a text or an icon, but
    // for the indicator's own and those at the target's middle (the window, the row or the list that holds it): the
    // arrow stands in and out past none of them. A picture holding nothing (a plain background) is stood over.
    private void CollectHolders(CoreCanvasScene scene, RectTransform area, Vector2 aimed)
    {
        holders.Clear();
        ICanvasCamera? areaCamera = scene.GetCanvas()?.RootCanvas.EventCamera;
        foreach (Canvas canvas in UiSystem.For(Engine).Canvases)
        {
            if (!IsShownScreenCanvas(canvas))
            {
                continue;
            }

            icons.Clear();
            canvas.SceneObject.GetComponentsInChildren(icons);
            foreach (Image panel in icons)
            {
                if (panel.Enabled && panel.Color.A > 0f && panel.SceneObject.ActiveInHierarchy && !IsTutorials(panel)
                    && SeenOnScreen(panel.RectTransform, canvas, area, areaCamera) is { } box
                    && (box.Width > IconSide || box.Height > IconSide) && !box.Contains(aimed) && HoldsAny(box, texts))
                {
                    holders.Add(box);
                }
            }
        }

        icons.Clear();
    }

    private static bool HoldsAny(Rect panel, List<Rect> texts)
    {
        foreach (Rect text in texts)
        {
            if (text.X >= panel.X && text.Y >= panel.Y && text.XMax <= panel.XMax && text.YMax <= panel.YMax)
            {
                return true;
            }
        }

        return false;
    }

    // A picture of icon size is read like a text: a word drawn inside it (a placeholder's), an icon's meaning, or a
    // neighbouring roster portrait the arrow would seem to point at. Backgrounds and frames, larger than an icon, are
    // stood over as before.
    internal static Rect? IconSeen(Image icon, Canvas canvas, RectTransform area, ICanvasCamera? areaCamera)
    {
        if (!icon.Enabled || icon.Color.A <= 0f || icon.ActiveSprite is null || !icon.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        ICanvasCamera? camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
        return SeenBox(icon.RectTransform, icon.RectTransform.Rect, camera, canvas.RenderMode == RenderMode.WorldSpace, area, areaCamera) is { } box
            && box.Width > 0f && box.Height > 0f && box.Width <= IconSide && box.Height <= IconSide ? box : null;
    }

    // A shown text's letters, not its box (a row's caption laid the row's width wide kept the arrow off empty room),
    // seen through its root canvas's camera into the area; none for a text hidden or empty.
    internal static Rect? LettersSeen(Label label, Canvas canvas, RectTransform area, ICanvasCamera? areaCamera)
    {
        if (!label.Enabled || label.Color.A <= 0f || string.IsNullOrWhiteSpace(label.Text))
        {
            return null;
        }

        ICanvasCamera? camera = canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera;
        Rect letters = label.Layout.Bounds;
        return SeenBox(label.RectTransform, letters.Width > 0f && letters.Height > 0f ? letters : label.RectTransform.Rect, camera, canvas.RenderMode == RenderMode.WorldSpace, area, areaCamera);
    }

    // A canvas its camera draws: a world-space one needs a camera that is on and whose mask holds the canvas's layer.
    // A root canvas of the screen (not one in the world) that is shown and drawn: the canvases whose controls and
    // panels the arrow keeps clear of.
    internal static bool IsShownScreenCanvas(Canvas canvas) =>
        canvas.IsRootCanvas && canvas.SceneObject.ActiveInHierarchy && IsDrawn(canvas) && canvas.RenderMode != RenderMode.WorldSpace;

    // The box of a part of a screen canvas, in the area's space.
    internal static Rect? SeenOnScreen(RectTransform rect, Canvas canvas, RectTransform area, ICanvasCamera? areaCamera) =>
        SeenBox(rect, rect.Rect, canvas.RenderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.WorldCamera, false, area, areaCamera);

    internal static bool IsDrawn(Canvas canvas)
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
    internal static bool IsTutorials(Graphic graphic) => graphic.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>() is not null;

    internal static RectTransform? AreaOf(CoreCanvasScene scene) =>
        scene.GetCanvasChildTransform() as RectTransform ?? scene.GetCanvas()?.SceneObject.EnsureRectTransform();
}
