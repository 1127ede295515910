using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A switch whose handle grows in and spins while on, at the same real speed whatever the game's time scale.</summary>
public class FlexibleUIToggleButton : FlexibleUIToggle
{
    /// <summary>Degrees the handle turns per real second, clockwise.</summary>
    public const float SpinDegreesPerSecond = 340f;

    public Image? buttonIconOn { get; set; }

    protected override void UpdateSkinGraphics(bool animate)
    {
        if (handleImage is null || handle is null)
        {
            return;
        }

        bool on = IsOn;
        float alpha = on ? 1f : 0f;
        if (animate)
        {
            // Each way the switch swings is made once and played again: a battle sets its switches at every wave.
            if ((on ? swingOn : swingOff) is { } kept)
            {
                kept.Replay();
                return;
            }

            Sequence sequence = Tweens.Sequence().SetLink(SceneObject);
            if (on)
            {
                swingOn = sequence;
            }
            else
            {
                swingOff = sequence;
            }

            sequence.Join(handle.Scale(alpha, tweenTime));
            sequence.Join(handleImage.Fade(alpha, tweenTime));
            JoinFade(sequence, toggleOnLabel, alpha);
            JoinFade(sequence, toggleOffLabel, 1f - alpha);
            JoinFade(sequence, buttonIconOn, alpha);
            if (!on)
            {
                RectTransformHandle spinner = new(handle, handleImage);
                sequence.OnComplete(spinner.ResetWhenHidden);
            }

            sequence.Play();
            return;
        }

        handle.LocalScale = new Vector3(alpha);
        handle.LocalRotation = Quaternion.Identity;
        SetAlpha(handleImage, alpha);
        SetAlpha(toggleOnLabel, alpha);
        SetAlpha(toggleOffLabel, 1f - alpha);
        SetAlpha(buttonIconOn, alpha);
    }

    private Sequence? swingOn;
    private Sequence? swingOff;

    protected override void Update()
    {
        if (handle is null || handleImage is null || !handle.SceneObject.ActiveInHierarchy || handleImage.Color.A != 1f || Time.TimeScale <= 0f)
        {
            return;
        }

        handle.Rotate(Vector3.UnitZ, -SpinDegreesPerSecond / Time.TimeScale * Time.DeltaTime);
    }

    // Turned off, the handle comes back upright, unless something showed it again meanwhile.
    private sealed class RectTransformHandle(Transform handle, Graphic image)
    {
        public void ResetWhenHidden()
        {
            if (handle.SceneObject.ActiveInHierarchy && image.Color.A <= 0f)
            {
                handle.LocalRotation = Quaternion.Identity;
            }
        }
    }
}
