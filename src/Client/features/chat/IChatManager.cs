namespace Zorvikar.Client.Features.Chat;

/// <summary>The session's chat rooms.</summary>
public interface IChatManager : IDisposable
{
    /// <summary>The player has been set.</summary>
    void Init();

    bool IsInitialised { get; }
}
