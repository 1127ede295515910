using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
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
    private readonly List<Rect> seenTexts = [];
    private readonly List<Rect> controls = [];
    private readonly List<Rect> holders = [];
    private readonly List<Selectable> selectables = [];
    private readonly List<Label> labels = [];
    private readonly List<Image> icons = [];
    private readonly List<Graphic> graphics = [];
    private readonly List<MeshRenderer> meshes = [];
    private Vector3 originalArrowPosition;
    private Vector3 indicatorPosition = new(float.NaN);
    private RectTransform? target;
    private Transform? drawnTarget;
    private Rect controlBox;
    private bool aligned;
    private float circleStartScale;
    private float circleEndScale;

    // The sides of the ring (bits 1 left, 2 bottom, 4 right, 8 top) it grows away from, as its last laying chose.
    private int pinned;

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
        drawnTarget = null;
        Init(control?.Rect ?? default);
    }

    /// <summary>
    /// Surrounds a thing of the 3D scene (a structure, a place on the map): the rings are laid round its shape as the
    /// scene's camera shows it, and the arrow stands beside them, clear of it. Without a drawn shape the rings
    /// surround the indicator's point.
    /// </summary>
    public void SurroundInScene(Transform? thing)
    {
        target = null;
        drawnTarget = thing;
        SetArrowAlignment();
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

        (circleStartScale, circleEndScale) = TutorialIndicatorCircle.StartAll(circles, circleCycleDuration, PulseFrom, startAlpha, endAlpha);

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

        if (Vector3.DistanceSquared(Transform.Position, indicatorPosition) >= 1e-10f || float.IsNaN(indicatorPosition.X) || ControlChanged() || TextsMoved())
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
        Rect? box = TargetBox(scene, area);
        CollectTexts(scene, area, texts);
        CollectControls(scene, area, box?.Center ?? point);
        CollectHolders(scene, area, box?.Center ?? point);
        Rect clear = Clearance(box, point, toArea, area.Rect);
        (float Rotation, float Away)? stand = ChooseRotation(point, area.Rect, clear, arrowTransform.Rect.Size * toArea, arrowTransform.Pivot.X, maxMoveDistance * toArea, texts, controls, holders);
        arrowTransform.SceneObject.SetActive(stand != null);
        ArrowRotation = stand?.Rotation ?? ArrowRotation;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArrowRotation * MathF.PI / 180f);

        // The arrow rests a bob's reach beyond the rings, so that at the near end of its bob it touches them, or as much
        // further out as the texts next to the rings ask.
        float beyond = ArrowRotation switch
        {
            180f => point.Y - clear.Y,
            90f => point.X - clear.X,
            -90f => clear.XMax - point.X,
            _ => clear.YMax - point.Y,
        };
        float rest = ((beyond + (stand?.Away ?? 0f)) / toArea) + maxMoveDistance + (arrowTransform.Rect.Height * arrowTransform.Pivot.Y);
        float bob = aligned ? arrowTransform.LocalPosition.Y - originalArrowPosition.Y : 0f;
        aligned = true;
        originalArrowPosition = new Vector3(0f, rest, originalArrowPosition.Z);
        arrowTransform.LocalPosition = originalArrowPosition + new Vector3(0f, bob, 0f);
        LayRings(area, box is null ? null : clear);
    }
}
