namespace Zorvikar.Client.Core.Language;

/// <summary>Text keys of the start-up windows; their texts are in the initial client file, so they read before any download.</summary>
public static class InitLanguageDefines
{
    public const string KickMessageTitleTag = "kick_message_title";
    public const string KickMessageTag = "kick_message";
    public const string MaintenanceTitleTag = "maintenance_message_title";
    public const string MaintenanceMessageTag = "maintenance_message";
    public const string DesyncMessageTag = "desync_message";
    public const string ReconnectTag = "reconnect";
    public const string OpenSupportTag = "open_support_button";
    public const string quitTitleTag = "quit_title";
    public const string quitMessageTag = "quit_message";
}
