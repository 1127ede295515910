using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The game's presenter: a game window opens over the blurred capture of the 3D view and its background picture, as
/// its flags decide, and takes them away when it closes; its popups get the game's background panel.
/// </summary>
public class ZorvikPanelPresenter : CorePanelPresenter
{
    private Tween? animatingTween;

    public ZorvikPanelPresenter(IPanel panel)
        : base(panel)
    {
    }

    public Tween? AnimatingTween => animatingTween;

    public override void Open(bool animate)
    {
        if (panel is IZorvikBlurBackgroundPanel layered)
        {
            if (!layered.DisableBlur())
            {
                layered.GetBlurScript()?.Enable(panel, layered.DarkBlur(), animate);
            }

            if (!layered.DisableBackground())
            {
                layered.LoadBackground();
                layered.GetPanelBackgroundScript()?.Enable(panel, animate);
            }
        }

        base.Open(animate);
    }

    public override void Close(bool animate)
    {
        if (panel is IZorvikBlurBackgroundPanel layered)
        {
            if (!layered.DisableBlur())
            {
                DisableBlur(animate);
            }

            if (!layered.DisableBackground())
            {
                DisableBackground(animate, false);
            }
        }

        base.Close(animate);
    }

    /// <summary>The closing alone, blur and background left as they are.</summary>
    public void CloseNoDisableBlur(bool animate) => base.Close(animate);

    public void DisableBlur(bool animate)
    {
        if (panel is IZorvikBlurBackgroundPanel layered)
        {
            layered.GetBlurScript()?.Disable(animate);
        }
    }

    /// <summary>With <paramref name="validatePanel"/> the picture is left on when it was last enabled for another panel.</summary>
    public void DisableBackground(bool animate, bool validatePanel)
    {
        if (panel is IZorvikBlurBackgroundPanel layered && layered.GetPanelBackgroundScript() is { } background
            && (!validatePanel || ReferenceEquals(background.GetActivePanel(), panel)))
        {
            background.Disable(animate);
        }
    }

    public override void DeactivateWindow(Panel forPanel)
    {
        base.DeactivateWindow(forPanel);
        DisableBackground(false, true);
    }

    public override CoreBackgroundPanel? CreateBackgroundPanel(Panel forPanel) => WindowFactory.Instance?.CreateBackgroundPanel(forPanel);

    public override void CancelAnimationsInProgress(Panel forPanel)
    {
        if (animatingTween is { IsActive: true })
        {
            animatingTween.Kill();
        }

        animatingTween = null;
        if (!forPanel.IsDestroyed)
        {
            forPanel.Transform.KillTweens();
        }
    }

    public void SetAnimatingTween(Tween? tween) => animatingTween = tween;
}
