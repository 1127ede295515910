/*
 * Turns the body of the status response into what the player sees. HandleStatusFeed shows a usable
 * post in a critical window, with its date when that parses, and otherwise falls back to
 * ShowStatusWindow in maintenance mode. Closing the post's window reloads the game.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features;

public partial class EngineNetworkStateHandler
{
    public const string NoStatusUpdate = "No status update found";
    /// <summary>
    /// The digits after the plus are matched as a fraction of a second, not as an offset, so
    /// "+0000" adds nothing and the time is taken as UTC.
    /// </summary>
    public const string StatusDateFormat = "ddd MMM dd HH:mm:ss +ffff yyyy";

    /// <summary>A status post shows in a window of its own; anything else shows the maintenance status.</summary>
    private void HandleStatusFeed(string? body)
    {
        JsonNode? json = JsonUtils.ConvertToJsonData(body);
        if (json == null)
        {
            LogUtils.LogError("Twitter request did not return json");
            ShowStatusWindow(false);
            return;
        }

        string? message = json.Get("msg").GetString(false);
        if (!json.Get("success").GetBoolean(false) || message == null || message == NoStatusUpdate)
        {
            ShowStatusWindow(false);
            return;
        }

        string text = message;
        string? created = json.Get("created_at").GetString(false);
        // A date that is missing, "nil" or in another format only drops the extra line; the
        // message still shows.
        if (!string.IsNullOrEmpty(created) && created != "nil"
            && DateTime.TryParseExact(created, StatusDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out DateTime date))
        {
            text += "\n" + date.ToString("u", CultureInfo.InvariantCulture);
        }

        NotificationWindow? window = NotificationWindow.ShowCritical(Script(Zorvikar.Client.Core.Language.InitLanguageDefines.MaintenanceTitleTag), text,
            NotificationBoxStyle.Info, NotificationBoxButtonStyle.Ok);
        // Without a window there is nothing to close, so no reload is hooked up and BlockingPanel
        // keeps its value.
        if (window != null)
        {
            window.ResultEvent += (_, _) =>
            {
                BlockingPanel = null;
                ReloadGame();
            };
            BlockingPanel = window;
        }
    }
}
