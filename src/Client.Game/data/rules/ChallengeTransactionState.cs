using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The recorded points of one challenge contribution, the object itself.</summary>
public class ChallengeTransactionState : QuantityTransactionState
{
    public ChallengeTransactionState(ChallengeContrib? challengeContrib, long initialQuantity)
        : base(initialQuantity)
    {
        ChallengeContrib = challengeContrib;
    }

    public ChallengeContrib? ChallengeContrib { get; }
}
