namespace Zorvikar.Client.Core.Loading;

/// <summary>
/// Makes the processes of the loading states that the layers above core carry out (the downloadable content's and
/// the game data's); the loader gives one to the game manager, and the loading manager asks it for those states.
/// </summary>
public interface ILoadingProcessSource
{
    /// <summary>A new process for the state; null for a state that is not one of this source's.</summary>
    ILoadingProcess? CreateProcess(LoadingState state);

    /// <summary>
    /// Begins the work of one of this source's states ahead of it, where that state has work that needs nothing of
    /// the states between (the game data's documents, read while the connection is made); nothing by default.
    /// </summary>
    void BeginAhead(LoadingState state, LoadingStateData record)
    {
    }
}
