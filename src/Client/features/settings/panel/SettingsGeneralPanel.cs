using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the language and the sounds.</summary>
public partial class SettingsGeneralPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsGeneralPanel> Blueprint = SettingsPages.Create<SettingsGeneralPanel>("Settings General Panel");

    protected override void BuildRows()
    {
    }
}
