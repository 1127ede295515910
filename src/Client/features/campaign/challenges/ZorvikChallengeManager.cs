using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The game scene's challenge manager; it shows nothing when a game event starts.</summary>
public sealed class ZorvikChallengeManager : ChallengeManager
{
    public override void DisplayEventStartingWindow(Overwrite eventOverwrite)
    {
    }
}
