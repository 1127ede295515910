using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// A widget's hold on the player's event hub from its enabling to its disabling: a hidden widget hears nothing, and
/// a player loaded again is heard on its own hub.
/// </summary>
public sealed class PlayerEventHold(Action<CorePlayerEvents, bool> follow)
{
    private CorePlayerEvents? followed;

    public void Start()
    {
        Stop();
        followed = ModelSession.GetPlayerEvents() as CorePlayerEvents;
        if (followed != null)
        {
            follow(followed, true);
        }
    }

    public void Stop()
    {
        if (followed != null)
        {
            follow(followed, false);
            followed = null;
        }
    }
}
