namespace Zorvikar.Client.Services;

/// <summary>What the analytics report of a carrier battle: its mission and squad, and once it ends the figures of its log.</summary>
public interface IBattleReport
{
    string? MissionSubtype { get; }

    bool AutoPlay { get; }

    /// <summary>The carriers the player took into the battle.</summary>
    IEnumerable<BattleMember> Squad { get; }

    /// <summary>The player's actors over the whole battle.</summary>
    IEnumerable<BattleMember> Actors { get; }

    /// <summary>The subtypes of the player's actors still standing.</summary>
    IEnumerable<string?> Standing { get; }

    int EarnedStars { get; }

    int TurnCount { get; }

    /// <summary>The waves of enemies the mission sent.</summary>
    int EnemyWaveCount { get; }
}
