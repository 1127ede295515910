namespace Zorvikar.Client.Ui.Framework;

/// <summary>Where a window's content stands: not shown, hidden, loading, or ready to be seen.</summary>
public enum ContentState
{
    Idle = 0,
    Hidden = 1,
    Loading = 2,
    Ready = 3,
}
