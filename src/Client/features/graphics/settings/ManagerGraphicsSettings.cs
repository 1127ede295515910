using System.Text;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// The stored graphics options: one stored setting per option, read and written through the setting registry, so
/// every write raises the setting's change event.
/// </summary>
public sealed partial class ManagerGraphicsSettings
{
    private readonly Dictionary<string, PlayerPrefsBoolSetting> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PlayerPrefsIntSetting> ints = new(StringComparer.Ordinal);

    /// <summary>The stored record over the registry's graphics settings (the catalogue's own assets without a registry).</summary>
    public ManagerGraphicsSettings()
    {
        var registry = SettingResourceUtils.GetManager() ?? SettingCatalogue.CreateRegistry();
        foreach (var field in Fields)
        {
            if (field.IsBool)
            {
                bools[field.Key] = registry.GetBoolSetting(field.Key) ?? throw new InvalidOperationException($"No setting \"{field.Key}\".");
            }
            else
            {
                ints[field.Key] = registry.GetIntSetting(field.Key) ?? throw new InvalidOperationException($"No setting \"{field.Key}\".");
            }
        }

        display = new ManagerGraphicsSettingsDisplay(this);
        engine = new ManagerGraphicsSettingsEngine(this);
        framework = new ManagerGraphicsSettingsFramework(this);
        postProcess = new ManagerGraphicsSettingsPostProcess(this);
        resolution = new ManagerGraphicsSettingsResolution(this);
        custom = new ManagerGraphicsSettingsCustom(this);
    }

    public ManagerGraphicsSettingsDisplay display { get; }

    public ManagerGraphicsSettingsEngine engine { get; }

    public ManagerGraphicsSettingsFramework framework { get; }

    public ManagerGraphicsSettingsPostProcess postProcess { get; }

    public ManagerGraphicsSettingsResolution resolution { get; }

    public ManagerGraphicsSettingsCustom custom { get; }

    public PlayerPrefsBoolSetting fullscreen => bools[GraphicsKeys.Fullscreen];

    public PlayerPrefsBoolSetting vSync => bools[GraphicsKeys.VSync];

    public PlayerPrefsIntSetting antiAliasing => ints[GraphicsKeys.AntiAliasing];

    public PlayerPrefsBoolSetting anisotropicFiltering => bools[GraphicsKeys.AnisotropicFiltering];

    public PlayerPrefsIntSetting shadowQuality => ints[GraphicsKeys.ShadowQuality];

    public PlayerPrefsIntSetting shadowDistance => ints[GraphicsKeys.ShadowDistance];

    public PlayerPrefsIntSetting animationQuality => ints[GraphicsKeys.AnimationQuality];

    public PlayerPrefsIntSetting worldDetailDistance => ints[GraphicsKeys.WorldDetailDistance];

    public PlayerPrefsBoolSetting bloomEnabled => bools[GraphicsKeys.BloomEnabled];

    public PlayerPrefsBoolSetting vignetteEnabled => bools[GraphicsKeys.VignetteEnabled];

    public PlayerPrefsBoolSetting ambientOcclusionEnabled => bools[GraphicsKeys.AmbientOcclusionEnabled];

    public PlayerPrefsIntSetting resWidth => ints[GraphicsKeys.ResWidth];

    public PlayerPrefsIntSetting resHeight => ints[GraphicsKeys.ResHeight];

    public PlayerPrefsIntSetting frameRate => ints[GraphicsKeys.FrameRate];

    public PlayerPrefsIntSetting shaderQuality => ints[GraphicsKeys.ShaderQuality];

    public PlayerPrefsIntSetting dayCycleMode => ints[GraphicsKeys.DayCycleMode];

    public PlayerPrefsIntSetting dayCycleProgress => ints[GraphicsKeys.DayCycleProgress];

    public PlayerPrefsBoolSetting weatherEffects => bools[GraphicsKeys.WeatherEffects];

