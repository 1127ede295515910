namespace Zorvikar.Client.Ui.Framework;

/// <summary>Where a panel's content stands: idle, hidden, loading or ready to show.</summary>
public enum ContentState
{
    Idle = 0,
    Hidden = 1,
    Loading = 2,
    Ready = 3,
}
