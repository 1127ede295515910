using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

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
        ArrowRotation = ChooseRotation(new Vector2(local.X, local.Y), area.Rect, rectTransform.Pivot.Y, rectTransform.Rect.Height,
            arrowTransform.Rect.Size, arrowTransform.Pivot.X, maxMoveDistance);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArrowRotation * MathF.PI / 180f);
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

    private static RectTransform? AreaOf(CoreCanvasScene scene) =>
        scene.GetCanvasChildTransform() as RectTransform ?? scene.GetCanvas()?.SceneObject.EnsureRectTransform();
}
