using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>
/// The error window of a store purchase the server refused: "error_text" over the error's description, OK and then
/// a support or retry button. Every button only closes the window.
/// </summary>
public static class PurchasingPopupHandler
{
    public const string ErrorTitle = "error_text";

    public static readonly NotificationBoxButtonStyle Retry = new(ButtonSkinType.Action, "retry_purchase", NotificationBoxResult.Ok);

    public static readonly NotificationBoxButtonStyle Support = new(ButtonSkinType.Action, "open_support_button", NotificationBoxResult.Ok);

    public static NotificationWindow? ShowSupportErrorPopup(Error error) => Show(error, Support);

    public static NotificationWindow? ShowErrorPopup(Error error) => Show(error, Retry);

    private static NotificationWindow? Show(Error error, NotificationBoxButtonStyle second)
    {
        string? description = ErrorDescriptions.Instance.Get(error);
        if (description == null)
        {
            FrameworkLogger.Warning("Error description is null for " + error);
        }

        return NotificationWindow.Show(LanguageContext.GetScriptText(ErrorTitle, "Error") ?? ErrorTitle, description ?? string.Empty,
            NotificationBoxStyle.Error, NotificationBoxButtonStyle.Ok, second);
    }
}
