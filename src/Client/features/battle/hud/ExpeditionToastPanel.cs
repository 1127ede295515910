/*
 * Shows a short line of text in a banner at the bottom of the screen. ShowToastPanel is a routine
 * that sets the text, starts the slide in, waits, and then either starts the slide out or hides
 * the banner at once. Both slides go through Slide, which sets the starting pose and either
 * replays a kept sequence or builds one. A single field holds the current slide, and each new
 * slide, HideNow and CancelToast kill it first, so two slides do not pull on the banner together.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>A small banner that slides up with a line, stays a while, and slides back down or simply goes.</summary>
public class ExpeditionToastPanel : Component
{
    public const float SlideSeconds = 0.5f;
    public const float SlideDistance = 300f;
    public const float DefaultWaitSeconds = 2f;
    public const float Height = 72f;

    public static readonly Blueprint<ExpeditionToastPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Toast Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-360f, 0f), new Vector2(360f, Height));
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // The banner is only for reading, so clicks pass through it to what lies beneath.
        group.BlocksRaycasts = false;
        Image background = UiObjects.Create<Image>("Background", rect, i => i.RectTransform.Stretch());
        background.Color = HudParts.Theme.Palette.Backdrop;
        Label text = HudParts.Text(rect, "Toast Text", HudParts.Theme.TextSizes.Body, TextAnchor.MiddleCenter, r => r.Stretch(16f, 0f, 16f, 0f));
        ExpeditionToastPanel panel = root.AddComponent<ExpeditionToastPanel>();
        panel.toastText = text;
        panel.canvasGroup = group;
        panel.rectTransform = rect;
        panel.background = background;
        // The resting height. The slide in starts at 220 - 300 = -80, below the bottom edge the
        // banner is anchored to.
        panel.panelYPosition = 220f;
        // Built hidden; FadeIn switches it on.
        root.SetActive(false);
        return panel;
    });

    public Label? toastText;
    public CanvasGroup? canvasGroup;
    public RectTransform? rectTransform;
    public float panelYPosition;
    public Image? border;
    public Image? background;

    private static readonly WaitForSeconds DefaultWait = new(DefaultWaitSeconds);

    /// <summary>
    /// The slide started last, or null after CancelSlide.
    /// </summary>
    private Sequence? slide;
    /// <summary>
    /// Tells CancelToast which end state to apply: hidden after FadeOut, at rest after FadeIn.
    /// </summary>
    private bool slidingOut;
    private Action? hide;

    // The slides in and out, each kept with where it ends and played again while the banner's place stays.
    private (Sequence Slide, Vector2 End, float Alpha)? slideIn;
    private (Sequence Slide, Vector2 End, float Alpha)? slideOut;

    /// <summary>Shows <paramref name="text"/> for two seconds.</summary>
    public IEnumerator ShowToastPanel(string text, bool fadeOut) => ShowToastPanel(text, DefaultWait, fadeOut);

    /// <summary>Shows <paramref name="text"/> until <paramref name="timeToWait"/> is over, then slides it out or hides it at once.</summary>
    public IEnumerator ShowToastPanel(string text, object timeToWait, bool fadeOut)
    {
        // As an iterator method, none of this runs until the routine is first advanced.
        toastText?.Text = text;
        FadeIn();
        // The wait starts together with the slide in, not after it: of the default 2 seconds, 0.5
        // go to the slide and about 1.5 to standing still.
        yield return timeToWait;
        if (fadeOut)
        {
            // FadeOut only starts the slide, so the routine ends while the banner is still moving;
            // the slide's own completion hides it.
            FadeOut();
        }
        else
        {
            HideNow();
        }
    }

    /// <summary>The banner goes at once, its slide stopped where it stands.</summary>
    public void HideNow()
    {
        CancelSlide();
        SceneObject.SetActive(false);
    }

    public virtual void FadeIn()
    {
        CancelSlide();
        SceneObject.SetActive(true);
        slidingOut = false;
        Slide(ref slideIn, panelYPosition - SlideDistance, panelYPosition, 0f, 1f);
    }

    public virtual void FadeOut()
    {
        CancelSlide();
        slidingOut = true;
        Slide(ref slideOut, panelYPosition, panelYPosition - SlideDistance, 1f, 0f).OnComplete(hide ??= () => SceneObject.SetActive(false));
    }

    /// <summary>Ends a running slide at once: a slide in is at its place, a slide out has hidden the banner.</summary>
    public void CancelToast()
    {
        // The slide is killed, not run to its end, so the end state is set by hand below.
        CancelSlide();
        if (slidingOut)
        {
            SceneObject.SetActive(false);
        }
        else if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = panelYPosition };
            canvasGroup?.Alpha = 1f;
        }
    }

    /// <summary>
    /// Puts the banner at its start pose, then moves and fades it to the end pose. Either part is
    /// skipped when its component is missing.
    /// </summary>
    private Sequence Slide(ref (Sequence Slide, Vector2 End, float Alpha)? kept, float fromY, float toY, float fromAlpha, float toAlpha)
    {
        Vector2 end = rectTransform is not null ? rectTransform.AnchoredPosition with { Y = toY } : default;
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = fromY };
        }

        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = fromAlpha;
        }

        // A kept sequence has its end built in, so it is replayed only if end and alpha still
        // match. A changed panelYPosition or X makes a new one. The start needs no check, since
        // both heights derive from panelYPosition.
        if (kept is { } same && same.End == end && same.Alpha == toAlpha)
        {
            return slide = same.Slide.Replay();
        }

        slide = new Sequence().SetLink(SceneObject);
        if (rectTransform is not null)
        {
            slide.Append(rectTransform.MoveAnchored(end, SlideSeconds));
        }

        if (canvasGroup is not null)
        {
            // Joined, not appended, so the fade runs alongside the move and the whole slide takes
            // 0.5 seconds.
            slide.Join(canvasGroup.Fade(toAlpha, SlideSeconds));
        }

        kept = (slide, end, toAlpha);
        return slide;
    }

    private void CancelSlide()
    {
        slide?.Kill();
        slide = null;
    }
}
