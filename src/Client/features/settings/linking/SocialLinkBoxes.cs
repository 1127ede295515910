using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>
/// The boxes a link or unlink attempt shows of its own: on the critical layer while a tutorial runs, so that the
/// tutorial's cover does not hide them, else as ordinary boxes.
/// </summary>
public static class SocialLinkBoxes
{
    public const string ErrorHeaderTag = "error_header_text";

    /// <summary>A script text, formatted with the arguments; the fallback when the language has none.</summary>
    public static string Text(string key, string fallback, params object?[] arguments)
    {
        string format = LanguageContext.GetScriptText(key, fallback) ?? fallback;
        return arguments.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, arguments);
    }

    public static string ErrorTitle() =>
        SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.GetDefaultErrorTitle() ?? Text(ErrorHeaderTag, "Error");

    public static NotificationWindow? Show(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] buttons)
    {
        NotificationBoxResult[] shown = buttons.Length == 0 ? [NotificationBoxResult.Ok] : buttons;
        return TutorialRuns()
            ? NotificationWindow.ShowCritical(title, message, style, shown)
            : NotificationWindow.Show(title, message, style, shown);
    }

    /// <summary>The box of a refused request: the error's description, or the title again when it has none.</summary>
    public static NotificationWindow? ShowError(Error error)
    {
        string title = ErrorTitle();
        string message = SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.GetErrorMessage(error) ?? title;
        return Show(title, message, NotificationBoxStyle.Attention);
    }

    private static bool TutorialRuns() => SharedPlayerUtils.GetServiceNoErrors<ITutorialService>()?.IsTutorialActive() == true;
}
