using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Core.Screens;

/// <summary>
/// The screen a scene transition fades in and out: a state line, a progress bar, a tip and a spinner. Its own asset
/// tracker set is the asset layer's (<c>TransitionScreenAssets</c>).
/// </summary>
public class TransitionUI : Component
{
    private readonly List<Routine> fades = new();

    public Image? backgroundImage { get; set; }

    public CanvasGroup? rootCanvasGroup { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    public Image? splashImage { get; set; }

    public Image? iconImage { get; set; }

    public Image? detailsBackingImage { get; set; }

    public Label? stateText { get; set; }

    public Label? additionalStateText { get; set; }

    public SceneObject? progressContainer { get; set; }

    public ProgressBar? progressSlider { get; set; }

    public Label? progressText { get; set; }

    public Label? tipText { get; set; }

    public Transform? spinner { get; set; }

    /// <summary>Degrees a second; negative, so it turns the other way from the loading screen's.</summary>
    public float spinSpeed { get; set; } = -10f;

    public float startingAlpha { get; set; }

    public void ToggleProgressSlider(bool enabled)
    {
        progressSlider?.SceneObject.SetActive(enabled);
        progressContainer?.SetActive(enabled || (progressText is { Enabled: true } && progressText.SceneObject.ActiveSelf));
    }

    public void ToggleProgressText(bool enabled)
    {
        progressText?.SceneObject.SetActive(enabled);
        progressContainer?.SetActive(enabled || (progressSlider is { Enabled: true } && progressSlider.SceneObject.ActiveSelf));
    }

    public void ToggleAdditionalStateText(bool enabled) => additionalStateText?.SceneObject.SetActive(enabled);

    public void OnSplashSpriteFound(Sprite? result)
    {
        if (!IsDestroyed && splashImage != null && result != null)
        {
            splashImage.Sprite = result;
        }
    }

    /// <summary>Does nothing: the splash follows the destination, not a key.</summary>
    public void SetSplashType(string splashKey)
    {
    }

    /// <summary>Fades a group of this screen; the fade stops if the screen is destroyed.</summary>
    public void Fade(CanvasGroup group, float to, float duration, Action? onComplete)
    {
        fades.RemoveAll(routine => !routine.IsRunning);
        fades.Add(StartRoutine(ScreenFades.Fade(group, to, duration, onComplete)));
    }

    protected override void Awake()
    {
        if (rootCanvasGroup != null)
        {
            rootCanvasGroup.Alpha = startingAlpha;
        }
    }

    protected override void Start()
    {
        if (tipText != null)
        {
            tipText.Text = InitLoadingScreenTips.Instance.GetRandomTip() ?? string.Empty;
        }
    }

    protected override void Update()
    {
        if (spinner != null)
        {
            spinner.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spinSpeed * Time.DeltaTime * MathF.PI / 180f);
        }
    }
}
