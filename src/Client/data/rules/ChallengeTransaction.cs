using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Records the points given to challenge contributions, each with the points it had before, so that a refused action can take them back.</summary>
public class ChallengeTransaction
{
    private readonly List<(ChallengeContrib Contribution, long InitialQuantity, long Change)> entries = [];

    public IReadOnlyList<(ChallengeContrib Contribution, long InitialQuantity, long Change)> Entries => entries;

    public void AddTransaction(ChallengeContrib contribution, long initialQuantity, long change) => entries.Add((contribution, initialQuantity, change));

    /// <summary>Puts every recorded contribution back to its points before the first change, the latest change first.</summary>
    public void Revert()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            entries[i].Contribution.Points = entries[i].InitialQuantity;
        }

        entries.Clear();
    }
}
