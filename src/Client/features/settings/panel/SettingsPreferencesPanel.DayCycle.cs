/*
 * Adds the day-cycle mode dropdown and the time-of-day slider to the preferences page. BuildRows
 * creates and subscribes both rows once, while every Refresh hands them the stored values again. A
 * change by the player runs the matching handler, which stores the value and then has the lighting
 * service apply it. The time is stored in minutes, while the slider takes and reports a fraction
 * of the day.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Ui.Widgets.Dropdowns;

namespace Zorvikar.Client.Features.Settings.Panel;

public partial class SettingsPreferencesPanel
{
    /// <summary>Minutes of the day per percent of the time-of-day slider.</summary>
    public const float DaycycleProgressConversion = 14.4f;

    public const int MinutesPerDay = 1440;

    /// <summary>
    /// The mode as an int, to compare with the dropdown's values, which are cast modes too.
    /// </summary>
    public const int FixedTimeMode = (int)DayCycleMode.FixedTime;

    private static readonly (string Key, string Fallback, DayCycleMode Mode)[] DayCycleChoices =
    [
        ("setting_quality_level_off", "Off", DayCycleMode.Off),
        ("setting_daycycle_mode_realtime", "Real time", DayCycleMode.RealTime),
        ("setting_daycycle_mode_scaled", "Scaled time", DayCycleMode.ScaledTime),
        ("setting_daycycle_mode_fixed", "Fixed time", DayCycleMode.FixedTime),
    ];

    public SettingsDropdownElement? dayNightCycleDropdownElement { get; private set; }

    public SettingsSliderElement? dayCycleProgressSliderElement { get; private set; }

    /// <summary>The slider's 0 to 100 as a time of day, "hh:mm"; 100 reads 24:00.</summary>
    public static string PercentageToTimeFormat(float value)
    {
        // Rounds down to a whole minute: 50 gives 720 minutes, shown as "12:00".
        int minutes = (int)MathF.Floor(value * DaycycleProgressConversion);
        return (minutes / 60).ToString("D2", CultureInfo.InvariantCulture) + ":" + (minutes % 60).ToString("D2", CultureInfo.InvariantCulture);
    }

    private void BuildDayCycleRows()
    {
        dayNightCycleDropdownElement = SettingsPages.AddRow(this, SettingsDropdownElement.Blueprint);
        // The event's argument is dropped and the mode read back from the row, so the handler gets
        // a mode number.
        dayNightCycleDropdownElement.ValueChanged += _ => OnDayNightCycleDropdownChanged(SelectedMode());
        dayCycleProgressSliderElement = SettingsPages.AddRow(this, SettingsSliderElement.Blueprint);
        dayCycleProgressSliderElement.ValueChanged += OnDayCycleProgressSliderChanged;
    }

    // Without the stored settings the two rows stay as built and are not connected to anything.
    private void RefreshDayCycleRows()
    {
        // Both settings must exist, as must both rows; if one is missing, neither row is
        // initialised.
        if (DayCycleSettings() is not ({ } mode, { } progress) || dayNightCycleDropdownElement == null || dayCycleProgressSliderElement == null)
        {
            return;
        }

        List<DropdownModel> choices = [.. DayCycleChoices.Select(choice => new DropdownModel(LanguageContext.GetScriptText(choice.Key, choice.Fallback), (int)choice.Mode))];
        dayNightCycleDropdownElement.Init(Context, choices, SettingResourceUtils.GetValue(mode),
            LanguageContext.GetScriptText("setting_daycycle_mode", "Day cycle"));
        // Stored minutes become a fraction: 720 / 1440 gives 0.5. The cast keeps this from being
        // an integer division.
        dayCycleProgressSliderElement.Init(SettingResourceUtils.GetValue(progress) / (float)MinutesPerDay,
            LanguageContext.GetScriptText("setting_daycycle_progress", "Time of day"), PercentageToTimeFormat);
        // Read after the dropdown's Init, so the slider's visibility follows the choice the row
        // now holds.
        dayCycleProgressSliderElement.SceneObject.SetActive(SelectedMode() == FixedTimeMode);
    }

    /// <summary>
    /// Gives -1 when the row is missing or has no selected value.
    /// </summary>
    private int SelectedMode() => dayNightCycleDropdownElement != null && dayNightCycleDropdownElement.TryGetSelectedValue(-1, out int mode) ? mode : -1;

    public void OnDayNightCycleDropdownChanged(int value)
    {
        // DayCycleSettings yields both settings or null, so a missing time of day also stops the
        // mode from being stored.
        if (DayCycleSettings() is not ({ } mode, _))
        {
            return;
        }

        SettingResourceUtils.Apply(mode, value);
        // The call passes no mode, so the new one has to be stored first.
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetSavedMode();
        dayCycleProgressSliderElement?.SceneObject.SetActive(value == FixedTimeMode);
    }

    /// <summary>The slider's fraction of the day, stored in whole minutes.</summary>
    public void OnDayCycleProgressSliderChanged(float fraction)
    {
        if (DayCycleSettings() is not (_, { } progress))
        {
            return;
        }

        // The cast drops part minutes: 0.5 becomes 50 percent, then 720 minutes.
        SettingResourceUtils.Apply(progress, (int)(fraction * 100f * DaycycleProgressConversion));
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetSavedMode();
    }

    // The stored day cycle mode and time of day; none without the settings' store.
    private static (PlayerPrefsIntSetting Mode, PlayerPrefsIntSetting Progress)? DayCycleSettings() =>
        SettingResourceUtils.GetIntSetting(GraphicsKeys.DayCycleMode) is { } mode && SettingResourceUtils.GetIntSetting(GraphicsKeys.DayCycleProgress) is { } progress
            ? (mode, progress)
            : null;
}
