using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The graphic of an indicator: an arrow that bobs beside its target and turns away from the screen's edges, and
/// rings that pulse outwards.
/// </summary>
public partial class TutorialIndicator : Component
{
    public RectTransform? rectTransform;
    public RectTransform? arrowTransform;
    public RectTransform? ringsTransform;
    public float maxMoveDistance = 30f;
    public float timeMultiplier = 4f;
    public float indicatorMaxSizeScale = 1.5f;
    public float circleCycleDuration = 2f;
    public float startAlpha = 1f;
    public float endAlpha;
    public List<TutorialIndicatorCircle> circles = [];

    private readonly List<Rect> texts = [];
    private readonly List<Label> labels = [];
    private readonly List<Graphic> graphics = [];
    private Vector3 originalArrowPosition;
    private Vector3 indicatorPosition = new(float.NaN);
    private RectTransform? target;
    private Rect controlBox;
    private bool aligned;
    private float circleStartScale;
    private float circleEndScale;

    /// <summary>The indicator's turn about the screen axis, in degrees: 0 with the arrow above its target; kept while the arrow is put away.</summary>
    public float ArrowRotation { get; private set; }

    /// <summary>Sizes the indicator to a target: a square of the target's smaller side, at most its own size times the scale.</summary>
    public void Init(Vector2 size)
    {
        if (size.X == 0f || size.Y == 0f || rectTransform == null)
        {
            return;
        }

        float side = MathF.Min(size.X, size.Y);
        Vector2 largest = rectTransform.SizeDelta * indicatorMaxSizeScale;
        rectTransform.SizeDelta = side < largest.X ? new Vector2(side, side) : largest;
        SetArrowAlignment();
    }

    /// <summary>Realigns the arrow for a target rectangle; a rectangle without area keeps the last turn.</summary>
    public void Init(Rect rect)
    {
        if (rect.Width != 0f && rect.Height != 0f)
        {
            SetArrowAlignment();
        }
    }

    /// <summary>
    /// Surrounds a control: the rings are laid round its rectangle and the arrow stands beside them, clear of it. The
    /// indicator is pointed at a point of the control (its overlay follows it); without one it surrounds that point.
    /// </summary>
    public void Surround(RectTransform? control)
    {
        target = control;
        Init(control?.Rect ?? default);
    }

    /// <summary>The world box the arrow covers over its whole bob; false without an arrow, or with it put away for want of room.</summary>
    public bool TryGetArrowReach(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        if (arrowTransform is not { IsDestroyed: false } arrow || !arrow.SceneObject.ActiveSelf || arrow.Parent is not RectTransform parent)
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        arrow.GetWorldCorners(corners);
        Vector3 up = parent.TransformVector(Vector3.UnitY);
        float bob = arrow.LocalPosition.Y - originalArrowPosition.Y;
        foreach (Vector3 corner in corners)
        {
            foreach (float shift in (ReadOnlySpan<float>)[-bob - maxMoveDistance, -bob + maxMoveDistance])
            {
                min = Vector3.Min(min, corner + (up * shift));
                max = Vector3.Max(max, corner + (up * shift));
            }
        }

        return true;
    }

    protected override void Awake()
    {
        rectTransform ??= SceneObject.EnsureRectTransform();
        if (arrowTransform != null && !aligned)
        {
            originalArrowPosition = arrowTransform.LocalPosition;
        }

        (circleStartScale, circleEndScale) = TutorialIndicatorCircle.StartAll(circles, circleCycleDuration, startAlpha, endAlpha);

        // Aligned before it woke, it knew no ring scale yet: the first step lays it again.
        indicatorPosition = new Vector3(float.NaN);
    }

    protected override void FixedUpdate()
    {
        if (arrowTransform != null)
        {
            Vector3 position = arrowTransform.LocalPosition;
            position.Y = originalArrowPosition.Y + (maxMoveDistance * MathF.Sin(timeMultiplier * (float)Time.FixedTime));
            arrowTransform.LocalPosition = position;
        }

        if (Vector3.DistanceSquared(Transform.Position, indicatorPosition) >= 1e-10f || float.IsNaN(indicatorPosition.X) || ControlChanged())
        {
            SetArrowAlignment();
        }
    }

    private void SetArrowAlignment()
    {
        indicatorPosition = Transform.Position;
        if (CoreCanvasScene.Get() is not { } scene || AreaOf(scene) is not { } area || rectTransform == null || arrowTransform == null)
        {
            return;
        }

        Vector3 local = area.InverseTransformPoint(indicatorPosition);
        var point = new Vector2(local.X, local.Y);
        float toArea = ScaleOf(rectTransform) / MathF.Max(ScaleOf(area), 1e-6f);
        Rect? box = BoxOf(target, area);
        Rect clear = Clearance(box, point, toArea);
        CollectTexts(area);
        float? turn = ChooseRotation(point, area.Rect, clear, arrowTransform.Rect.Size * toArea, arrowTransform.Pivot.X, maxMoveDistance * toArea, texts);
        arrowTransform.SceneObject.SetActive(turn != null);
        ArrowRotation = turn ?? ArrowRotation;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArrowRotation * MathF.PI / 180f);

