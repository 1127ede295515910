using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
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
        StandAtTheEnd(handle);
        if (animate)
        {
            // Each slide ends at the same values every time: it is made once and played again from where the
            // switch stands, as a slide made anew would play. Made anew only for another time or other graphics.
            Slides slides = new(tweenTime, handle, handleImage, Alive(toggleOnLabel), Alive(toggleOffLabel), Alive(buttonIconOn));
            if (slides != slidesFor)
            {
                slidesFor = slides;
                slideOn = slideOff = null;
            }

            ref Sequence? slide = ref on ? ref slideOn : ref slideOff;
            if (slide is null)
            {
                slide = Slide(on, handle, handleImage);
                slide.Play();
            }
            else
            {
                slide.Replay();
            }

            return;
        }

        handle.LocalScale = new Vector3(alpha);
        handle.LocalRotation = Quaternion.Identity;
        SetAlpha(handleImage, alpha);
        SetAlpha(toggleOnLabel, alpha);
        SetAlpha(toggleOffLabel, 1f - alpha);
        SetAlpha(buttonIconOn, alpha);
    }

    protected override void Update()
    {
        if (handle is null || handleImage is null || !handle.SceneObject.ActiveInHierarchy || handleImage.Color.A != 1f || Time.TimeScale <= 0f)
        {
            return;
        }

        handle.Rotate(Vector3.UnitZ, -SpinDegreesPerSecond / Time.TimeScale * Time.DeltaTime);
    }

    private Sequence? slideOn;
    private Sequence? slideOff;
    private Slides slidesFor;

    private Sequence Slide(bool on, Transform handle, Graphic image)
    {
        float alpha = on ? 1f : 0f;
        Sequence sequence = Tweens.Sequence().SetLink(SceneObject);
        sequence.Join(handle.Scale(alpha, tweenTime));
        sequence.Join(image.Fade(alpha, tweenTime));
        JoinFade(sequence, toggleOnLabel, alpha);
        JoinFade(sequence, toggleOffLabel, 1f - alpha);
        JoinFade(sequence, buttonIconOn, alpha);
        if (!on)
        {
            RectTransformHandle spinner = new(handle, image);
            sequence.OnComplete(spinner.ResetWhenHidden);
        }

        return sequence;
    }

    // The knob grows in where the "OFF" caption fades out, at the track's right end: left in the middle it stood over
    // the inner half of "ON". Anchored to the end, it stays there however the switch's row lays it out later.
    private static void StandAtTheEnd(RectTransform handle)
    {
        var end = new Vector2(1f, 0.5f);
        if (handle.AnchorMin != end || handle.AnchorMax != end)
        {
            handle.AnchorMin = handle.AnchorMax = end;
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    private static Graphic? Alive(Graphic? graphic) => graphic is { IsDestroyed: false } ? graphic : null;

    // What a kept slide was made for.
    private readonly record struct Slides(float Time, Transform? Handle, Graphic? Image, Graphic? OnLabel, Graphic? OffLabel, Graphic? Icon);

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
