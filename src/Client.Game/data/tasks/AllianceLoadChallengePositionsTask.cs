using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reloads the challenge positions of the player's alliance ("/alliance/load" of "challenge_positions").</summary>
public class AllianceLoadChallengePositionsTask : AllianceFieldLoadTask
{
    private const string FieldToLoad = "challenge_positions";

    public AllianceLoadChallengePositionsTask()
        : base(FieldToLoad, "Failed to receive alliance challenge positions")
    {
    }

    /// <summary>Raised on the main thread, without a sender, once the positions are in.</summary>
    public event EventHandler? AllianceReceived;

    protected override bool OnExecute() => Player.GetCurrentPlayer()?.NetworkAlliance != null;

    protected override void ClearEvents()
    {
        AllianceReceived = null;
        base.ClearEvents();
    }

    protected override bool Apply(Player player, AllianceMold document)
    {
        if (player.NetworkAlliance is not { } alliance)
        {
            return false;
        }

        // The alliance keeps its one list object; it is refilled with the reloaded positions.
        List<ChallengePosition> positions = alliance.GetChallengePositions();
        positions.Clear();
        ModelConversions.AddConverted(document.challenge_positions, positions, m => (ChallengePosition?)m);
        MessageQueue.Invoke(AllianceReceived, null);
        return true;
    }
}
