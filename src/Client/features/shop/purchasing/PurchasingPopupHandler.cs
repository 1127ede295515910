using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop.Purchasing;

/// <summary>The error window of a store purchase the server refused: the error's description, OK and a support button.</summary>
public static class PurchasingPopupHandler
{
    public static NotificationWindow? ShowSupportErrorPopup(Error error) =>
        SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>()?.ShowError(error, NotificationBoxResult.Ok);
}
