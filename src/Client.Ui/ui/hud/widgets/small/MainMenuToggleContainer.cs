/*
 * Folds the strip of shortcuts in and out and opens the windows behind two of them. A tap on the
 * arrow goes to ShowExpandedUI or HideExpandedUI, which start one Slide, flip the expanded flag,
 * switch the strip's presses and turn the arrow. OnMainMenuOpening instead puts the strip open at
 * once, hides its background and disables the arrow; OnMainMenuClosing brings the background and
 * the arrow back. Slides share the sequence field, so a new one ends the one before it.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Small;

/// <summary>The fold-out strip of shortcuts beside the main-menu button: the squad and the campaign.</summary>
public partial class MainMenuToggleContainer : Component
{
    public Button? expandedUIToggle;
    public HudExpandButtonElement? expandedUIToggleScript;
    public RectTransform? expandedUI;
    public RectTransform? background;
    public Image? backgroundFade;
    public Image? backgroundLine;
    /// <summary>
    /// The x of strip and background when open; folded, they stand one strip width further right.
    /// </summary>
    public float expandedUIResetXPosition;
    public float animationTime = 0.5f;
    /// <summary>
    /// The late fades start at 0.2 and last 0.3, so they end together with the 0.5 slide. Change
    /// the three times together.
    /// </summary>
    public float backgroundFadeStartTime = 0.2f;
    public float backgroundFadeTime = 0.3f;
    /// <summary>
    /// The background's alpha when the strip is open, used as the end value of its fade.
    /// </summary>
    public float initialAlpha = 0.59f;
    public bool expanded = true;
    public Button? squadButton;
    public Button? campaignButton;
    public Button? itemsButton;

    private Sequence? sequence;

    public void OnToggleButtonClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
        if (expanded)
        {
            HideExpandedUI();
        }
        else
        {
            ShowExpandedUI();
        }
    }

    /// <summary>Slides the strip and its background in from the right, the background's fade and line joining late.</summary>
    public void ShowExpandedUI()
    {
        if (expanded)
        {
            return;
        }

        // OnMainMenuOpening switches the fade and the line off; they must be on again for their
        // fade to be seen.
        if (backgroundFade is { Enabled: false })
        {
            backgroundFade.Enabled = true;
        }

        if (backgroundLine is { Enabled: false })
        {
            backgroundLine.Enabled = true;
        }

        float width = expandedUI?.Rect.Width ?? 0f;
        // With a width of 536 and a rest x of 40, the strip moves from 576 to 40 while its alpha
        // goes from 0 to 1.
        Slide(expandedUIResetXPosition + width, expandedUIResetXPosition, 0f, 1f, initialAlpha, 1f);
        // Set as the slide starts, not when it ends, so a tap during the slide already starts the
        // opposite one.
        expanded = true;
        TakePresses(true);
        expandedUIToggleScript?.ToggleExpanded(true, false);
    }

    /// <summary>Slides the strip and its background out to the right while they fade.</summary>
    public void HideExpandedUI()
    {
        if (!expanded)
        {
            return;
        }

        float width = expandedUI?.Rect.Width ?? 0f;
        Slide(expandedUIResetXPosition, expandedUIResetXPosition + width, 1f, 0f, 0f, 0f);
        expanded = false;
        TakePresses(false);
        expandedUIToggleScript?.ToggleExpanded(false, false);
    }

    /// <summary>The main menu opens over the strip: the strip stands open and still, its arrow fades and stops taking taps.</summary>
    public void OnMainMenuOpening()
    {
        // Ended first, or a running slide would go on overwriting the position and alpha set
        // below.
        sequence?.Kill();
        if (expandedUI != null)
        {
            if (StripGroup() is { } group)
            {
                group.Alpha = 1f;
            }

            SetX(expandedUI, expandedUIResetXPosition);
        }

        if (background != null)
        {
            SetX(background, expandedUIResetXPosition);
        }

        expanded = true;
        TakePresses(true);
        expandedUIToggleScript?.ToggleExpanded(true, false);
        if (backgroundFade != null)
        {
            backgroundFade.Enabled = false;
        }

        if (backgroundLine != null)
        {
            backgroundLine.Enabled = false;
        }

        expandedUIToggleScript?.buttonImage?.Fade(0f, animationTime).SetLink(SceneObject);
        if (expandedUIToggleScript?.button is { } arrow)
        {
            arrow.Interactable = false;
        }
    }

    /// <summary>
    /// Undoes only the background and the arrow; the strip stays open, as OnMainMenuOpening left
    /// it.
    /// </summary>
    public void OnMainMenuClosing()
    {
        if (backgroundFade != null)
        {
            backgroundFade.Enabled = true;
        }

        if (backgroundLine != null)
        {
            backgroundLine.Enabled = true;
        }

        expandedUIToggleScript?.buttonImage?.Fade(1f, animationTime).SetLink(SceneObject);
        if (expandedUIToggleScript?.button is { } arrow)
        {
            arrow.Interactable = true;
        }
    }

    public void OnSquadButtonClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        ZorvikWindow? window = WindowFactory.Instance?.GetCarrierListWindow();
        // A window that is already the current panel is left alone, so a second tap does not
        // initialise its content again.
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window?.GetContentPanel() as IReadiedContent)?.Init();
        // Shown only after Init, so that the content is set up before the window appears.
        ActivityManager.Show(window, true);
    }

    public void OnCampaignButtonClick()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
        ZorvikWindow? window = WindowFactory.Instance?.GetExpeditionChapterSelectWindow();
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            return;
        }

        (window?.GetContentPanel() as IExpeditionChaptersContent)?.Init((int)ExpeditionTabType.Pellan);
        ActivityManager.Show(window, true);
    }

    /// <summary>
    /// Added once and kept for the container's life, unlike the shortcuts' listeners, which come
    /// and go with each enable and disable.
    /// </summary>
    protected override void Awake() => expandedUIToggle?.OnClick.AddListener(OnToggleButtonClick);

    protected override void OnEnable()
    {
        squadButton?.OnClick.AddListener(OnSquadButtonClick);
        campaignButton?.OnClick.AddListener(OnCampaignButtonClick);
    }

    protected override void OnDisable()
    {
        // Clears the button's whole list, so a listener added elsewhere to these two buttons goes
        // too when the container is disabled.
        squadButton?.OnClick.RemoveAllListeners();
        campaignButton?.OnClick.RemoveAllListeners();
    }

    private static void SetX(RectTransform rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    // Folded, the shortcuts slide out over the main menu's button, faded but still in the ray's way: a press on the
    // menu opened the squad's roster. Folded, they take no press from the moment they start to go.
    private void TakePresses(bool open)
    {
        // Without a strip or a CanvasGroup on it there is nothing to switch, and the call does
        // nothing.
        if (StripGroup() is { } group)
        {
            group.BlocksRaycasts = open;
            group.Interactable = open;
        }
    }

    private CanvasGroup? StripGroup() => expandedUI?.SceneObject.GetComponent<CanvasGroup>();

    /// <summary>
    /// Strip and background are put at fromX at once, then move together to toX. The fade and the
    /// line have no start value: they go from their present alpha to fadeTo and lineTo, beginning
    /// at backgroundFadeStartTime. A part that is not set is left out of the sequence.
    /// </summary>
    private void Slide(float fromX, float toX, float fromAlpha, float toAlpha, float fadeTo, float lineTo)
    {
        // Two slides at once would both write the same positions.
        sequence?.Kill();
        Sequence slide = Tweens.Sequence().SetTarget(this).SetLink(SceneObject);
        if (StripGroup() is { } group)
        {
            group.Alpha = fromAlpha;
            slide.Insert(0f, group.Fade(toAlpha, animationTime));
        }

        if (expandedUI != null)
        {
            SetX(expandedUI, fromX);
            slide.Insert(0f, MoveX(expandedUI, toX));
        }

        if (background != null)
        {
            SetX(background, fromX);
            slide.Insert(0f, MoveX(background, toX));
        }

        if (backgroundFade != null)
        {
            slide.Insert(backgroundFadeStartTime, backgroundFade.Fade(fadeTo, backgroundFadeTime));
        }

        if (backgroundLine != null)
        {
            slide.Insert(backgroundFadeStartTime, backgroundLine.Fade(lineTo, backgroundFadeTime));
        }

        slide.Play();
        sequence = slide;
    }

    /// <summary>
    /// Reads and writes x alone through SetX, so the rect's y stays as it is during the move.
    /// </summary>
    private Tweener<float> MoveX(RectTransform rect, float x) =>
        Tweens.To(() => rect.AnchoredPosition.X, v => SetX(rect, v), x, animationTime).SetTarget(rect);
}
