using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A layer behind a window that fades in when the window opens and out when it closes: its state, the fade that is
/// running, and switching off at once or at the end of the fade out.
/// </summary>
public abstract class FadingPanelLayer : Component
{
    protected PanelBackgroundState state;
    protected Sequence? mySequence;

    public PanelBackgroundState State => state;

    public void Disable(bool doAnimate)
    {
        if (state == PanelBackgroundState.Off || IsDestroyed)
        {
            return;
        }

        if (!doAnimate)
        {
            StopSequence();
            SwitchOff();
        }
        else if (state != PanelBackgroundState.Out)
        {
            FadeOut();
        }
    }

    /// <summary>Starts the fade out, or switches off at once when the layer does not fade.</summary>
    protected abstract void FadeOut();

    /// <summary>Hides the layer; its state becomes <see cref="PanelBackgroundState.Off"/>.</summary>
    protected abstract void SwitchOff();

    /// <summary>The fade out's end: switches off unless the layer was shown again meanwhile.</summary>
    protected void SwitchOffIfStillFadingOut()
    {
        if (state == PanelBackgroundState.Out)
        {
            SwitchOff();
        }
    }

    protected void StopSequence()
    {
        if (mySequence is { IsActive: true })
        {
            mySequence.Kill();
        }

        mySequence = null;
    }
}
