using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Settings;

/// <summary>The support-ticket window: opened with tags and key-value data, calling back when it closes.</summary>
public static class SupportUtils
{
    public const string GameTag = "Zorvik";
    public const string supportError = "support_error";

    /// <summary>The support web site the player may write to when a ticket cannot be sent.</summary>
    public static string HelpUrl => ClientSettings.SupportSiteUrl;

    /// <summary>The window with the default tags only.</summary>
    public static void SendSupportRequest() => Send(AddDefaultTags(null), null, null);

    /// <summary>The window with the default tags in front of <paramref name="tags"/>; the callback runs once when it closes, also when it cannot open.</summary>
    public static void SendSupportRequest(IEnumerable<string>? tags, IReadOnlyDictionary<string, string>? data, Action? onTicketPanelClosed) =>
        Send(AddDefaultTags(tags?.ToList() ?? []), data, onTicketPanelClosed);

    /// <summary>The window with the tags as given.</summary>
    public static void Send(List<string> tags, IReadOnlyDictionary<string, string>? data, Action? onTicketPanelClosed) =>
        ShowTicketUI(tags, data, onTicketPanelClosed);

    /// <summary>
    /// The form from the global window factory, filled, shown as a popup on the critical layer, so that it opens over
    /// an error window during loading as over the game.
    /// </summary>
    public static void ShowTicketUI(List<string> tags, IReadOnlyDictionary<string, string>? data, Action? onTicketPanelClosed)
    {
        if (CoreCanvasScene.Get()?.GetCriticalTransform() == null
            || GetTicketPopup() is not { } window || window.GetContentPanel() is not SupportTicketPanel panel)
        {
            FrameworkLogger.Error("Unable to show the support ticket window, the scene has no critical layer");
            onTicketPanelClosed?.Invoke();
            return;
        }

        window.SetPreferredLayer(SceneCanvasGroupLayer.Critical);
        panel.Init(tags, data, onTicketPanelClosed);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    /// <summary>The support ticket form in its popup window from the global window factory.</summary>
    public static ZorvikWindow? GetTicketPopup() => GlobalWindowFactory.Instance.GetPopupWindow(SupportTicketPanel.Blueprint);

    /// <summary>The platform tag first and the game's tag second, in front of the list, which is changed in place.</summary>
    public static List<string> AddDefaultTags(List<string>? tags)
    {
        List<string> all = tags ?? new List<string>(2);
        all.Insert(0, GetSupportPlatformTag());
        all.Insert(1, GameTag);
        return all;
    }

    /// <summary>The platform the game information names: the ticket says where the player plays.</summary>
    public static string GetSupportPlatformTag() => GameClient.GetManager()?.GetGameInformationProvider()?.GetPlatform() ?? string.Empty;
}
