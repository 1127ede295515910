using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>The settings page of the language and the sounds: music, world sounds and interface sounds, each a switch with its volume.</summary>
public partial class SettingsGeneralPanel : SettingsSubPanel
{
    public const string MusicSettingHeader = "music";
    public const string WorldSoundsSettingHeader = "world_sounds";
    public const string UiSoundsSettingHeader = "ui_sounds";

    public static readonly Blueprint<SettingsGeneralPanel> Blueprint = SettingsPages.Create<SettingsGeneralPanel>("Settings General Panel");

    /// <summary>The sound rows in page order: music, world sounds, interface sounds.</summary>
    public IReadOnlyList<SettingsToggleSliderElement> SoundRows => soundRows;

    private readonly List<SettingsToggleSliderElement> soundRows = [];

    private static readonly (string Header, string Fallback, string Enabled, string Volume)[] Sounds =
    [
        (MusicSettingHeader, "Music", SettingCatalogue.MusicEnabled, SettingCatalogue.MusicVolume),
        (WorldSoundsSettingHeader, "World sounds", SettingCatalogue.WorldSoundFXEnabled, SettingCatalogue.WorldSoundFXVolume),
        (UiSoundsSettingHeader, "Interface sounds", SettingCatalogue.UISoundFXEnabled, SettingCatalogue.UISoundFXVolume),
    ];

    protected override void BuildRows()
    {
        languageDropdownElement = SettingsPages.AddRow(this, SettingsDropdownElement.Blueprint);
        foreach (var sound in Sounds)
        {
            SettingsToggleSliderElement row = SettingsPages.AddRow(this, SettingsToggleSliderElement.Blueprint);
            // Through the registry, whose writes are saved to the file shortly after: a killed program keeps them.
            row.ValueChanged += on => SettingResourceUtils.Apply(sound.Enabled, on);
            row.SliderValueChanged += volume => SettingResourceUtils.Apply(sound.Volume, volume);
            soundRows.Add(row);
        }
    }

    // Handing a row its value stores nothing: a stored 0.555 stays as it is rather than coming back as the slider's 0.55.
    protected override void Refresh()
    {
        SetupLanguageElement();
        for (int i = 0; i < Sounds.Length; i++)
        {
            var sound = Sounds[i];
            bool on = SettingResourceUtils.GetBoolSetting(sound.Enabled)?.GetValue() ?? true;
            float volume = SettingResourceUtils.GetFloatSetting(sound.Volume)?.GetValue() ?? 1f;
            soundRows[i].Init(on, volume, LanguageContext.GetScriptText(sound.Header, sound.Fallback));
        }
    }
}
