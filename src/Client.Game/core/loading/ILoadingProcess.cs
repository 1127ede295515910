using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Core.Loading;

/// <summary>The work of one loading state: it reports completion or abortion once.</summary>
public interface ILoadingProcess : IRetryable<LoadingStateData>
{
    event LoadEventComplete? LoadingComplete;

    event LoadEventAborted? LoadingAborted;

    void Execute(LoadingStateData state);

    void Abort();

    LoadingState GetState();

    /// <summary>
    /// The error that a run ending on this process's abort reports: a failure to reach the server unless the
    /// process found the fault elsewhere, so that a damaged file is not shown to the player as the network's.
    /// </summary>
    Error GetAbortError() => Error.ClientUnableToConnect;
}
