using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Services;

/// <summary>
/// Owns the listeners that live across scene loads: analytics, those the game scene gives and the listeners
/// that follow the player. Every game scene brings one; the newest takes charge and the older one goes,
/// ending its listeners, so each load of a game scene starts a fresh set.
/// </summary>
public sealed class GlobalEventManager : SystemEventManager
{
    private static readonly ContextLocal<GlobalEventManager?> instance = new();

    /// <summary>The manager in charge; none before the first game scene.</summary>
    public static GlobalEventManager? Instance => instance.Value;

    /// <summary>Whether this manager is still the one in charge; a replaced one starts nothing more.</summary>
    public bool IsInCharge => ReferenceEquals(instance.Value, this) && !IsDestroyed;

    protected override void Awake()
    {
        GlobalEventManager? current = instance.Value;
        if (ReferenceEquals(current, this))
        {
            return;
        }

        if (current is not null && !current.IsDestroyed)
        {
            Destroy(current.SceneObject);
        }

        MakeInstance();
    }

    private void MakeInstance()
    {
        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }

    /// <summary>
    /// The listeners of the layers above that live across scene loads, made when the manager starts, after the
    /// analytics one: the game scene's builder gives them.
    /// </summary>
    public Func<Component, IEnumerable<ISystemEventListener>>? GameListeners { get; set; }

    /// <summary>The listeners of the layers above that follow the player, started after the analytics ones with each session's scene.</summary>
    public Func<Component, IEnumerable<ISystemEventListener>>? GameSceneListeners { get; set; }

    /// <summary>Makes the analytics' followers of the carrier battles; the game scene's builder gives it, and no battle is followed without it.</summary>
    public BattleFollowerFactory? GameBattles { get; set; }

    protected override void CreateDefaultListeners()
    {
        Add(new AnalyticsGlobalListener(this));
        foreach (ISystemEventListener listener in GameListeners?.Invoke(this) ?? [])
        {
            Add(listener);
        }

        Add(new SceneGlobalListener(this, () => [.. SceneGlobalListener.CreateSceneListeners(this, GameBattles), .. GameSceneListeners?.Invoke(this) ?? []]));
    }
}
