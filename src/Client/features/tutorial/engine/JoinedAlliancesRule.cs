using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"alliances_joined": Done while the player is in an alliance and has joined at most that many alliances.</summary>
public sealed class JoinedAlliancesRule : ClientTutorialValidationRule
{
    private readonly int alliancesJoined;

    public JoinedAlliancesRule(int alliancesJoined)
    {
        this.alliancesJoined = alliancesJoined;
    }

    /// <summary>The rule of the document; none when it lacks a parameter the rule needs.</summary>
    public static JoinedAlliancesRule? Create(TutorialStepValidationClient mold)
    {
        if (!TutorialParams.TryGet(mold, "total_joined", out var alliancesJoinedText))
        {
            return null;
        }

        return new JoinedAlliancesRule(TutorialParams.Int(alliancesJoinedText));
    }

    public override bool IsComplete() =>
        Player.GetCurrentPlayer() is { } player
            && player.HasAlliance() && (player.GetCounter(Counter.AlliancesJoined)?.Quantity ?? 0) <= alliancesJoined;

    public override bool IsInvalid() => false;
}
