using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Window sounds go to the player event hub as a UI event; without a hub none is raised.</summary>
public static class WindowSounds
{
    public static void Raise(WindowButtonSound sound) => SharedPlayerUtils.GetPlayerEvents()?.InvokeUIEvent(new WindowButtonClickEventArgs(sound));
}
