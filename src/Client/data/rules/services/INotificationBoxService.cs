using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's message boxes, error and critical boxes.</summary>
public interface INotificationBoxService
{
    // The boxes beyond the plain one answer nothing by default, so a stand-in service need only show text.
    /// <summary>Tells the player something in a box with a title, to be closed with OK.</summary>
    void Show(string title, string message);

    NotificationWindow? Show(string title, string message, NotificationBoxStyle style) => null;

    NotificationWindow? Show(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] buttons) => null;

    /// <summary>An error box with one button.</summary>
    NotificationWindow? ShowCritical(string title, string message) => null;

    NotificationWindow? ShowCritical(string title, string message, NotificationBoxStyle style) => null;

    /// <summary>An error box with the error's description; an error without one shows its number.</summary>
    NotificationWindow? ShowError(Error error, params NotificationBoxResult[] buttons) => null;

    NotificationWindow? ShowError(string message, params NotificationBoxResult[] buttons) => null;

    /// <summary>The error's description in the player's language; null when it has none.</summary>
    string? GetErrorMessage(Error error) => null;

    string GetDefaultErrorTitle() => "error_header_text";
}
