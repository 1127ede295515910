using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The frame of a game screen: a header text and a close button, over the blurred still of the 3D view and, when the
/// content brings one, its background picture. It slides in from the bottom.
/// </summary>
public class ZorvikWindow : ContentWindow, IZorvikBlurBackgroundPanel
{
    public const float HeaderFadeOutSeconds = 0.2f;
    public const float HeaderFadeInSeconds = 0.3f;

    public Label? headerText { get; set; }

    public Button? closeButton { get; set; }

    /// <summary>Whether the blurred still is shown behind the window.</summary>
    public bool isBackgroundBlurEnabled { get; set; } = true;

    /// <summary>Whether the background picture is shown behind the window.</summary>
    public bool isBackgroundEnabled { get; set; }

    protected bool darkBlur;

    private bool assetsArrived;

    /// <summary>When set every closing transition finishes at once.</summary>
    protected bool preventAnimateClose;

    /// <summary>The hosted game panel; none without one; a content panel of another class is an invalid cast.</summary>
    public new ZorvikContentPanel? GetContentPanel() => (ZorvikContentPanel?)contentPanel;

    public virtual bool DarkBlur() => darkBlur;

    public void SetDarkBlur(bool flag) => darkBlur = flag;

    public bool PreventAnimateClose() => preventAnimateClose;

    public void SetPreventAnimateClose(bool flag) => preventAnimateClose = flag;

    public virtual bool DisableBlur() => BaseHud.Instance?.panelBackgroundBlur == null || !isBackgroundBlurEnabled;

    public virtual bool DisableBackground() => BaseHud.Instance?.panelBackground == null || !isBackgroundEnabled;

    public virtual PanelBackgroundBlur? GetBlurScript() => BaseHud.Instance?.panelBackgroundBlur;

    public PanelBackground? GetPanelBackgroundScript() => BaseHud.Instance?.panelBackground;

    public void SetBackgroundSprite(Sprite? sprite) => BaseHud.Instance?.panelBackground?.SetBackgroundImage(sprite);

    public virtual void LoadBackground() => (contentPanel as IBackgroundImageLoader)?.LoadBackground();

    /// <summary>
    /// A content that names assets it must have gets a new loader for every show request; otherwise none. The request
    /// that a loader makes once its assets have come opens at once, so an asset that failed does not hold it again.
    /// </summary>
    protected override IPanelLoader? OnCreatePanelLoader()
    {
        if (assetsArrived)
        {
            assetsArrived = false;
            return null;
        }

        return (contentPanel as ZorvikContentPanel)?.GetPreloadReferences() is { Count: > 0 } preloaders ? new WindowAssetLoader(this, preloaders) : null;
    }

    /// <summary>The next show request opens without loading again.</summary>
    internal void AssetsArrived() => assetsArrived = true;

    public override IPanelTransition? GetWindowTransition() => ZorvikWindowTransitions.GetSlideInBottomTransition(true, false);

    /// <summary>A changed header fades out, takes the new text and fades in; the same text changes nothing.</summary>
    public void SetHeaderText(string? text, bool animated)
    {
        if (headerText == null)
        {
            return;
        }

        if (text == null)
        {
            LogUtils.LogError("Attempted to set text header to null!");
            text = string.Empty;
        }

        if (text == headerText.Text)
        {
            return;
        }

        if (animated && headerText.Text.Length > 0 && SceneObject.ActiveInHierarchy)
        {
            Label header = headerText;
            header.KillTweens();
            new Sequence()
                .Append(header.Fade(0f, HeaderFadeOutSeconds))
                .AppendCallback(() =>
                {
                    if (!header.IsDestroyed)
                    {
                        header.Text = text;
                    }
                })
                .Append(header.Fade(1f, HeaderFadeInSeconds))
                .SetLink(SceneObject);
            return;
        }

        headerText.Text = text;
    }
}
