using System.Collections;
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Content;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Graphics;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using ScreenResolution = Zorvikar.Client.Ui.Graphics.ScreenResolution;

namespace Zorvikar.Client.Features.Settings.Panel;

// Reading the rows into a record, comparing it with what is stored, and saving it behind the wait popup.
public partial class SettingsGraphicsPanel
{
    /// <summary>How long the wait popup shows before the save.</summary>
    public const float SaveWaitSeconds = 0.5f;

    public virtual bool GetCurrentFullscreen() => false;

    public virtual bool GetCurrentVSync() => true;

    public virtual bool GetAOEnabled() => false;

    /// <summary>
    /// A new record read from the rows, a missing row giving its fallback. The options the page does not show (event
    /// lighting, particle quality, world detail density, interface animations) and the day cycle, which the
    /// preferences page edits, keep their stored values, so that a save changes only what the player saw.
    /// </summary>
    public GraphicsSettings GetSettings()
    {
        GraphicsSettings stored = StoredSettings();
        var record = new GraphicsSettings();
        record.display = new(GetCurrentFullscreen(), GetCurrentVSync());
        record.engine = new(
            Chosen(antiAliasingElement, 0), Switch(textureFilteringElement, true), Chosen(textureQualityElement, 0), Chosen(shaderQualityElement, 0),
            Chosen(shadowQualityElement, 0), Chosen(shadowDistanceElement, 0), Chosen(animationQualityElement, 0));
        record.framework = stored.framework with
        {
            weatherEffects = Switch(weatherEffectsElement, true),
            worldDetailDistance = Chosen(worldDetailElement, 0),
        };
        record.postProcess = new(Switch(bloomElement, true), Switch(vignetteElement, true), GetAOEnabled());
        record.resolution = CurrentResolution(stored.resolution);
        record.custom = new(
            assetQuality3dElement != null && assetQuality3dElement.TryGetSelectedValue(stored.custom.assetQuality3D, out AssetQuality quality3D) ? quality3D : stored.custom.assetQuality3D,
            assetQualityGuiElement != null && assetQualityGuiElement.TryGetSelectedValue(stored.custom.assetQualityGui, out AssetQuality qualityGui) ? qualityGui : stored.custom.assetQualityGui,
            Chosen(graphicsQualityElement, StoredPreset()));
        return record;
    }

    /// <summary>True when the record equals what is stored, the preset number aside.</summary>
    public virtual bool CompareToSavedSettings(GraphicsSettings settings) => StoredSettings().Equals(settings);

    public void UpdateSaveButtonState() => saveButtonPanel?.SetActive(!CompareToSavedSettings(GetSettings()));

    /// <summary>The translated names of the asset qualities the record changes, 3D first; none when it changes neither.</summary>
    public List<string>? RestartRequiredChanges(GraphicsSettings settings)
    {
        GraphicsSettingsCustom stored = StoredSettings().custom;
        List<string>? changes = null;
        if (stored.assetQuality3D != settings.custom.assetQuality3D)
        {
            (changes ??= []).Add(Text("setting_texture_quality_3d", "3D asset quality"));
        }

        if (stored.assetQualityGui != settings.custom.assetQualityGui)
        {
            (changes ??= []).Add(Text("setting_texture_quality_gui", "Interface asset quality"));
        }

        return changes;
    }

    /// <summary>Saves behind the wait popup; a change of asset quality first asks, and then restarts the game.</summary>
    public void OnSaveClicked()
    {
        GraphicsSettings settings = GetSettings();
        if (RestartRequiredChanges(settings) is not { } changes)
        {
            StartSave(settings, DelayedSaveSettings);
            return;
        }

        string message = StringUtils.SafeFormat(Text(RestartRequiredMessage, "The game restarts to apply:\n{0}"), string.Join("\n", changes));
        NotificationWindow? prompt = NotificationBox.Show(Text(RestartRequiredTitle, "Restart required"), message, NotificationBoxStyle.Attention,
            NotificationBoxResult.Ok, NotificationBoxResult.Cancel);
        if (prompt != null)
        {
            prompt.ResultEvent += (_, result) =>
            {
                if (result == NotificationBoxResult.Ok)
                {
                    OnRestartConfirmed(settings);
                }
            };
        }
    }

    public void OnRestartConfirmed(GraphicsSettings settings) => StartSave(settings, SaveSettingsAndRestart);

