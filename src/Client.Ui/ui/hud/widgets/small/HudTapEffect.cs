/*
 * Watches the main mouse button each frame and plays the ripple at the release point when press
 * and release lie close together, with tapDown and tapPos carrying the press from one frame to the
 * next.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

/// <summary>A ripple where the player taps: a press and a release close together, not a drag.</summary>
public class HudTapEffect : Component
{
    public static readonly int onTapHash = Animator.StringToHash("OnTap");

    public Animator? animator;
    public RectTransform? rectTransform;
    public float tapPixelRange = 5f;
    public bool tapDown;
    public Vector2 tapPos;

    public void OnScreenTap(Vector2 position)
    {
        if (rectTransform != null)
        {
            rectTransform.Position = new Vector3(position, 0f);
        }

        animator?.SetTrigger(onTapHash);
    }

    protected override void Update()
    {
        if (!tapDown)
        {
            if (Input.GetMouseButtonDown(0))
            {
                tapDown = true;
                tapPos = Input.MousePosition;
            }

            return;
        }

        if (Input.GetMouseButtonUp(0))
        {
            tapDown = false;
            Vector2 release = Input.MousePosition;
            // Each axis is checked alone and the limit itself is out: with a range of 5, a move of
            // 4 right and 4 up is a tap, a move of 5 right is not.
            if (MathF.Abs(release.X - tapPos.X) < tapPixelRange && MathF.Abs(release.Y - tapPos.Y) < tapPixelRange)
            {
                OnScreenTap(release);
            }
        }
    }
}
