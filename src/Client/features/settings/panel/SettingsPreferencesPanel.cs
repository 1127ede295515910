using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The settings page of the interface and march preferences: four switches, then the world's day cycle and, for a
/// fixed time of day, that time. Each change is stored at once; the day-cycle values reach the lighting at once too.
/// </summary>
public partial class SettingsPreferencesPanel : SettingsSubPanel
{
    public static readonly Blueprint<SettingsPreferencesPanel> Blueprint = SettingsPages.Create<SettingsPreferencesPanel>("Settings Preferences Panel");

    private static readonly (string Key, string Header, string Description, string Setting)[] Flags =
    [
        ("hide_hud", "Hide the heads-up display", "Show the city without its menus", SettingCatalogue.HideHud),
        ("hide_player_locations", "Hide player locations", "Do not mark other players' cities on the map", SettingCatalogue.HidePlayerLocations),
        ("auto_follow_march", "Auto-follow marches", "The camera follows a march you send", SettingCatalogue.AutoFollowMarch),
        ("hide_march_warnings", "Hide march warnings", "Send marches without their warnings", SettingCatalogue.HideMarchWarnings),
    ];

    private readonly List<SettingsToggleElement> flagRows = [];

    /// <summary>The rows in page order: hide HUD, hide player locations, auto-follow marches, hide march warnings.</summary>
    public IReadOnlyList<SettingsToggleElement> FlagRows => flagRows;

    protected override void BuildRows()
    {
        foreach (var flag in Flags)
        {
            SettingsToggleElement row = SettingsPages.AddRow(this, SettingsToggleElement.Blueprint);
            row.ValueChanged += on => SettingResourceUtils.Apply(flag.Setting, on);
            flagRows.Add(row);
        }

        BuildDayCycleRows();
    }

    protected override void Refresh()
    {
        for (int i = 0; i < Flags.Length; i++)
        {
            var flag = Flags[i];
            flagRows[i].Init(SettingResourceUtils.GetBoolSetting(flag.Setting)?.GetValue() ?? false,
                LanguageContext.GetScriptText(flag.Key, flag.Header), LanguageContext.GetScriptText(flag.Key + "_description", flag.Description));
        }

        RefreshDayCycleRows();
    }
}
