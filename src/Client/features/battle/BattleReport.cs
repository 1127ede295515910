/*
 * Reads each figure from the live battle controller when asked and keeps no copy, so the same
 * property can differ between the battle's start and its end.
 */
using Zorvikar.Client.Services;

namespace Zorvikar.Client.Features.Battle;

/// <summary>A battle controller's figures as the analytics report them.</summary>
public sealed class BattleReport(BattleController controller) : IBattleReport
{
    /// <summary>
    /// Null while the controller has no mission.
    /// </summary>
    public string? MissionSubtype => controller.Mission?.Subtype;

    public bool AutoPlay => controller.AutoPlay;

    /// <summary>
    /// Projected only as it is enumerated, so a caller keeping these figures must copy them into a
    /// list.
    /// </summary>
    public IEnumerable<BattleMember> Squad => controller.PlayerSquad.Select(carrier => new BattleMember(carrier.Subtype, carrier.GetLevel()));

    public IEnumerable<BattleMember> Actors => controller.GetPlayerActors().Select(actor => new BattleMember(actor.Subtype, actor.Level));

    public IEnumerable<string?> Standing => controller.GetCurrentPlayerActors().Select(actor => actor.Subtype);

    public int EarnedStars => controller.Logger.GetEarnedStars();

    public int TurnCount => controller.Logger.TurnLogs.Count;

    public int EnemyWaveCount => controller.Logger.MissionEnemyActors.Count;
}
