using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Recognises from research, construction and counter events that an objective has just been completed.</summary>
public class ObjectiveEventListener
{
    /// <summary>The session's objective cache; none before <see cref="Init"/> or without an instance manager.</summary>
    public ObjectiveCache? Cache { get; private set; }

    public bool IsSet { get; private set; }

    /// <summary>Takes the objective cache of the game manager's instance manager.</summary>
    public virtual void Init(IGameManager? gameManager) => Cache = gameManager?.GetInstanceManager()?.ObjectiveCache;

    /// <summary>Starts listening to the player's events.</summary>
    public virtual void Set() => IsSet = true;

    public virtual void Unset() => IsSet = false;
}
