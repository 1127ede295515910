/*
 * Decides whether a window's back button shows and fades it in or out. RefreshHeaderButton is the
 * entry point: it asks IsBackButtonRequired for the wanted state, then applies it at once or
 * through a tween. The button's own Enabled flag doubles as the record of the state last applied.
 */
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>A game window with a back button, shown while there is somewhere to go back to.</summary>
public class ZorvikMainWindow : ZorvikWindow, ICustomWindowHeaderAnimation
{
    public const float BackButtonFadeSeconds = 0.2f;

    private Button? backButton;

    public Image? backButtonDecor { get; set; }

    public Image? windowBackground { get; set; }

    public Transform? contentContainer { get; set; }

    public CanvasGroup? headerCanvasGroup { get; set; }

    protected Image? backButtonImage;
    protected bool backButtonDisabled;

    public Button? BackButton
    {
        get => backButton;
        set
        {
            backButton = value;
            // Looked up once per assignment, so assigning null also clears the image and later
            // refreshes switch without a fade.
            backButtonImage = value?.SceneObject.GetComponentInChildren<Image>();
        }
    }

    public Transform? GetContentContainer() => contentContainer;

    public CanvasGroup? GetHeaderCanvasGroup() => headerCanvasGroup;

    public void DisableBackButton() => backButtonDisabled = true;

    /// <summary>True with more than one panel on the stack, or on one whose content can go back inside itself.</summary>
    public bool IsBackButtonRequired()
    {
        if (backButtonDisabled || ActivityManager.GetCurrentActivity() is not { } activity)
        {
            return false;
        }

        int count = activity.Count();
        if (count > 1)
        {
            return true;
        }

        // A panel whose HasState is true must implement IMultiContentPanel, or this cast throws.
        // With one activity and two stacked pages the result is true; with an empty stack it is
        // false.
        return count == 1 && contentPanel != null && contentPanel.HasState() && ((IMultiContentPanel)contentPanel).HasBack();
    }

    public override void RefreshHeaderButton(bool animate)
    {
        if (!IsActiveAndEnabled || backButton == null)
        {
            return;
        }

        bool required = IsBackButtonRequired();
        if (!animate)
        {
            SetBackButton(required);
            backButton.SceneObject.SetActive(required);
            return;
        }

        // Already in, or fading towards, the wanted state: a repeated refresh must not start a
        // second fade.
        if (backButton.Enabled == required)
        {
            return;
        }

        SetBackButton(required);
        // Active even when hiding, so the fade out is visible; its completion switches the object
        // off.
        backButton.SceneObject.SetActive(true);
        if (backButtonImage == null)
        {
            backButton.SceneObject.SetActive(required);
            return;
        }

        // The callback keeps the button that faded, even if BackButton is reassigned meanwhile.
        Button button = backButton;
        Tween fade = backButtonImage.Fade(required ? 1f : 0f, BackButtonFadeSeconds);
        if (!required)
        {
            fade.OnComplete(() =>
            {
                if (!button.IsDestroyed)
                {
                    button.SceneObject.SetActive(false);
                }
            });
        }
    }

    private void SetBackButton(bool required)
    {
        backButton!.Enabled = required;
        if (backButtonDecor != null)
        {
            backButtonDecor.Enabled = !required;
        }
    }
}
