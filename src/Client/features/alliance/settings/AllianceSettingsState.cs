using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The settings page of the member's alliance window: its menu is built anew on every entry, so the rank's permissions are read then.</summary>
public sealed class AllianceSettingsState : AlliancePageState<AllianceSettingsMenuPanel>
{
    public const string allianceSettings = "alliance_settings_header";

    protected override (string? Key, string Fallback) Header => (allianceSettings, "Settings");

    protected override Blueprint<AllianceSettingsMenuPanel> PageBlueprint => AllianceSettingsMenuPanel.Blueprint;

    protected override void SetUpPage(AllianceSettingsMenuPanel made) => made.Init(Context);

    /// <summary>The menu while the page is shown.</summary>
    public AllianceSettingsMenuPanel? allianceSettingsPanelInstance => PageInstance;
}
