namespace Zorvikar.Client.Core.Loading;

/// <summary>The work of one loading state: it reports completion or abortion once.</summary>
public interface ILoadingProcess : IRetryable<LoadingStateData>
{
    event LoadEventComplete? LoadingComplete;

    event LoadEventAborted? LoadingAborted;

    void Execute(LoadingStateData state);

    void Abort();

    LoadingState GetState();
}
