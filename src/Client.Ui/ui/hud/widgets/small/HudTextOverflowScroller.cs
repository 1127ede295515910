/*
 * Moves a text that is wider than its parent so that its hidden end comes into view, over and
 * over. Start waits for the end of the frame and then calls StartScroll, which does nothing if the
 * text fits. ScrollCadence then loops: it sets the text to its start, pauses, slides it left and
 * pauses again.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

/// <summary>Scrolls a text wider than its box from its start to its end and back, pausing at both ends, for as long as it lives.</summary>
public class HudTextOverflowScroller : Component
{
    public RectTransform? rectTransform;
    public Tween? tweener;
    public float startWaitTime = 1f;
    public float scrollSpeed = 1f;
    public float endWaitTime = 1f;
    public float leftPadding = 5f;
    public float rightPadding = 5f;
    public Routine? scrollCadence;

    /// <summary>
    /// Widths come from SizeDelta, which is the full width only for a rect that is not stretched
    /// across its parent.
    /// </summary>
    public bool IsOverflowing() =>
        rectTransform?.Parent is RectTransform parent && rectTransform.SizeDelta.X > parent.SizeDelta.X;

    public float GetOverflowAmount() =>
        IsOverflowing() ? MathF.Abs(rectTransform!.SizeDelta.X - ((RectTransform)rectTransform.Parent!).SizeDelta.X) : 0f;

    public void StartScroll()
    {
        if (!IsOverflowing())
        {
            return;
        }

        // The old loop and its tween both go first, or two would move the same text.
        if (scrollCadence != null)
        {
            StopRoutine(scrollCadence);
        }

        tweener?.Kill();
        scrollCadence = StartRoutine(ScrollCadence());
    }

    protected override void Awake() => rectTransform = SceneObject.GetComponent<RectTransform>();

    protected override void Start() => StartRoutine(StartAfterLayout());

    protected override void OnDestroy() => tweener?.Kill();

    // The sizes are known only once the frame's layout has run.
    private IEnumerator StartAfterLayout()
    {
        yield return new WaitForEndOfFrame();
        StartScroll();
    }

    private IEnumerator ScrollCadence()
    {
        while (true)
        {
            float amount = GetOverflowAmount();
            var target = new Vector2(-amount - rightPadding, 0f);
            // The return is a jump, not a slide. A text of 300 in a box of 200 goes from 5 to
            // -105.
            rectTransform!.AnchoredPosition = new Vector2(leftPadding, 0f);
            // At speed 1 the overflow passes at 100 units a second, so 250 takes 2.5 seconds;
            // scrollSpeed must not be 0.
            float duration = amount / 100f / scrollSpeed;
            yield return new WaitForSeconds(startWaitTime);
            tweener = rectTransform.MoveAnchored(target, duration, Ease.Linear).SetLink(SceneObject);
            // The tween runs beside this routine, so its duration is waited out along with the
            // pause.
            yield return new WaitForSeconds(duration + endWaitTime);
        }
    }
}
