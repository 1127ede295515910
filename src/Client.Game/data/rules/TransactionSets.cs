/*
 * Runs a list of transactions through their own Commit or Revert, using the bool each returns.
 */
namespace Zorvikar.Client.Data.Rules;

// The commit and revert walks both kinds of set share.
internal static class TransactionSets
{
    public static bool Commit<T>(IReadOnlyList<T> transactions)
        where T : ITransaction
    {
        for (var i = 0; i < transactions.Count; i++)
        {
            if (transactions[i].Commit())
            {
                continue;
            }

            // Starts at i - 1, so the transaction that failed is not reverted itself: when index 2
            // fails, 1 and then 0 are reverted.
            for (var j = i - 1; j >= 0; j--)
            {
                transactions[j].Revert();
            }

            return false;
        }

        return true;
    }

    public static bool Revert<T>(IReadOnlyList<T> transactions)
        where T : ITransaction
    {
        var all = true;
        foreach (var transaction in transactions)
        {
            // &= does not short-circuit, so Revert still runs after an earlier false.
            all &= transaction.Revert();
        }

        return all;
    }
}
