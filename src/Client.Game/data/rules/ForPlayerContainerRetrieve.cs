using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Waits once for a player container's next retrieved player and runs an action on it.</summary>
public class ForPlayerContainerRetrieve
{
    private readonly PlayerContainer container;
    private readonly Action<Player> actionForPlayer;

    public ForPlayerContainerRetrieve(PlayerContainer container, Action<Player> actionForPlayer)
    {
        this.container = container;
        this.actionForPlayer = actionForPlayer;
    }

    public void Execute() => container.PlayerRetrieved += OnPlayerRetrieved;

    /// <summary>Ends the wait; an event without a player runs nothing.</summary>
    public void OnPlayerRetrieved(object? sender, RetrievedEventArgs<Player> e)
    {
        container.PlayerRetrieved -= OnPlayerRetrieved;
        if (e.Value is { } player)
        {
            actionForPlayer(player);
        }
    }
}
