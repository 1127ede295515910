using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The graphic of an indicator: an arrow that bobs beside its target and turns away from the screen's edges, and
/// rings that pulse outwards.
/// </summary>
public partial class TutorialIndicator : Component
{
    public RectTransform? rectTransform;
    public RectTransform? arrowTransform;
    public float maxMoveDistance = 30f;
    public float timeMultiplier = 4f;
    public float indicatorMaxSizeScale = 1.5f;
    public float circleCycleDuration = 2f;
    public float startAlpha = 1f;
    public float endAlpha;
    public List<TutorialIndicatorCircle> circles = [];

    private readonly List<Rect> texts = [];
    private readonly List<Label> labels = [];
    private Vector3 originalArrowPosition;
    private Vector3 indicatorPosition = new(float.NaN);
    private float circleStartScale;
    private float circleEndScale;

    /// <summary>The indicator's turn about the screen axis, in degrees: 0 with the arrow above its target.</summary>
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

    /// <summary>The world box the arrow covers over its whole bob; false without an arrow.</summary>
    public bool TryGetArrowReach(out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        if (arrowTransform is not { IsDestroyed: false } arrow || arrow.Parent is not RectTransform parent)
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
        if (arrowTransform != null)
        {
            originalArrowPosition = arrowTransform.LocalPosition;
        }

        (circleStartScale, circleEndScale) = TutorialIndicatorCircle.StartAll(circles, circleCycleDuration, startAlpha, endAlpha);
    }

    protected override void FixedUpdate()
    {
        if (arrowTransform != null)
        {
            Vector3 position = arrowTransform.LocalPosition;
            position.Y = originalArrowPosition.Y + (maxMoveDistance * MathF.Sin(timeMultiplier * (float)Time.FixedTime));
            arrowTransform.LocalPosition = position;
        }

        if (Vector3.DistanceSquared(Transform.Position, indicatorPosition) >= 1e-10f || float.IsNaN(indicatorPosition.X))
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
        CollectTexts(area);
        ArrowRotation = ChooseRotation(new Vector2(local.X, local.Y), area.Rect, rectTransform.Pivot.Y, rectTransform.Rect.Height,
            arrowTransform.Rect.Size, arrowTransform.Pivot.X, maxMoveDistance, texts);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArrowRotation * MathF.PI / 180f);
    }

    /// <summary>
    /// The turn that keeps the arrow inside <paramref name="area"/> and off every text shown there
    /// (<paramref name="texts"/>, in the area's space): the turn <see cref="ChooseRotation(Vector2, Rect, float, float, Vector2, float, float)"/>
    /// gives when its arrow, over the whole of its bob, covers no text; else the first of above, beside (left, then
    /// right) and below that stays inside and covers none; when no side is clear, the one inside that covers the least
    /// of the texts (a badge's corner before a title), or that first turn.
    /// </summary>
    public static float ChooseRotation(Vector2 point, Rect area, float pivotY, float height, Vector2 arrowSize, float arrowPivotX, float bob, IReadOnlyList<Rect> texts)
    {
        float first = ChooseRotation(point, area, pivotY, height, arrowSize, arrowPivotX, bob);
        if (texts.Count == 0)
        {
            return first;
        }

        float best = first, leastCovered = float.MaxValue;
        foreach (float rotation in (ReadOnlySpan<float>)[first, 0f, 90f, -90f, 180f])
        {
            Rect reach = ArrowReach(point, rotation, pivotY * height, arrowSize, arrowPivotX, bob);
            if (!Inside(reach, area))
            {
                continue;
            }

            float covered = Covered(reach, texts);
            if (covered <= 0f)
            {
                return rotation;
            }

            if (covered < leastCovered)
            {
                (best, leastCovered) = (rotation, covered);
            }
        }

        return best;
    }

    /// <summary>
    /// The area the arrow sweeps over its bob at a turn, in the area's space (y up): a turn of 0 stands it above the
    /// point, 90 to its left, -90 to its right and 180 below it, <paramref name="gap"/> from the point at rest.
    /// </summary>
    public static Rect ArrowReach(Vector2 point, float rotation, float gap, Vector2 arrowSize, float arrowPivotX, float bob)
    {
        float near = gap - bob, far = gap + arrowSize.Y + bob;
        float before = arrowSize.X * arrowPivotX, after = arrowSize.X * (1f - arrowPivotX);
        return rotation switch
        {
            180f => MinMax(point.X - after, point.Y - far, point.X + before, point.Y - near),
            90f => MinMax(point.X - far, point.Y - before, point.X - near, point.Y + after),
            -90f => MinMax(point.X + near, point.Y - after, point.X + far, point.Y + before),
            _ => MinMax(point.X - before, point.Y + near, point.X + after, point.Y + far),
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

    // The boxes, in the area's space, of the texts the screen canvases show now, but for the tutorial's own: an arrow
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

    // The step's own words (its tooltip, which stands beside the arrow) are what the arrow is read with, not over.
    private static bool IsTutorials(Label label) =>
        label.SceneObject.GetComponentInParent<TutorialIndicatorOverlay>() is not null || label.SceneObject.GetComponentInParent<TutorialTooltipPanel>() is not null;

    private static RectTransform? AreaOf(CoreCanvasScene scene) =>
        scene.GetCanvasChildTransform() as RectTransform ?? scene.GetCanvas()?.SceneObject.EnsureRectTransform();
}
