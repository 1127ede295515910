namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The battle's continuations (waits, impacts, wave actions) in the order they come due. A post made while the
/// queue drains joins the loop instead of calling deeper, so a battle of any length keeps a flat stack; a post
/// made from outside drains at once.
/// </summary>
public sealed class BattleRunQueue
{
    private readonly Queue<Action> pending = new();
    private bool draining;

    /// <summary>Whether nothing waits to run.</summary>
    public bool IsIdle => pending.Count == 0 && !draining;

    public void Post(Action continuation)
    {
        pending.Enqueue(continuation);
        if (draining)
        {
            return;
        }

        draining = true;
        try
        {
            while (pending.TryDequeue(out Action? next))
            {
                next();
            }
        }
        finally
        {
            draining = false;
        }
    }

    /// <summary>Forgets what has not run yet: a restart or a quit must not finish the old battle's steps.</summary>
    public void Clear() => pending.Clear();
}
