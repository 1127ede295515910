using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>
/// Escape is the device's back key: it goes back inside a multi-page screen first, then on the window stack; with
/// nothing to go back to it asks to quit. A window that refuses manual closing keeps the key from doing anything.
/// </summary>
public sealed class BackKeyInputController : Component
{
    /// <summary>Raised when the back key found nothing to go back to.</summary>
    public event Action? QuitRequested;

    /// <summary>What one press of the back key does.</summary>
    public void OnBackKey()
    {
        IPanel? top = ActivityManager.GetCurrentActivity()?.GetCurrentPanel();
        if (top?.PreventManualClose() == true)
        {
            return;
        }

        if (top is ContentWindow { } window && window.GetContentPanel() is { } content && content.HasState()
            && ((IMultiContentPanel)content).Back())
        {
            return;
        }

        if (ActivityManager.Back(true))
        {
            return;
        }

        QuitRequested?.Invoke();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            OnBackKey();
        }
    }
}