    public static IEnumerator HandleWaitWindow(GraphicsSettings settings, Action<GraphicsSettings> save)
    {
        yield return new WaitForSeconds(SaveWaitSeconds);
        save(settings);
    }

    /// <summary>Shows the wait popup; its panel, or null when there is no window to show.</summary>
    public static ChangingSettingPopupPanel? ShowWaitWindow()
    {
        if (WindowFactory.Instance?.GetChangeGraphicsWindow() is not { } window)
        {
            return null;
        }

        // Nothing closes it but the save: it leaves by itself once the settings are applied.
        window.closeButton?.SceneObject.SetActive(false);
        (window as ZorvikMainWindow)?.DisableBackButton();
        ActivityManager.Show(window, PanelType.Popup, false);
        return window.GetContentPanel<ChangingSettingPopupPanel>();
    }

    // The wait runs on the popup, which is shown throughout it: the page is hidden under the popup, and a hidden
    // page's routines stop.
    private void StartSave(GraphicsSettings settings, Action<GraphicsSettings> save)
    {
        Component runner = ShowWaitWindow() is { } popup && popup.SceneObject.ActiveInHierarchy ? popup : this;
        runner.StartRoutine(HandleWaitWindow(settings, save));
    }

    public void DelayedSaveSettings(GraphicsSettings settings)
    {
        if (Graphics() is { } graphics)
        {
            settings.resolution = CurrentResolution(settings.resolution);
            graphics.DelayedSaveSettings(settings);
        }

        UpdateSaveButtonState();
        ActivityManager.Back(false);
    }

    public void SaveSettingsAndRestart(GraphicsSettings settings)
    {
        if (Graphics() is { } graphics)
        {
            settings.resolution = CurrentResolution(settings.resolution);
            graphics.SaveSettings(settings);
        }

        UpdateSaveButtonState();
        ActivityManager.Back(false);
        DoRestart();
    }

    /// <summary>Forgets the download decisions and qualities, so that the next loading fetches the content of the new quality.</summary>
    protected virtual void DoRestart()
    {
        if (AssetBundleManager.Instance is not { } assets)
        {
            return;
        }

        assets.ClearDownloadPermission();
        assets.ClearPreferredAssetQualities();
        assets.StartState(ManagerState.Uninitialised);
        CommonEngineUtils.RestartGameAtNormalSpeed();
    }

    /// <summary>
    /// What is stored, as a record; an asset quality never chosen reads as the one in use, which is what the rows show
    /// for it, so that it does not count as a change.
    /// </summary>
    protected GraphicsSettings StoredSettings()
    {
        if (Graphics() is not { } graphics)
        {
            return new GraphicsSettings();
        }

        GraphicsSettings stored = graphics.CurrentSettings;
        if (AssetBundleManager.Instance is { } assets)
        {
            stored.custom = stored.custom with
            {
                assetQuality3D = stored.custom.assetQuality3D == AssetQuality.None ? assets.AssetQuality : stored.custom.assetQuality3D,
                assetQualityGui = stored.custom.assetQualityGui == AssetQuality.None ? assets.GUIAssetQuality : stored.custom.assetQualityGui,
            };
        }

        return stored;
    }

    private GraphicsSettingsResolution CurrentResolution(GraphicsSettingsResolution fallback)
    {
        ScreenResolution size = new(fallback.resWidth, fallback.resHeight, 0);
        bool hasSize = resolutionElement != null && resolutionElement.TryGetSelectedValue(size, out size);
        int rate = frameRateElement != null && frameRateElement.TryGetSelectedValue(fallback.frameRate, out int chosen) ? chosen : fallback.frameRate;
        return new(hasSize ? size.width : fallback.resWidth, hasSize ? size.height : fallback.resHeight, rate);
    }

    private static int Chosen(SettingsDropdownElement? row, int fallback)
    {
        if (row == null)
        {
            return fallback;
        }

        if (!row.TryGetSelectedValue(fallback, out int value))
        {
            LogUtils.LogWarning("Could not get value from graphics setting dropdown");
        }

        return value;
    }

    private static bool Switch(SettingsToggleElement? row, bool fallback)
    {
        if (row == null)
        {
            return fallback;
        }

        if (!row.TryGetSelectedValue(fallback, out bool value))
        {
            LogUtils.LogWarning("Could not get value from graphics setting toggle");
        }

        return value;
    }
}
