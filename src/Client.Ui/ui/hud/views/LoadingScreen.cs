using System.Collections;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>
/// The full-screen cover with a splash picture, a loading tip and spinning cogs: it fades in, stays up for at least its
/// minimum time, fades out, then removes itself and hides the root scene's canvas.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const float FadeOutTime = 0.5f;

    public CanvasGroup? canvasGroup;
    public Image? splashImageWorld;
    public Image? splashImageMinigame;
    public Label? tipHeaderComponent;
    public Label? tipTextComponent;
    public LayoutElement? tipHeaderLayoutElement;
    public SceneObject? loadingCogsParent;
    public float minimumScreenTime = 2f;
    public float fadeInTime = 0.3f;

    private Routine? hideCadence;
    private float screenShowTime;
    private bool fadingIn;
    private bool fadingOut;
    private bool hiding;

    public event Action? OnFadeInCompleted;

    public bool IsFadingIn() => fadingIn;

    public bool IsFadingOut() => fadingOut;

    /// <summary>Whether a hide waits for the cover's minimum time.</summary>
    public bool IsHiding() => hiding;

    public void SetSplashType(SplashType type)
    {
        splashImageWorld?.SceneObject.SetActive(type == SplashType.World);
        splashImageMinigame?.SceneObject.SetActive(type != SplashType.World);
    }

    public void Show()
    {
        if (canvasGroup is null)
        {
            return;
        }

        canvasGroup.Alpha = 0f;
        loadingCogsParent?.SetActive(true);
        fadingIn = true;
        Tweens.Kill(canvasGroup);
        canvasGroup.Fade(1f, fadeInTime).SetLink(SceneObject).OnComplete(() =>
        {
            fadingIn = false;
            OnFadeInCompleted?.Invoke();
        });
    }

    /// <summary>Fades the cover out, once it has been up for its minimum time; a second call meanwhile is ignored.</summary>
    public void Hide()
    {
        if (fadingOut || hideCadence is not null)
        {
            return;
        }

        float shown = (float)Time.ScaledTime - screenShowTime;
        if (shown < minimumScreenTime)
        {
            hideCadence = Cadencer.Start(DelayedHide(minimumScreenTime - shown));
            return;
        }

        FadeOut();
    }

    protected override void Start()
    {
        if (tipHeaderLayoutElement is not null && tipHeaderComponent is not null)
        {
            tipHeaderLayoutElement.MinWidth = tipHeaderComponent.PreferredWidth;
        }
    }

    protected override void OnEnable()
    {
        fadingOut = false;
        screenShowTime = (float)Time.ScaledTime;
    }

    private IEnumerator DelayedHide(float wait)
    {
        hiding = true;
        yield return new WaitForSeconds(wait);
        hiding = false;

        // The wait ends by itself here: stopping it from inside its own step, as the fade would, faults the runner.
        hideCadence = null;
        FadeOut();
    }

    private void FadeOut()
    {
        fadingOut = true;
        Cadencer.Stop(hideCadence);
        hideCadence = null;
        loadingCogsParent?.SetActive(false);
        if (canvasGroup is null)
        {
            Finish();
            return;
        }

        Tweens.Kill(canvasGroup);
        canvasGroup.Fade(0f, FadeOutTime).OnComplete(Finish);
    }

    // The cover's node may be gone by the end of the fade; the root canvas is hidden all the same.
    private void Finish()
    {
        if (EngineObject.IsAlive(SceneObject))
        {
            Destroy(SceneObject);
        }

        RootGameScene.ToggleCanvas(false);
    }
}
