using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// A window of a running battle: the battle stays held while it is open, and however it is left (its Back, Escape,
/// its close button, the stack closed) the battle goes on, once no other battle window holds it.
/// </summary>
public abstract class MinigameBattlePanel : ZorvikContentPanel, IMinigameBattlePanel
{
    private ContentWindow? listenedWindow;

    public void OnBackClick(ContentWindow contentWindow)
    {
        contentWindow.OnBackClicked -= OnBackClick;
        listenedWindow = null;
        MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();
    }

    // Escape and the window's own buttons take it off the stack without its Back event.
    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        StopListening();
        MinigameBaseHud.GetActiveHud()?.ResumeMinigameBattle();
    }

    /// <summary>Follows the window's Back from this opening on; a pooled window's earlier opening is not followed twice.</summary>
    protected void ListenForBack()
    {
        if (GetWindow() is { } window)
        {
            listenedWindow = window;
            window.OnBackClicked -= OnBackClick;
            window.OnBackClicked += OnBackClick;
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void StopListening()
    {
        if (listenedWindow is not null)
        {
            listenedWindow.OnBackClicked -= OnBackClick;
            listenedWindow = null;
        }
    }
}
