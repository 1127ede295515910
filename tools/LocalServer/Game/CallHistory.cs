namespace Zorvikar.LocalServer.Game;

/// <summary>
/// The requests of one device since its last login with "new" 1: request ids only grow, and the
/// answers to the most recent ones are kept so that a request sent again gets the same answer.
/// </summary>
internal sealed class CallHistory
{
    private const int Remembered = 128;

    private readonly Lock gate = new();
    private readonly Dictionary<int, byte[]?> answers = [];
    private readonly Queue<int> order = new();
    private int lastRequestId;

    /// <summary>Classifies the id and, when it is new, starts remembering it; an answered id gives back its answer (UTF-8 JSON).</summary>
    public CallCheck Begin(int requestId, out byte[]? answer)
    {
        lock (gate)
        {
            if (answers.TryGetValue(requestId, out answer))
            {
                return answer is null ? CallCheck.Pending : CallCheck.Answered;
            }
            if (requestId <= lastRequestId)
            {
                return CallCheck.Backwards;
            }
            lastRequestId = requestId;
            if (order.Count >= Remembered)
            {
                answers.Remove(order.Dequeue());
            }
            answers[requestId] = null;
            order.Enqueue(requestId);
            return CallCheck.New;
        }
    }

    public void Answered(int requestId, byte[] answer)
    {
        lock (gate)
        {
            if (answers.ContainsKey(requestId))
            {
                answers[requestId] = answer;
            }
        }
    }
}