        // The arrow rests a bob's reach beyond the rings, so that at the near end of its bob it touches them.
        float beyond = ArrowRotation switch
        {
            180f => point.Y - clear.Y,
            90f => point.X - clear.X,
            -90f => clear.XMax - point.X,
            _ => clear.YMax - point.Y,
        };
        float rest = (beyond / toArea) + maxMoveDistance + (arrowTransform.Rect.Height * arrowTransform.Pivot.Y);
        float bob = aligned ? arrowTransform.LocalPosition.Y - originalArrowPosition.Y : 0f;
        aligned = true;
        originalArrowPosition = new Vector3(0f, rest, originalArrowPosition.Z);
        arrowTransform.LocalPosition = originalArrowPosition + new Vector3(0f, bob, 0f);
        LayRings(area, box);
    }

    // The box the arrow stays out of, in the area's space: the followed control grown by the ring's margin, else the
    // smallest ring round the point.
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

    /// <summary>
    /// The turn that stands the arrow beside <paramref name="clear"/> (what it points at and its ring, in the area's
    /// space), inside <paramref name="area"/> and off every text shown there (<paramref name="texts"/>): the turn
    /// <see cref="ChooseRotation(Vector2, Rect, float, float, Vector2, float, float)"/> gives when its arrow, over the
    /// whole of its bob, stays inside and covers no text; else the first of above, beside (left, then right) and below
    /// that does. None when no side has the room: the ring then marks the target alone.
    /// </summary>
    public static float? ChooseRotation(Vector2 point, Rect area, Rect clear, Vector2 arrowSize, float arrowPivotX, float bob, IReadOnlyList<Rect> texts)
    {
        float first = ChooseRotation(point, area, 1f, clear.YMax - point.Y + bob, arrowSize, arrowPivotX, bob);
        foreach (float rotation in (ReadOnlySpan<float>)[first, 0f, 90f, -90f, 180f])
        {
            Rect reach = ArrowReach(point, rotation, clear, arrowSize, arrowPivotX, bob);
            if (Inside(reach, area) && Covered(reach, texts) <= 0f)
            {
                return rotation;
            }
        }

        return null;
    }

    /// <summary>
    /// The area the arrow sweeps over its bob at a turn, in the area's space (y up): a turn of 0 stands it above
    /// <paramref name="clear"/>, 90 to its left, -90 to its right and 180 below it, in line with the point, touching
    /// the box at the near end of its bob.
    /// </summary>
    public static Rect ArrowReach(Vector2 point, float rotation, Rect clear, Vector2 arrowSize, float arrowPivotX, float bob)
    {
        float length = arrowSize.Y + (2f * bob);
        float before = arrowSize.X * arrowPivotX, after = arrowSize.X * (1f - arrowPivotX);
        return rotation switch
        {
            180f => MinMax(point.X - after, clear.Y - length, point.X + before, clear.Y),
            90f => MinMax(clear.X - length, point.Y - before, clear.X, point.Y + after),
            -90f => MinMax(clear.XMax, point.Y - after, clear.XMax + length, point.Y + before),
            _ => MinMax(point.X - before, clear.YMax, point.X + after, clear.YMax + length),
        };
    }

    /// <summary>
    /// The turn that keeps the arrow inside <paramref name="area"/>: above the target unless it would leave the top;
    /// then below it, or beside it near a top corner. An arrow that fits under the top but leaves a side turns away
    /// from that side.
    /// </summary>
    public static float ChooseRotation(Vector2 point, Rect area, float pivotY, float height, Vector2 arrowSize, float arrowPivotX, float bob)
    {
        float top = point.Y + (pivotY * height) + arrowSize.Y + bob;
        float left = point.X - (arrowSize.X * arrowPivotX);
        float right = point.X + (arrowSize.X * arrowPivotX);
        bool outLeft = left < area.X;
        bool outRight = right > area.XMax;
        if (top > area.YMax)
        {
            return outLeft ? -90f : outRight ? 90f : 180f;
        }

        return outRight ? 90f : outLeft ? -90f : 0f;
    }

    private static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => Rect.FromMinMax(new Vector2(xMin, yMin), new Vector2(xMax, yMax));

    private static bool Inside(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    // How much of the texts' boxes the reach covers, in the area's square units.
    private static float Covered(Rect reach, IReadOnlyList<Rect> texts)
    {
        float covered = 0f;
        foreach (Rect text in texts)
        {
            float width = MathF.Min(reach.XMax, text.XMax) - MathF.Max(reach.X, text.X);
            float height = MathF.Min(reach.YMax, text.YMax) - MathF.Max(reach.Y, text.Y);
            if (width > 0f && height > 0f)
            {
                covered += width * height;
            }
        }

        return covered;
    }

    // The boxes, in the area's space, of the texts the screen canvases show now, but for the indicator's own: an arrow
    // over a button's or a title's words hid what the step asked the player to read.
    private void CollectTexts(RectTransform area)
    {
        texts.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (Canvas canvas in UiSystem.For(Engine).Canvases)
        {
            if (!canvas.IsRootCanvas || canvas.RenderMode == RenderMode.WorldSpace || !canvas.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            labels.Clear();
            canvas.SceneObject.GetComponentsInChildren(labels);
            foreach (Label label in labels)
            {
                if (!label.Enabled || label.Color.A <= 0f || string.IsNullOrWhiteSpace(label.Text) || IsTutorials(label))
                {
                    continue;
                }

                label.RectTransform.GetWorldCorners(corners);
                Vector3 a = area.InverseTransformPoint(corners[0]), b = area.InverseTransformPoint(corners[2]);
                texts.Add(MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
            }
        }

        labels.Clear();
    }

    // What the indicator itself carries is read with the arrow; a step's tooltip is read beside it, so the arrow keeps
    // off its words as off any other's (a tooltip laid beside the target stood under the arrow turned towards it).
    private static bool IsTutorials(Label label) => label.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>() is not null;

    private static RectTransform? AreaOf(CoreCanvasScene scene) =>
        scene.GetCanvasChildTransform() as RectTransform ?? scene.GetCanvas()?.SceneObject.EnsureRectTransform();
}
