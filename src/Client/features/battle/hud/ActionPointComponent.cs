/*
 * Switches one pip between lit and dark, by showing or hiding the lit part over a socket that
 * stays. Init sets the state at once, while SetActionPointActive animates, and only when the state
 * changes. Entry and exit scale the same transform, so each stops the other's tweens before
 * starting its own. The tweens are cached for replay and tied to the objects they were made for.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>One action point: lit or dark, with a bounce and a glow as it lights and a shrink as it goes out.</summary>
public class ActionPointComponent : Component
{
    public static readonly Vector2 PipSize = new(30f, 30f);

    public static readonly Blueprint<ActionPointComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Action Point", Build, size: PipSize);

    public SceneObject? activeActionPoint;
    public CanvasGroup? glowImageCanvasGroup;

    private Sequence? exitTween;

    public bool isActive { get; private set; }

    public void Init(bool active)
    {
        if (glowImageCanvasGroup is not null)
        {
            glowImageCanvasGroup.Alpha = 0f;
        }

        activeActionPoint?.SetActive(active);
        isActive = active;
    }

    /// <summary>
    /// Asking for the state the pip already has starts nothing, so a bar going from 3 to 4 points
    /// animates only the fourth pip.
    /// </summary>
    public void SetActionPointActive(bool active)
    {
        if (active && !isActive)
        {
            activeActionPoint?.SetActive(true);
            AnimateEntry();
        }
        else if (!active && isActive)
        {
            AnimateExit();
        }

        // Set after the branches, which compare against the old state. OnExitComplete reads the
        // new value once the shrink ends.
        isActive = active;
    }

    public void AnimateEntry()
    {
        // Killed before KeepTweensOf, which may drop the only reference to a shrink still running.
        exitTween?.Kill();
        if (activeActionPoint is null)
        {
            return;
        }

        KeepTweensOf(activeActionPoint, glowImageCanvasGroup);
        // The bounce grows from zero to full size, so a pip relit halfway through its shrink
        // starts again from nothing.
        activeActionPoint.Transform.LocalScale = Vector3.Zero;
        activeActionPoint.Transform.KillTweens();
        bounce = bounce is null ? activeActionPoint.Transform.Scale(1f, 0.8f, Ease.OutBounce).SetLink(activeActionPoint) : bounce.Replay(Vector3.One, 0.8f);
        if (glowImageCanvasGroup is not null)
        {
            glowImageCanvasGroup.KillTweens();
            // Rises for 0.5 and falls for 0.3, ending with the bounce at 0.8 and leaving the glow
            // at the zero alpha Init gave it.
            glow = glow is null ? glowImageCanvasGroup.Fade(1f, 0.5f, Ease.InQuint).Then().Fade(0f, 0.3f).SetLink(glowImageCanvasGroup.SceneObject) : glow.Replay();
        }
    }

    // The pip's bounce and glow as it lights and its shrink as it goes out, each made once and played again: the pips
    // light and go out with every ability used. Made anew only for another pip or glow.
    private Tweener<Vector3>? bounce;
    private Sequence? glow;
    private (SceneObject? Point, CanvasGroup? Glow) tweened;

    private void KeepTweensOf(SceneObject point, CanvasGroup? glowGroup)
    {
        // A cached tween drives the object it was built on, so a change of either object discards
        // all three. The first call always lands here, with nothing yet to discard.
        if (!ReferenceEquals(tweened.Point, point) || !ReferenceEquals(tweened.Glow, glowGroup))
        {
            (bounce, glow, exitTween) = (null, null, null);
            tweened = (point, glowGroup);
        }
    }

    public void AnimateExit()
    {
        if (activeActionPoint is null)
        {
            return;
        }

        exitTween?.Kill();
        KeepTweensOf(activeActionPoint, glowImageCanvasGroup);
        activeActionPoint.Transform.KillTweens();
        // The lit part is hidden only after the shrink, by the callback; hiding it earlier would
        // cut the animation off.
        exitTween = exitTween is null ? activeActionPoint.Transform.Scale(0f, 0.8f, Ease.InOutBack).Then().Call(OnExitComplete).SetLink(activeActionPoint) : exitTween.Replay();
    }

    // A pip lit again during its exit keeps its light.
    private void OnExitComplete() => activeActionPoint?.SetActive(isActive);

    /// <summary>
    /// Only the inner image becomes activeActionPoint, so a dark pip still shows its socket. None
    /// of the images is a raycast target, which leaves pointer input to the bar behind them.
    /// </summary>
    private static ActionPointComponent Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(PipSize);
        HudParts.Fixed(root, PipSize);
        Image socket = root.AddComponent<Image>();
        socket.Color = HudParts.Theme.Palette.Frame;
        socket.RaycastTarget = false;
        CanvasGroup glow = UiObjects.Create<CanvasGroup>("Glow", rect, g => g.RectTransform.Stretch(-6f, -6f, -6f, -6f));
        Image glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Color = ColorDefines.tertiary50Colour with { A = 0.8f };
        glowImage.RaycastTarget = false;
        Image lit = UiObjects.Create<Image>("Active", rect, i => i.RectTransform.Stretch(4f, 4f, 4f, 4f));
        lit.Color = HudParts.Theme.Palette.Attention;
        lit.RaycastTarget = false;

        ActionPointComponent pip = root.AddComponent<ActionPointComponent>();
        pip.activeActionPoint = lit.SceneObject;
        pip.glowImageCanvasGroup = glow;
        return pip;
    }
}
