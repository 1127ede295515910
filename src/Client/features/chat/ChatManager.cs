namespace Zorvikar.Client.Features.Chat;

/// <summary>The game's chat manager.</summary>
public class ChatManager : IChatManager
{
    public bool IsInitialised { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Init() => IsInitialised = true;

    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }
}
