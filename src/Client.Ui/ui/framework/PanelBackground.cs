/*
 * Fades a picture in and out behind a panel by moving the inherited state through Off, In, On and
 * Out. Enable activates the node and starts the fade in; FadeOut leads back and ends in SwitchOff,
 * which deactivates the node. Both fades stop the running sequence first, so two tweens do not
 * compete for the colour. Making the picture visible is a separate step: Enable leaves the image's
 * Enabled flag alone, and SetBackgroundImage turns it on.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The plain picture a content panel may bring behind its window, faded in when the window opens and out when it closes.</summary>
public sealed class PanelBackground : FadingPanelLayer
{
    public const float DurationIn = 0.3f;
    public const float DurationOut = 0.3f;
    public static readonly Color WhiteAlphaIn = new(1f, 1f, 1f, 0.85f);
    public static readonly Color WhiteAlphaOut = new(1f, 1f, 1f, 0f);

    private IPanel? panel;

    public Image? backgroundImage { get; set; }

    public bool fadeEnabled { get; set; } = true;

    /// <summary>When set the picture takes taps while it is shown.</summary>
    public bool blockRaycasts { get; set; }

    /// <summary>
    /// SwitchOff disables the image, so a reopened layer needs this call again before its picture
    /// shows. Null hides the image but leaves the former sprite assigned.
    /// </summary>
    public void SetBackgroundImage(Sprite? sprite)
    {
        if (backgroundImage == null)
        {
            return;
        }

        if (sprite != null)
        {
            backgroundImage.Sprite = sprite;
        }

        backgroundImage.Enabled = sprite != null;
    }

    public void Enable(IPanel? forPanel, bool doAnimation)
    {
        // Only a completed fade in is skipped, and GetActivePanel then keeps the earlier panel; a
        // call during In or Out starts the fade in again.
        if (state == PanelBackgroundState.On || IsDestroyed)
        {
            return;
        }

        panel = forPanel;
        SceneObject.SetActive(true);
        FadeIn(doAnimation);
    }

    public IPanel? GetActivePanel() => panel;

    /// <summary>Ends a running fade without completing it.</summary>
    public void HideIn() => ReplaceSequence();

    public void HideOut() => ReplaceSequence();

    public void ClearData()
    {
    }

    protected override void Awake()
    {
        state = PanelBackgroundState.Off;
        if (backgroundImage != null)
        {
            backgroundImage.Enabled = false;
        }
    }

    private void FadeIn(bool doAnimation)
    {
        StopSequence();
        if (backgroundImage == null)
        {
            state = PanelBackgroundState.On;
            return;
        }

        if (blockRaycasts)
        {
            backgroundImage.RaycastTarget = true;
        }

        if (fadeEnabled && doAnimation)
        {
            state = PanelBackgroundState.In;
            // The fade starts at alpha 0.85, not 0: the picture is nearly opaque at once and gains
            // the last 0.15 over 0.3 seconds.
            backgroundImage.Color = WhiteAlphaIn;
            mySequence = new Sequence()
                .Append(backgroundImage.ColorTo(Color.White, DurationIn))
                .SetLink(SceneObject)
                .OnComplete(() => state = PanelBackgroundState.On);
        }
        else
        {
            state = PanelBackgroundState.On;
            backgroundImage.Color = Color.White;
        }
    }

    protected override void FadeOut()
    {
        StopSequence();
        if (backgroundImage != null)
        {
            // Taps pass through from the start of the fade out, not from its end.
            backgroundImage.RaycastTarget = false;
        }

        if (!fadeEnabled || backgroundImage == null)
        {
            SwitchOff();
            return;
        }

        state = PanelBackgroundState.Out;
        mySequence = new Sequence()
            .Append(backgroundImage.ColorTo(WhiteAlphaOut, DurationOut, Ease.OutQuart))
            .SetLink(SceneObject)
            .OnComplete(SwitchOffIfStillFadingOut);
    }

    protected override void SwitchOff()
    {
        SceneObject.SetActive(false);
        if (backgroundImage != null)
        {
            backgroundImage.Enabled = false;
        }

        state = PanelBackgroundState.Off;
    }

    private void ReplaceSequence()
    {
        StopSequence();
        // The empty sequence has no completion callback, so its end changes neither the state nor
        // the node.
        mySequence = new Sequence().SetLink(SceneObject);
    }
}
