namespace Zorvikar.Client.Data.Events;

/// <summary>Whether the chat window is asked open.</summary>
public enum ChatWindowState
{
    WindowNotOpen = 0,
    WindowOpen = 1,
}
