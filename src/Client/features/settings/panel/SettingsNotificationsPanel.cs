using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the notifications.</summary>
public partial class SettingsNotificationsPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsNotificationsPanel> Blueprint = SettingsPages.Create<SettingsNotificationsPanel>("Settings Notifications Panel");

    public const string NoSettingsTag = "settings_notifications_none";

    /// <summary>The page has no rows yet; it says so instead of showing an empty page.</summary>
    protected override void BuildRows() =>
        SettingsPages.Note(this, Zorvikar.Client.Core.Language.LanguageContext.GetScriptText(NoSettingsTag, "There are no notification settings yet.")!);
}
