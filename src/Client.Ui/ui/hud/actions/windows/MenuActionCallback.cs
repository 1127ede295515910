using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Hud.Actions.Windows;

/// <summary>An action on another player that may outlive the window it was started from; its owner holds one at a time and stops it before starting the next.</summary>
public abstract class MenuActionCallback
{
    /// <summary>The player acted on; 0 once stopped.</summary>
    public long playerUID { get; protected set; }

    public abstract void Start(Player player);

    public virtual void Stop() => playerUID = 0;

    public virtual void HandleAllianceMemberUpdate(PlayerUpdateEventArgs args)
    {
    }
}
