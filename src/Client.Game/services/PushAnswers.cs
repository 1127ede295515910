using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Services;

/// <summary>How the push services' answers, which may complete on any thread, reach the main thread: through its queue.</summary>
internal static class PushAnswers
{
    /// <summary>Awaits the answer off the main thread and hands its value, or its failure, to <paramref name="onMain"/> there.</summary>
    public static async void Post<T>(Task<T> answer, Action<T?, Exception?> onMain)
    {
        // The queue is the calling client's: a worker enters that client before it posts.
        ClientState state = ClientState.Current;
        T? value = default;
        Exception? failure = null;
        try
        {
            value = await answer.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            failure = e;
        }

        using ClientState.Scope scope = state.Enter();
        MessageQueue.InvokeAction(() => onMain(value, failure));
    }
}
