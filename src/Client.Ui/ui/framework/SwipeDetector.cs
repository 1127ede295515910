using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Follows touches from where they begin to where they end and ends the trigger of the direction swiped, when the
/// finger travelled more than <see cref="swipeThreshold"/> pixels mostly that way.
/// </summary>
public class SwipeDetector : Component
{
    private Vector2 startPos;
    private bool swiping;

    public float swipeThreshold { get; set; } = 20f;

    public SwipeTrigger? swipeUpTrigger { get; set; }

    public SwipeTrigger? swipeDownTrigger { get; set; }

    public SwipeTrigger? swipeLeftTrigger { get; set; }

    public SwipeTrigger? swipeRightTrigger { get; set; }

    /// <summary>Whether a touch beginning at <paramref name="position"/> (a screen point, y up) starts a swipe.</summary>
    public virtual bool IsValidStart(Vector2 position) => true;

    protected override void OnEnable() => swiping = false;

    protected override void Update()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);

            // Touches are window pixels from the top; swipes are read in screen points, up being up.
            var position = new Vector2(touch.Position.X, Screen.Height - touch.Position.Y);
            var began = touch.Phase == TouchPhase.Began && IsValidStart(position);
            if (began)
            {
                startPos = position;
                BeginAll();
                swiping = true;
            }
            else if (!swiping)
            {
                continue;
            }

            if (touch.Phase == TouchPhase.Ended)
            {
                Detect(position);
                swiping = false;
            }
        }
    }

    private void Detect(Vector2 end)
    {
        var dy = end.Y - startPos.Y;
        var dx = end.X - startPos.X;
        SwipeTrigger? swiped = null;
        var detected = false;
        if (Math.Abs(dy) > swipeThreshold && Math.Abs(dy) > Math.Abs(dx))
        {
            swiped = dy > 0 ? swipeUpTrigger : swipeDownTrigger;
            detected = true;
        }
        else if (Math.Abs(dx) > swipeThreshold && Math.Abs(dx) > Math.Abs(dy))
        {
            swiped = dx > 0 ? swipeRightTrigger : swipeLeftTrigger;
            detected = true;
        }

        if (detected)
        {
            swiped?.EndSwipe();
            startPos = end;
        }

        // The other directions are not ended: a post phase still waiting for them comes when its wait runs out.
        swipeUpTrigger?.ClearInteracting();
        swipeDownTrigger?.ClearInteracting();
        swipeLeftTrigger?.ClearInteracting();
        swipeRightTrigger?.ClearInteracting();
    }

    private void BeginAll()
    {
        swipeUpTrigger?.BeginSwipe();
        swipeDownTrigger?.BeginSwipe();
        swipeLeftTrigger?.BeginSwipe();
        swipeRightTrigger?.BeginSwipe();
    }
}
