using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Errors;

namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's message boxes, error and critical boxes.</summary>
public interface INotificationBoxService
{
    // The boxes beyond the plain one do nothing by default, so a stand-in service need only show text. No caller
    // reads a box back: what the player answers is the box's own business.
    /// <summary>Tells the player something in a box with a title, to be closed with OK.</summary>
    void Show(string title, string message);

    void Show(string title, string message, NotificationBoxStyle style)
    {
    }

    void Show(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] buttons)
    {
    }

    /// <summary>An error box with one button.</summary>
    void ShowCritical(string title, string message)
    {
    }

    void ShowCritical(string title, string message, NotificationBoxStyle style)
    {
    }

    /// <summary>An error box with the error's description; an error without one shows its number.</summary>
    void ShowError(Error error, params NotificationBoxResult[] buttons)
    {
    }

    void ShowError(string message, params NotificationBoxResult[] buttons)
    {
    }

    /// <summary>The error's description in the player's language; null when it has none.</summary>
    string? GetErrorMessage(Error error) => null;

    string GetDefaultErrorTitle() => "error_header_text";
}
