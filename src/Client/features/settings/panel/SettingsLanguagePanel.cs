using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the language list.</summary>
public partial class SettingsLanguagePanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsLanguagePanel> Blueprint = SettingsPages.Create<SettingsLanguagePanel>("Settings Language Panel");

    protected override void BuildRows()
    {
    }
}
