/*
 * Plays the opening logos as a small state machine. Start enters the first state, and SetState
 * swaps the logo objects and starts the routine for the new state. A logo routine that runs to its
 * end calls SkipNext, just as a tap does, so time and input move through the same steps. None is
 * both the state before anything is shown and the last one, in which the background fades out and
 * Update ignores input.
 */
using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Core.Screens;

/// <summary>
/// The developer's logos and then the licensor's logo, each faded in and out, skippable by a tap or
/// Escape, shown once per run of the application.
/// </summary>
public class SplashUI : Component
{
    public const float inputDelay = 0.15f;

    // Once per run of the program: a reload starts from the loading scene without the splash again.
    private static readonly ContextLocal<bool> splashOnce = new(survivesReload: true);

    private SplashState state;
    private Routine? currentSequence;

    public float splashInitialDelay { get; set; } = 0.3f;

    public float splashFadeDuration { get; set; } = 1.5f;

    public float backgroundFadeDuration { get; set; } = 1f;

    public Canvas? canvas { get; set; }

    public Image? background { get; set; }

    public SceneObject? splashA { get; set; }

    public CanvasGroup? splashACanvasGroup { get; set; }

    public SceneObject? splashB { get; set; }

    public CanvasGroup? splashBCanvasGroup { get; set; }

    public SplashState State => state;

    /// <summary>Whether a splash has been shown in this run.</summary>
    public static bool HasShown => splashOnce.Value;

    /// <summary>
    /// Stops the running sequence before starting the next, so two routines never drive the fades
    /// at once and an interrupted logo cannot advance the state later.
    /// </summary>
    public void SetState(SplashState newState)
    {
        state = newState;
        if (currentSequence is { IsRunning: true })
        {
            StopRoutine(currentSequence);
        }

        currentSequence = null;
        splashA?.SetActive(newState == SplashState.DeveloperLogos);
        splashB?.SetActive(newState == SplashState.LicensorLogo);
        switch (newState)
        {
            case SplashState.None:
                AnimateOut();
                break;
            case SplashState.DeveloperLogos:
                AnimateDeveloperLogo();
                break;
            case SplashState.LicensorLogo:
                AnimateLicensorLogo();
                break;
        }
    }

    public void SkipNext()
    {
        switch (state)
        {
            case SplashState.DeveloperLogos:
                SetState(SplashState.LicensorLogo);
                break;
            case SplashState.LicensorLogo:
                SetState(SplashState.None);
                break;
        }
    }

    /// <summary>
    /// With the default values an untouched first logo takes 0.3 + 1.5 + 1.5 = 3.3 seconds; the
    /// second has no delay and takes 3.
    /// </summary>
    public void AnimateDeveloperLogo() => Run(LogoSequence(splashACanvasGroup, splashInitialDelay));

    public void AnimateLicensorLogo() => Run(LogoSequence(splashBCanvasGroup, 0f));

    public void AnimateOut() => Run(FadeBackground());

    protected override void Start()
    {
        if (splashOnce.Value)
        {
            return;
        }

        // Set before the sequence starts, so a splash that is skipped or cut short still counts as
        // shown.
        splashOnce.Value = true;
        background?.SceneObject.SetActive(true);
        SetState(SplashState.DeveloperLogos);
    }

    protected override void Update()
    {
        if (state == SplashState.None || Engine.Time.UnscaledTime < inputDelay)
        {
            return;
        }

        // Escape ends the whole splash, while a tap below moves on by one logo only.
        if (Input.GetKeyUp(KeyCode.Escape))
        {
            SetState(SplashState.None);
            return;
        }

        if (Input.GetMouseButtonUp(0) || (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Ended))
        {
            SkipNext();
        }
    }

    private void Run(IEnumerator sequence)
    {
        if (IsActiveAndEnabled)
        {
            currentSequence = StartRoutine(sequence);
        }
    }

    private IEnumerator LogoSequence(CanvasGroup? group, float initialDelay)
    {
        if (group != null)
        {
            // Fade starts from the group's present alpha, so a group left at 1 would show through
            // the delay and have nothing to fade in.
            group.Alpha = 0f;
            if (initialDelay > 0f)
            {
                yield return new WaitForSeconds(initialDelay);
            }

            yield return ScreenFades.Fade(group, 1f, splashFadeDuration, null);
            yield return ScreenFades.Fade(group, 0f, splashFadeDuration, null);
        }

        // This routine is still running here; left in the field, it would be stopped by the
        // SetState call that SkipNext makes.
        currentSequence = null;
        SkipNext();
    }

    private IEnumerator FadeBackground()
    {
        if (background == null)
        {
            yield break;
        }

        float from = background.Color.A;
        float elapsed = 0f;
        while (elapsed < splashFadeDuration)
        {
            yield return null;
            elapsed += Time.UnscaledDeltaTime;
            // Scales the starting alpha rather than assuming 1: from 0.8, halfway through the
            // fade, it gives 0.8 × 0.5 = 0.4.
            background.SetAlpha(from * (1f - Math.Min(1f, elapsed / splashFadeDuration)));
        }

        background.SetAlpha(0f);
        // The image stays active though invisible, so it must stop taking pointer hits meant for
        // what lies beneath it.
        background.RaycastTarget = false;
    }
}
