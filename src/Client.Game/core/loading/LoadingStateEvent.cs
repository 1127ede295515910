namespace Zorvikar.Client.Core.Loading;

/// <summary>A loading state was entered: the state and the record of the run.</summary>
public class LoadingStateEvent : EventArgs
{
    public LoadingStateEvent(LoadingState loadingState, LoadingStateData state)
    {
        this.loadingState = loadingState;
        this.state = state;
    }

    public LoadingState loadingState { get; }

    public LoadingStateData state { get; }
}
