/*
 * Hands the outcome to handlers in a readonly field, set once at construction.
 */
using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Features.Battle.Events;

/// <summary>The battle is decided.</summary>
public sealed class GameEndEventArgs(MinigameOutcome outcome) : EventArgs
{
    public readonly MinigameOutcome outcome = outcome;
}
