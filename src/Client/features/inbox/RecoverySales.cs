using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>The recovery offers a combat report asks for when it shows a heavy loss of the player's.</summary>
public static class RecoverySales
{
    private static readonly ContextLocal<HashSet<long>> recoveryHandled = new(static () => []);
    private static readonly ContextLocal<object?> recoverySession = new();

    /// <summary>
    /// Asks the server to refresh the sale offers after a heavy loss: more than 50,000 power below keep level 8,
    /// 100,000 to 14, 300,000 to 21, 1,000,000 above. A notification's loss asks once a game session, however
    /// often its row is shown again.
    /// </summary>
    public static void HandleRecoveryConditions(long notificationId, long powerLoss, int keepLevel)
    {
        long threshold = keepLevel < 8 ? 50_000 : keepLevel <= 14 ? 100_000 : keepLevel <= 21 ? 300_000 : 1_000_000;
        if (powerLoss <= threshold)
        {
            return;
        }

        object? session = GameSession.GetCurrentSession();
        if (!ReferenceEquals(session, recoverySession.Value))
        {
            recoverySession.Value = session;
            recoveryHandled.Value.Clear();
        }

        if (recoveryHandled.Value.Add(notificationId))
        {
            PlayerUpdateSalesTask.CreateRecoverySaleTask().Execute();
        }
    }
}
