namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// How a window opens and closes. An open sets the presenter to Opening, activates the window through it, animates
/// and calls back at the end (not when the panel was destroyed meanwhile); a close sets Closing and calls back at the end.
/// </summary>
public interface IPanelTransition
{
    void AnimateOpen(Panel panel, Action? onCompleted);

    void AnimateClosed(Panel panel, Action? onCompleted);
}
