using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Rules.Rewards;

/// <summary>Picks, from what is left of a reward, the entries of its kind, ranked by its chain of comparers.</summary>
public abstract class RewardableConstraint
{
    protected readonly List<RewardableComparer>? dataComparers;

    protected RewardableConstraint()
    {
        dataComparers = [];
    }

    protected RewardableConstraint(List<RewardableComparer>? dataComparers)
    {
        this.dataComparers = dataComparers;
    }

    /// <summary>The positions that qualify.</summary>
    public abstract List<int> GetValidIndexes(IReadOnlyList<IRewardable> remainingData);

    /// <summary>At most <paramref name="requiredAmount"/> positions, best first; each position once.</summary>
    public List<int> PrioritiseIndexes(IReadOnlyList<IRewardable> remainingData, int requiredAmount)
    {
        List<int> valid = GetValidIndexes(remainingData);
        if (requiredAmount >= valid.Count)
        {
            return valid;
        }

        List<int> chosen;
        if (dataComparers != null)
        {
            var candidates = new List<int>(valid);
            chosen = [];
            foreach (RewardableComparer comparer in dataComparers)
            {
                chosen.AddRange(comparer.Compare(remainingData, ref candidates, requiredAmount));
                if (chosen.Count >= requiredAmount)
                {
                    break;
                }
            }

            if (chosen.Count < requiredAmount)
            {
                foreach (int candidate in candidates)
                {
                    if (!chosen.Contains(candidate))
                    {
                        chosen.Add(candidate);
                    }
                }
            }
        }
        else
        {
            chosen = valid;
        }

        if (chosen.Count > requiredAmount)
        {
            chosen.RemoveRange(requiredAmount, chosen.Count - requiredAmount);
        }

        return chosen;
    }

    /// <summary>
    /// The chosen entries, taken out of <paramref name="remainingData"/> from the highest position down so the
    /// positions still to be read stay valid; the result is therefore in the reverse of the list's order.
    /// </summary>
    public List<IRewardable> GetValidData(ref List<IRewardable> remainingData, int requiredAmount)
    {
        List<int> indexes = PrioritiseIndexes(remainingData, requiredAmount);
        indexes.Sort();
        var result = new List<IRewardable>(indexes.Count);
        for (int i = indexes.Count - 1; i >= 0; i--)
        {
            result.Add(remainingData[indexes[i]]);
            remainingData.RemoveAt(indexes[i]);
        }

        return result;
    }

    /// <summary>The positions whose entries pass the test, in order.</summary>
    protected static List<int> Where(IReadOnlyList<IRewardable> data, Func<IRewardable, bool> qualifies)
    {
        var indexes = new List<int>();
        for (var i = 0; i < data.Count; i++)
        {
            if (qualifies(data[i]))
            {
                indexes.Add(i);
            }
        }

        return indexes;
    }
}
