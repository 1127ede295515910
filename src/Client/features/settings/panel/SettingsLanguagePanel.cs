using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The settings page of the language list: one radio button per offered language, the configured one chosen, and a
/// save button that takes only a different language and then restarts into it as the general page does.
/// </summary>
public partial class SettingsLanguagePanel : SettingsSubPanel
{
    public const string SaveTag = "setting_save";

    public static readonly Blueprint<SettingsLanguagePanel> Blueprint = SettingsPages.CreateScrolling("Settings Language Panel",
        root => root.AddComponent<SettingsLanguagePanel>(), Build);

    public SettingRadioButtonContainer? radioButtonContainer { get; private set; }

    public Button? saveButton { get; private set; }

    /// <summary>The language chosen on the page, awaiting the save.</summary>
    public string? selectedLanguageCode { get; private set; }

    private readonly List<string> languages = [];

    protected override void BuildRows() => CreateLanguageElements();

    /// <summary>The radio list in the page's rows, the save button under them.</summary>
    protected static void Build(SettingsLanguagePanel page, RectTransform rows, RectTransform buttons)
    {
        page.radioButtonContainer = rows.SceneObject.AddComponent<SettingRadioButtonContainer>();
        page.saveButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(SaveTag, "Save"), ButtonSkinType.Action, name: "Save");
    }

    /// <summary>The rows, once per page; the configured language (else the first) is marked and is the choice.</summary>
    public void CreateLanguageElements()
    {
        if (radioButtonContainer == null || radioButtonContainer.ButtonElements.Count > 0)
        {
            return;
        }

        languages.AddRange(SharedUILanguageUtils.GetListedLanguages());
        string? configured = GetSelectedLanguage();
        int selected = Math.Max(0, languages.IndexOf(configured ?? string.Empty));
        MoldManager? clientMolds = GameClient.GetManager()?.GetClientMoldManager() as MoldManager;
        for (int i = 0; i < languages.Count; i++)
        {
            SettingRadioButtonElement button = SettingRadioButtonElement.Blueprint.Instantiate(radioButtonContainer.SceneObject);
            button.Init(i, i == selected, true, SharedUILanguageUtils.GetNativeName(clientMolds, languages[i]));
            button.SceneObject.SetActive(true);
            radioButtonContainer.AddDot(button);
        }

        radioButtonContainer.Init(selected);
        radioButtonContainer.ValueChanged += OnLanguageSelectionChanged;
        selectedLanguageCode = configured;
        SetSaveEnabled(false);
    }

    public void OnLanguageSelectionChanged(int prevSelectedIndex, int selectedIndex) =>
        CheckSaveButton(selectedIndex >= 0 && selectedIndex < languages.Count ? languages[selectedIndex] : null);

    /// <summary>The chosen code; the save button takes presses only while it differs from the configured language.</summary>
    public void CheckSaveButton(string? languageCode)
    {
        if (GameClient.GetManager()?.ConfigFile is not { } config)
        {
            LogUtils.LogError("Config file was null!");
            return;
        }

        if (!string.IsNullOrEmpty(languageCode))
        {
            selectedLanguageCode = languageCode;
        }

        SetSaveEnabled(selectedLanguageCode != config.Language);
    }

    public void OnSaveClick()
    {
        if (selectedLanguageCode != null && SettingsGeneralPanel.StoreLanguage(selectedLanguageCode, out Task? save))
        {
            StartRoutine(SettingsGeneralPanel.RestartAfter(save, selectedLanguageCode, RelaunchApp));
        }
    }

    public string? GetSelectedLanguage()
    {
        if (GameClient.GetManager()?.ConfigFile is not { } config)
        {
            LogUtils.LogError("Config file was null!");
            return null;
        }

        return config.Language;
    }

    /// <summary>Unloads every language file and restarts the game from its loading scene.</summary>
    protected virtual void RelaunchApp()
    {
        LanguageContext.Instance.UnloadLanguages();
        CommonEngineUtils.RestartGameAtNormalSpeed();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        saveButton?.OnClick.AddListener(OnSaveClick);
    }

    protected override void OnDisable()
    {
        saveButton?.OnClick.RemoveListener(OnSaveClick);
        base.OnDisable();
    }

    private void SetSaveEnabled(bool enabled)
    {
        if (saveButton != null)
        {
            saveButton.Interactable = enabled;
        }
    }
}
