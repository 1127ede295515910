namespace Zorvikar.Client.Data.Contracts.Battle;

/// <summary>The launch data of a carrier battle that a session carries from scene to scene, as the scenes ask for it.</summary>
public interface IMinigameCache
{
    /// <summary>Whether a battle's launch data is held.</summary>
    bool HasData { get; }

    /// <summary>The city scene is back with the held data: the windows the battle was launched from reopen, and the data goes.</summary>
    void OnSceneChanged();
}
