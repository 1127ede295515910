using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for message boxes, error and critical boxes.</summary>
public class NotificationBoxService : INotificationBoxService
{
    public const string ErrorHeaderKey = "error_header_text";

    // Every box of the game is shown on the critical layer: it is the one layer that sits above any window.
    public void Show(string title, string message) =>
        NotificationWindow.ShowCritical(title, message, NotificationBoxStyle.Attention, NotificationBoxResult.Ok);

    public void Show(string title, string message, NotificationBoxStyle style) =>
        NotificationWindow.ShowCritical(title, message, style, NotificationBoxResult.Ok);

    public void Show(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] buttons) =>
        NotificationWindow.ShowCritical(title, message, style, OneButtonAtLeast(buttons));

    public void ShowCritical(string title, string message) =>
        NotificationWindow.ShowCritical(title, message, NotificationBoxStyle.Error, NotificationBoxResult.Ok);

    public void ShowCritical(string title, string message, NotificationBoxStyle style) =>
        NotificationWindow.ShowCritical(title, message, style, NotificationBoxResult.Ok);

    public void ShowError(Error error, params NotificationBoxResult[] buttons) =>
        ShowError(GetErrorText(error), buttons);

    public void ShowError(string message, params NotificationBoxResult[] buttons) =>
        NotificationWindow.ShowCritical(GetDefaultErrorTitle(), message, NotificationBoxStyle.Error, OneButtonAtLeast(buttons));

    /// <summary>The same box as <see cref="ShowError(Error, NotificationBoxResult[])"/>.</summary>
    public void ShowErrorNotification(Error error, params NotificationBoxResult[] buttons) => ShowError(error, buttons);

    public void ShowErrorNotification(string message, params NotificationBoxResult[] buttons) => ShowError(message, buttons);

    public void ShowErrorNotification(string title, string message, params NotificationBoxResult[] buttons) =>
        NotificationWindow.ShowCritical(title, message, NotificationBoxStyle.Error, OneButtonAtLeast(buttons));

    public void ShowWarningNotification(string title, string message, params NotificationBoxResult[] buttons) =>
        NotificationWindow.ShowCritical(title, message, NotificationBoxStyle.Attention, OneButtonAtLeast(buttons));

    public string? GetErrorMessage(Error error) => ErrorDescriptions.Instance.Get(error);

    public string GetDefaultErrorTitle() => LanguageContext.GetScriptLanguageEntry(ErrorHeaderKey, null) ?? ErrorHeaderKey;

    /// <summary>
    /// The message of an error box. An error without a description is still shown, with its number, so
    /// the player has something to quote to support instead of an empty box.
    /// </summary>
    public string GetErrorText(Error error)
    {
        string? message = GetErrorMessage(error);
        if (message != null)
        {
            return message;
        }

        LogUtils.LogWarning("Error description is null for " + error);
        return ((int)error).ToString(CultureInfo.InvariantCulture);
    }

    private static NotificationBoxResult[] OneButtonAtLeast(NotificationBoxResult[]? buttons) =>
        buttons is { Length: > 0 } ? buttons : [NotificationBoxResult.Ok];
}
