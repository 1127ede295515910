namespace Zorvikar.Client.Data.Events;

/// <summary>
/// The window a window event is about. Listeners only compare it with the window they belong to; what a window
/// does is the window's own concern.
/// </summary>
public interface IWindowEventSource
{
}
