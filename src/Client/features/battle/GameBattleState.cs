/*
 * Numbers a battle's phases explicitly; comparing them by size misleads, since both wave phases
 * rank above GameEnd.
 */
namespace Zorvikar.Client.Features.Battle;

/// <summary>The phase of a battle.</summary>
public enum GameBattleState
{
    Loading = 0,
    ActionSelection = 1,
    AllyTargetSelection = 2,
    ResolvingAction = 3,
    EndingTurn = 4,
    AutoPlay = 5,
    GameEnd = 6,
    WaveStartActions = 7,
    WaveEndActions = 8,
}
