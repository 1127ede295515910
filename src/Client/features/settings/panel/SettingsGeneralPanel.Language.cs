using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.Settings.Panel;

public partial class SettingsGeneralPanel
{
    public const string LanguageSettingHeader = "language";

    public SettingsDropdownElement? languageDropdownElement { get; private set; }

    /// <summary>The language chosen in the dropdown, awaiting the player's confirmation.</summary>
    public string? selectedLanguageCode { get; private set; }

    public void SetupLanguageElement()
    {
        if (languageDropdownElement == null)
        {
            return;
        }

        string? saved = GetSavedLanguage();
        selectedLanguageCode = saved;
        MoldManager? clientMolds = GameClient.GetManager()?.GetClientMoldManager() as MoldManager;
        List<string> languages = SharedUILanguageUtils.GetListedLanguages();
        List<DropdownModel> models = languages.Select(code => new DropdownModel(SharedUILanguageUtils.GetLanguageName(clientMolds, code), code)).ToList();
        int index = Math.Max(0, languages.IndexOf(saved ?? string.Empty));
        languageDropdownElement.Init(Context, models, index, LanguageContext.GetScriptText(LanguageSettingHeader, "Language"));
        languageDropdownElement.ValueChanged -= OnLanguageSelectionChanged;
        languageDropdownElement.ValueChanged += OnLanguageSelectionChanged;
    }

    public void OnLanguageSelectionChanged(int selectedIndex)
    {
        if (languageDropdownElement == null || !languageDropdownElement.TryGetSelectedValue<string?>(null, out string? code))
        {
            return;
        }

        selectedLanguageCode = code;
        if (GameClient.GetManager()?.ConfigFile is not { } config)
        {
            LogUtils.LogError("Config file was null!");
            return;
        }

        if (string.IsNullOrEmpty(code) || code == config.Language)
        {
            return;
        }

        if (WindowFactory.Instance?.GetChangeLanguageWindow() is not { } window || window.GetContentPanel<ChangingLanguageSettingPopupPanel>() is not { } popup)
        {
            return;
        }

        popup.Init(SharedUILanguageUtils.GetLanguageName(GameClient.GetManager()?.GetClientMoldManager() as MoldManager, code));
        popup.Cancelled -= OnPopupCancelled;
        popup.Cancelled += OnPopupCancelled;
        popup.Continued -= OnPopupContinued;
        popup.Continued += OnPopupContinued;
        ActivityManager.Show(window, PanelType.Popup, false);
    }

    public void OnPopupCancelled() => SetupLanguageElement();

    public void OnPopupContinued()
    {
        if (selectedLanguageCode != null)
        {
            SetLanguage(selectedLanguageCode);
        }
    }

    /// <summary>
    /// Stores the language and, unless it is the one loaded or the code was refused, restarts into it once
    /// "config.json" is written: a restart before the write ends would start in the old language.
    /// </summary>
    public void SetLanguage(string languageCode)
    {
        if (StoreLanguage(languageCode, out Task? save))
        {
            StartRoutine(RestartAfter(save, languageCode, RelaunchApp));
        }
    }

    /// <summary>
    /// Stores the code in "config.json" and starts writing it; true when the game must restart into it, that is when
    /// the code was taken and is not the language loaded.
    /// </summary>
    public static bool StoreLanguage(string languageCode, out Task? save)
    {
        save = null;
        IGameManager? manager = GameClient.GetManager();
        if (manager?.ConfigFile is not { } config)
        {
            LogUtils.LogError("Config file was null!");
            return false;
        }

        config.SetLanguage(languageCode);
        string? path = manager.GetGameInformationProvider()?.GetDataStorePath(ConfigFile.ConfigFileName);
        save = path == null ? null : ConfigFile.Save(config, path);
        return config.Language == languageCode && !IsCurrentLoadedLanguage(languageCode);
    }

    /// <summary>Once the write has ended, tells the player's language and restarts.</summary>
    public static IEnumerator RestartAfter(Task? save, string languageCode, Action relaunch)
    {
        while (save is { IsCompleted: false })
        {
            yield return null;
        }

        PlayerEvents.FirePlayerSettingEvent(new PlayerSettingStringEventArgs(PlayerSettingEventType.Language, languageCode));
        relaunch();
    }

    public string? GetSavedLanguage()
    {
        if (GameClient.GetManager()?.ConfigFile is not { } config)
        {
            LogUtils.LogError("Config file was null!");
            return null;
        }

        return config.Language;
    }

    public static bool IsCurrentLoadedLanguage(string languageCode) =>
        LanguageContext.HasInstance() && LanguageContext.Instance.GetServerLanguage()?.LanguageCode == languageCode;

    /// <summary>Unloads every language file and restarts the game from its loading scene.</summary>
    protected virtual void RelaunchApp()
    {
        LanguageContext.Instance.UnloadLanguages();
        CommonEngineUtils.RestartGameAtNormalSpeed();
    }
}
