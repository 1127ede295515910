namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The colour style of a message box.</summary>
public enum NotificationBoxStyle
{
    Success = 0,
    Error = 1,
    Attention = 2,
    Info = 3,
    None = 4,
}