    /// <summary>Writes every option of <paramref name="otherSettings"/>, part by part in field order.</summary>
    public void SetValues(GraphicsSettings otherSettings)
    {
        SetQualityValues(otherSettings);
        resolution.FromGraphicsSettingsResolution(otherSettings.resolution);
        custom.FromGraphicsSettingsCustom(otherSettings.custom);
    }

    /// <summary>Writes the options of the display, engine, framework and post-processing parts only.</summary>
    public void SetQualityValues(GraphicsSettings otherSettings)
    {
        display.FromGraphicsSettingsDisplay(otherSettings.display);
        engine.FromGraphicsSettingsEngine(otherSettings.engine);
        framework.FromGraphicsSettingsFramework(otherSettings.framework);
        postProcess.FromGraphicsSettingsPostProcess(otherSettings.postProcess);
    }

    /// <summary>True when the stored values equal <paramref name="other"/>; the chosen preset number is not compared.</summary>
    public bool Compare(GraphicsSettings other) => CompareQuality(other) && resolution.Compare(other.resolution) && custom.Compare(other.custom);

    public bool CompareQuality(GraphicsSettings y) =>
        display.Compare(y.display) && engine.Compare(y.engine) && framework.Compare(y.framework) && postProcess.Compare(y.postProcess);

    /// <summary>The stored values as a value record (the preset number reads 0).</summary>
    public GraphicsSettings ToGraphicsSettings() => new(
        display.ToGraphicsSettingsDisplay(), engine.ToGraphicsSettingsEngine(), framework.ToGraphicsSettingsFramework(),
        postProcess.ToGraphicsSettingsPostProcess(), resolution.ToGraphicsSettingsResolution(), custom.ToGraphicsSettingsCustom());

    /// <summary>Stores the default resolution unless both width and height are stored already.</summary>
    public void EnsureDefaultResolution(int resWidth, int resHeight)
    {
        if (this.resWidth.IsSaved() && this.resHeight.IsSaved())
        {
            return;
        }

        GameClient.OnManagerInit(manager => manager.GetLogger()?.MessageLog("EnsureDefaultResolution [resWidth=" + resWidth + ", resHeight=" + resHeight + "]"));
        SettingResourceUtils.Apply(this.resWidth, resWidth);
        SettingResourceUtils.Apply(this.resHeight, resHeight);
    }

    /// <summary>Flushes the preference store to disk.</summary>
    public bool Store() => Preferences.Save();

    /// <summary>True when the option's setting holds a stored value.</summary>
    public bool IsSaved(string key) => bools.TryGetValue(key, out var flag) ? SettingResourceUtils.IsSaved(flag) : SettingResourceUtils.IsSaved(ints[key]);

    public override string ToString()
    {
        var text = new StringBuilder("ManagerGraphicsSettings [");
        foreach (var part in Fields.Where(f => f.Key != GraphicsKeys.QualityPreset).GroupBy(f => f.Part))
        {
            if (part.Key != "display")
            {
                text.Append(", ");
            }

            text.Append(part.Key).Append("=ManagerGraphicsSettings").Append(char.ToUpperInvariant(part.Key[0])).Append(part.Key, 1, part.Key.Length - 1).Append(" [");
            text.AppendJoin(", ", part.Select(f => f.Name + "=" + (f.IsBool ? (Read(f) == 1 ? "True" : "False") : Read(f).ToString(System.Globalization.CultureInfo.InvariantCulture))));
            text.Append(']');
        }

        return text.Append(']').ToString();
    }

    internal int Read(GraphicsField field) => field.IsBool ? (SettingResourceUtils.GetValue(bools[field.Key]) ? 1 : 0) : SettingResourceUtils.GetValue(ints[field.Key]);

    // The registry's own assets, written without the registry's quick save: the graphics manager flushes its
    // settings itself, at once or 20 seconds after a save. Without a registry nothing is written.
    internal void Write(GraphicsField field, int value)
    {
        if (SettingResourceUtils.GetManager() is null)
        {
            return;
        }

        if (field.IsBool)
        {
            bools[field.Key].Apply(value != 0);
        }
        else
        {
            ints[field.Key].Apply(value);
        }
    }
}
