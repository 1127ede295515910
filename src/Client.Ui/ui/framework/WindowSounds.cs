using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Window sounds go to the player event hub as a UI event; without a hub none is raised.</summary>
public static class WindowSounds
{
    // The windows of the loading (consent, status) open before there is a session: nothing is there to hear them,
    // which is no fault to log.
    public static void Raise(WindowButtonSound sound) =>
        GameManager.GetPlayerSessionHelper()?.GetPlayerEvents()?.InvokeUIEvent(new WindowButtonClickEventArgs(sound));
}
