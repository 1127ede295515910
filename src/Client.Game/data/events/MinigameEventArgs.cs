namespace Zorvikar.Client.Data.Events;

/// <summary>Something happened in one of the minigames.</summary>
public abstract class MinigameEventArgs : EventArgs
{
    protected MinigameEventArgs(MinigameType type)
    {
        this.type = type;
    }

    public readonly MinigameType type;
}
