/*
 * Builds the graphics rows from the stored settings and keeps them, the preset and the save button
 * in step. InitGraphicsSettingsElements fills the row properties in page order, calling virtual
 * hooks that a derived page can override. A row with the default handler calls
 * UpdateSaveButtonState on a change, which reads the rows through GetSettings and compares them
 * with the stored record. A preset pick runs from OnPresetIndexChanged through OnPresetChanged to
 * SetQualityPreset, which writes rows and no settings. A row property is null until built, and
 * stays null where there is nothing to choose, so readers of the rows bring a fallback.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Graphics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The settings page of the graphics options: the display rows, a quality preset or Custom, and the single values,
/// which only Custom lets the player change. Nothing is stored until the save button, shown only while the rows
/// differ from what is stored; a change of either asset quality asks first and then restarts the game.
/// </summary>
public partial class SettingsGraphicsPanel : SettingsSubPanel
{
    /// <summary>
    /// Language keys, looked up with an English fallback. The {0} of the restart message receives
    /// the names of the changed asset qualities.
    /// </summary>
    public const string RestartRequiredTitle = "setting_restart_required_title";
    public const string RestartRequiredMessage = "setting_restart_required_message";
    public const string recommendedFormat = "x_recommended";
    public const string SaveTag = "setting_save";

    /// <summary>
    /// Zero is at once the first choice of the preset dropdown, the number stored for it and what
    /// StoredPreset returns without a registered setting; 1 to 3 are the presets.
    /// </summary>
    public const int CustomPreset = 0;

    public static readonly Blueprint<SettingsGraphicsPanel> Blueprint = CreateBlueprint("Settings Graphics Panel", root => root.AddComponent<SettingsGraphicsPanel>());

    /// <summary>
    /// The position is the value that is stored: Low 0, Medium 1, High 2. Reordering the entries
    /// would change what saved settings mean.
    /// </summary>
    private static readonly (string Key, string Fallback)[] LowMediumHigh =
    [
        ("setting_quality_level_low", "Low"), ("setting_quality_level_medium", "Medium"), ("setting_quality_level_high", "High"),
    ];

    public RectTransform? contentTransform { get; set; }

    public Button? saveButton { get; set; }

    public SceneObject? saveButtonPanel { get; set; }

    public SettingsSectionElement? displaySettingsElement { get; private set; }

    public SettingsSectionElement? advancedSectionElement { get; private set; }

    public SettingsDropdownElement? graphicsQualityElement { get; private set; }

    /// <summary>
    /// Null when fewer than two sizes are on offer; CurrentResolution then keeps the stored size.
    /// The setter is protected because a derived page may build its display rows itself.
    /// </summary>
    public SettingsDropdownElement? resolutionElement { get; protected set; }

    public SettingsDropdownElement? frameRateElement { get; protected set; }

    public SettingsDropdownElement? textureQualityElement { get; private set; }

    public SettingsToggleElement? textureFilteringElement { get; private set; }

    /// <summary>
    /// Null without an AssetBundleManager; GetSettings then keeps the stored quality, so no restart
    /// is asked for.
    /// </summary>
    public SettingsDropdownElement? assetQuality3dElement { get; private set; }

    public SettingsDropdownElement? assetQualityGuiElement { get; private set; }

    public SettingsDropdownElement? shaderQualityElement { get; private set; }

    public SettingsDropdownElement? shadowQualityElement { get; private set; }

    public SettingsDropdownElement? shadowDistanceElement { get; private set; }

    public SettingsDropdownElement? animationQualityElement { get; private set; }

    public SettingsToggleElement? weatherEffectsElement { get; private set; }

    public SettingsDropdownElement? worldDetailElement { get; private set; }

    public SettingsDropdownElement? antiAliasingElement { get; private set; }

    public SettingsToggleElement? bloomElement { get; private set; }

    public SettingsToggleElement? vignetteElement { get; private set; }

    /// <summary>True on the desktop page, set before the rows are built.</summary>
    public bool isPC { get; protected set; }

    /// <summary>The advanced dropdowns, in page order; their openers follow the advanced section's block.</summary>
    public IEnumerable<SettingsDropdownElement> AdvancedDropdowns =>
        new[] { textureQualityElement, assetQuality3dElement, assetQualityGuiElement, shaderQualityElement, shadowQualityElement, shadowDistanceElement, animationQualityElement, worldDetailElement, antiAliasingElement }
            .OfType<SettingsDropdownElement>();

    /// <summary>The page, its scrolling rows and, under them, the save button that shows only while there is something to save.</summary>
    protected static Blueprint<SettingsGraphicsPanel> CreateBlueprint(string name, Func<SceneObject, SettingsGraphicsPanel> addPage) =>
        SettingsPages.CreateScrolling(name, addPage, (page, rows, buttons) =>
        {
            page.contentTransform = rows;
            page.saveButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(SaveTag, "Save"), ButtonSkinType.Action, name: "Save");
            page.saveButtonPanel = buttons.SceneObject;
        });

    /// <summary>Builds the rows, once, when a graphics manager exists; the save button starts hidden whatever is stored.</summary>
    protected override void BuildRows()
    {
        if (Graphics() is { } graphics)
        {
            InitGraphicsSettingsElements(graphics);
        }

        saveButtonPanel?.SetActive(false);
    }

    public virtual void InitGraphicsSettingsElements(IGraphicsSettingsManager graphics)
    {
        GraphicsSettings stored = graphics.CurrentSettings;
        // Read from the setting registry, not from the record; it picks the dropdown's choice and
        // decides at the end whether the advanced section starts blocked.
        int storedPreset = StoredPreset();
        displaySettingsElement = AddRow(contentTransform, SettingsSectionElement.Blueprint);
        displaySettingsElement.Init(Text("setting_header_display", "Display"), false);
        InitialiseDisplaySettings(graphics, displaySettingsElement.Rows);

        graphicsQualityElement = Dropdown(contentTransform, "setting_graphics_quality", "Graphics quality",
            [("setting_quality_level_custom", "Custom", 0), ("setting_quality_level_low", "Low", 1), ("setting_quality_level_medium", "Medium", 2), ("setting_quality_level_high", "High", 3)],
            storedPreset, null, description: Text("setting_graphics_quality_description", "A preset of the values below; Custom lets you set each"));
        // Attached only after Init has shown the stored preset, so that opening the page cannot
        // write the preset over the stored single values. Removing first keeps one subscription.
        graphicsQualityElement.ValueChanged -= OnPresetIndexChanged;
        graphicsQualityElement.ValueChanged += OnPresetIndexChanged;

        advancedSectionElement = AddRow(contentTransform, SettingsSectionElement.Blueprint);
        advancedSectionElement.Init(Text("setting_header_advanced", "Advanced"), false);
        // Must precede SetSectionBlocked below, or the dropdown openers would miss the first
        // block.
        advancedSectionElement.BlockedChanged += AdvancedSectionElement_BlockedChanged;
        RectTransform? advanced = advancedSectionElement.Rows;

        textureQualityElement = Dropdown(advanced, "setting_texture_quality", "Texture quality", Levels(LowMediumHigh), stored.engine.textureQuality);
        textureFilteringElement = Toggle(advanced, "setting_filtering", "Texture filtering", stored.engine.anisotropicFiltering);
        if (AssetBundleManager.Instance is { } assets)
        {
            // The row starts at the quality in use, as the stored one may be None;
            // AssetQualityIndex turns it into a position, Low being 0.
            assetQuality3dElement = Dropdown(advanced, "setting_texture_quality_3d", "3D asset quality", AssetQualityChoices(assets.MaxQualities.assetQuality),
                AssetQualityIndex(assets.AssetQuality), null, Text("setting_changing_requires_restart", "Changing this restarts the game"));
            assetQualityGuiElement = Dropdown(advanced, "setting_texture_quality_gui", "Interface asset quality", AssetQualityChoices(assets.MaxQualities.guiAssetQuality),
                AssetQualityIndex(assets.GUIAssetQuality), null, Text("setting_changing_requires_restart", "Changing this restarts the game"));
        }
        else
        {
            LogUtils.LogError("AssetBundleManager instance could not be foudn");
        }

        shaderQualityElement = Dropdown(advanced, "setting_shader_quality", "Shader quality", Levels(LowMediumHigh), stored.engine.shaderQuality);
        // The choices stop at the level the memory tier allows: a limit of 2 gives Off, Low and
        // Medium.
        shadowQualityElement = Dropdown(advanced, "setting_shadow_quality", "Shadow quality", ShadowQualityChoices(ShadowQualityLimit(AssetBundleUtils.MemoryTier)), stored.engine.shadowQuality);
        shadowDistanceElement = Dropdown(advanced, "setting_shadow_distance_text", "Shadow distance", Levels(LowMediumHigh), stored.engine.shadowDistance);
        // Two levels only, renumbered by Levels: here 1 means High, not Medium.
        animationQualityElement = Dropdown(advanced, "setting_animation_quality", "Animation quality", Levels([LowMediumHigh[0], LowMediumHigh[2]]), stored.engine.animationQuality);
        weatherEffectsElement = Toggle(advanced, "setting_weather_effects", "Weather effects", stored.framework.weatherEffects);
        // The same number means different things per page: 1 is Medium on the three-level desktop
        // row and High on the two-level one.
        worldDetailElement = Dropdown(advanced, "setting_world_detail_distance", "World detail", Levels(isPC ? LowMediumHigh : [LowMediumHigh[0], LowMediumHigh[2]]), stored.framework.worldDetailDistance);
        antiAliasingElement = Dropdown(advanced, "setting_anti_aliasing", "Anti-aliasing",
            [("setting_quality_level_off", "Off", 0), ("setting_quality_level_low", "Low", 1), ("setting_quality_level_medium", "Medium", 2), ("setting_quality_level_high", "High", 3)],
            stored.engine.antiAliasing);
        bloomElement = Toggle(advanced, "setting_bloom", "Bloom", stored.postProcess.bloomEnabled);
        vignetteElement = Toggle(advanced, "setting_vignette", "Vignette", stored.postProcess.vignetteEnabled);
        CreatePcOnlyElements(graphics, advanced);

        // Comes last because the handler walks the row properties: a dropdown not built yet would
        // be skipped and its opener left usable. Any preset but Custom blocks.
        advancedSectionElement.SetSectionBlocked(storedPreset != CustomPreset);
    }

    /// <summary>Mobile: the resolution and frame-rate rows.</summary>
    public virtual void InitialiseDisplaySettings(IGraphicsSettingsManager graphics, RectTransform? container)
    {
        resolutionElement = ResolutionRow(graphics, container);
        frameRateElement = FrameRateRow(graphics, container);
    }

    /// <summary>
    /// Empty here; it is called before the advanced section is blocked, so that rows a derived page
    /// adds are in place by then.
    /// </summary>
    public virtual void CreatePcOnlyElements(IGraphicsSettingsManager graphics, RectTransform? container)
    {
    }

    /// <summary>The preset dropdown's pick: Custom unblocks the single values, a preset blocks them and sets them.</summary>
    public virtual void OnPresetChanged(int value)
    {
        switch (value)
        {
            case CustomPreset:
                // The rows keep what the preset left in them, as the start for the player's own
                // values.
                advancedSectionElement?.SetSectionBlocked(false);
                break;
            case 1 or 2 or 3:
                advancedSectionElement?.SetSectionBlocked(true);
                SetQualityPreset(PresetOf(value));
                break;
        }
    }

    /// <summary>The low, medium and high presets of this page.</summary>
    protected virtual GraphicsSettings PresetOf(int value) => value switch
    {
        1 => GraphicsSettingDefines.MobileLowPreset,
        2 => GraphicsSettingDefines.MobileMedPreset,
        _ => GraphicsSettingDefines.MobileHighPreset,
    };

    /// <summary>Sets the preset's single values by index; anti-aliasing, weather, bloom, vignette and the display rows keep theirs.</summary>
    public void SetQualityPreset(GraphicsSettings preset)
    {
        // Only the rows change here; the settings change at the save. Select brings a number
        // beyond the row's choices back into range.
        Select(textureQualityElement, preset.engine.textureQuality);
        textureFilteringElement?.SetSelectedValue(preset.engine.anisotropicFiltering);
        if (AssetBundleManager.Instance is { } assets)
        {
            // Capped at the device's maximum, as the row's choices are: a High preset with a
            // Medium maximum selects index 1, Medium.
            Select(assetQuality3dElement, AssetQualityIndex(Lower(assets.MaxQualities.assetQuality, preset.custom.assetQuality3D)));
            Select(assetQualityGuiElement, AssetQualityIndex(Lower(assets.MaxQualities.guiAssetQuality, preset.custom.assetQualityGui)));
        }

        Select(shaderQualityElement, preset.engine.shaderQuality);
        Select(shadowQualityElement, preset.engine.shadowQuality);
        Select(shadowDistanceElement, preset.engine.shadowDistance);
        Select(animationQualityElement, preset.engine.animationQuality);
        Select(worldDetailElement, preset.framework.worldDetailDistance);
        // One check on the finished combination settles the button, whatever the rows reported
        // while they were being set one by one.
        UpdateSaveButtonState();
    }

    public void AdvancedSectionElement_BlockedChanged(bool blocked)
    {
        // Walks the dropdowns only; the toggles of the section are not touched here. A row without
        // an opener is passed over.
        foreach (SettingsDropdownElement row in AdvancedDropdowns)
        {
            if (row.dropdown?.toggle is { } opener)
            {
                opener.interactable = !blocked;
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Removing before adding keeps a single listener however often the page is shown; two
        // would start two saves per click. OnDisable takes it off, so a hidden page hears no
        // clicks.
        saveButton?.OnClick.RemoveListener(OnSaveClicked);
        saveButton?.OnClick.AddListener(OnSaveClicked);
    }

    protected override void OnDisable()
    {
        saveButton?.OnClick.RemoveListener(OnSaveClicked);
        base.OnDisable();
    }

    protected static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback)!;

    /// <summary>
    /// A handler passed in replaces the default rather than joining it, so it must call
    /// UpdateSaveButtonState itself if the save button is to follow the row.
    /// </summary>
    protected SettingsToggleElement Toggle(RectTransform? parent, string key, string fallback, bool isOn, Action<bool>? onChanged = null)
    {
        SettingsToggleElement row = AddRow(parent, SettingsToggleElement.Blueprint);
        row.Init(isOn, Text(key, fallback));
        // Attached after Init, so that showing the stored value cannot start a check while later
        // rows are still null.
        row.ValueChanged += onChanged ?? (_ => UpdateSaveButtonState());
        return row;
    }

    /// <summary>
    /// The index is a position in the choices, while GetSettings reads the chosen model's value;
    /// the two agree only where the values count up from 0, which asset qualities need not do.
    /// </summary>
    protected SettingsDropdownElement Dropdown(RectTransform? parent, string key, string fallback, List<DropdownModel> choices, int index, Action<int>? onChanged = null, string? description = null)
    {
        SettingsDropdownElement row = AddRow(parent, SettingsDropdownElement.Blueprint);
        if (description is null)
        {
            row.Init(Context, choices, index, Text(key, fallback));
        }
        else
        {
            row.Init(Context, choices, index, Text(key, fallback), description);
        }

        row.ValueChanged += onChanged ?? (_ => UpdateSaveButtonState());
        return row;
    }

    private SettingsDropdownElement Dropdown(RectTransform? parent, string key, string fallback, (string Key, string Fallback, int Value)[] choices, int index, Action<int>? onChanged = null, string? description = null) =>
        Dropdown(parent, key, fallback, [.. choices.Select(choice => new DropdownModel(Text(choice.Key, choice.Fallback), choice.Value))], index, onChanged ?? (_ => { }), description);

    protected static T AddRow<T>(RectTransform? parent, Blueprint<T> blueprint)
        where T : Component
    {
        T row = blueprint.Instantiate(parent?.SceneObject);
        row.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>
    /// Numbers by position in the array passed, not in LowMediumHigh: Low and High alone become 0
    /// and 1.
    /// </summary>
    private static List<DropdownModel> Levels((string Key, string Fallback)[] levels) =>
        [.. levels.Select((level, value) => new DropdownModel(Text(level.Key, level.Fallback), value))];

    // Shows a choice by index; one the row does not offer shows its last, as a stored index past the end does.
    private static void Select(SettingsDropdownElement? row, int index)
    {
        // The count is tested first because Math.Clamp throws when the maximum, which would be -1
        // for an empty row, is below the minimum. The desktop high preset asks for shadow quality
        // 4; with three choices it is clamped to 2, Medium.
        if (row?.models is { Count: > 0 } models)
        {
            row.SetSelectedValue(Math.Clamp(index, 0, models.Count - 1));
        }
    }

    /// <summary>
    /// Relies on the enum rising with quality, as AssetQualityChoices does.
    /// </summary>
    private static AssetQuality Lower(AssetQuality a, AssetQuality b) => a < b ? a : b;

    private void OnPresetIndexChanged(int index)
    {
        // The preset comes from the selected model's value, not from the index; when there is
        // none, the page stays as it is.
        if (graphicsQualityElement != null && graphicsQualityElement.TryGetSelectedValue(-1, out int value))
        {
            OnPresetChanged(value);
        }
    }

    /// <summary>The client's graphics manager; none before it is made, or where the graphics feature gave the window factory no way to it.</summary>
    protected static IGraphicsSettingsManager? Graphics() => WindowFactory.Instance?.GetEntry<IGraphicsSettingsSource>()?.Manager;

    /// <summary>The stored preset number; 0 (Custom) when none is registered.</summary>
    protected static int StoredPreset() =>
        SettingResourceUtils.GetIntSetting(GraphicsKeys.QualityPreset) is { } preset ? SettingResourceUtils.GetValue(preset) : CustomPreset;
}
