/*
 * Lists the offered languages as radio rows, keeps the chosen code in selectedLanguageCode and
 * applies it when the save button is pressed. Start builds the rows, marks the one stored in the
 * config file and then sets the button's state, in that order, as each step reads what the one
 * before left. A pressed row calls back into OnLanguageSelected, which clears the others and
 * rechecks the button. A save runs from OnClick through SetLanguage to RelaunchApp, which
 * exchanges the loaded files.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// The menu's language list: a row per offered language and a save button that takes only another language. Saving
/// stores it and swaps the loaded language files for the new language's, without a restart.
/// </summary>
public class LanguagePanel : Component
{
    public static readonly Blueprint<LanguagePanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Language Panel", root =>
    {
        RectTransform rect = SettingsPages.PopupColumn(root, 640f);
        LanguagePanel panel = root.AddComponent<LanguagePanel>();
        panel.languageContainerTransform = WindowParts.Column("Languages", rect, 12f);
        panel.saveButton = WindowParts.Button(rect, LanguageContext.GetScriptText(SettingsLanguagePanel.SaveTag, "Save"), ButtonSkinType.Action, name: "Save");
        // Must be set before Start runs, as CreateLanguageElements builds no rows without it.
        panel.languageElementBlueprint = LanguageElement.Blueprint;
        return panel;
    });

    private List<LanguageElement>? languageElements;

    public Blueprint<LanguageElement>? languageElementBlueprint { get; set; }

    public RectTransform? languageContainerTransform { get; set; }

    public Button? saveButton { get; set; }

    /// <summary>
    /// Empty until the rows are built, so the loops over it need no null check.
    /// </summary>
    public IReadOnlyList<LanguageElement> LanguageElements => languageElements ?? [];

    public string? selectedLanguageCode { get; private set; }

    /// <summary>
    /// Builds the rows once; a later call returns at once because the list is already there, so
    /// languages offered afterwards do not appear in this panel.
    /// </summary>
    public void CreateLanguageElements()
    {
        if (languageElements != null || languageElementBlueprint == null)
        {
            return;
        }

        languageElements = [];
        MoldManager? clientMolds = GameClient.GetManager()?.GetClientMoldManager() as MoldManager;
        List<string?> supported = [.. SharedUILanguageUtils.GetSupportedLanguages()];
        foreach (string code in SharedUILanguageUtils.GetListedLanguages())
        {
            LanguageElement row = languageElementBlueprint.Instantiate(languageContainerTransform?.SceneObject);
            row.Init(SharedUILanguageUtils.GetLanguageDocument(clientMolds, code), code, OnLanguageSelected);
            // The id is the code's place among the supported languages, not its row number. With
            // en, fr, de supported and only fr, de listed, the first row gets id 1; a listed code
            // that is not supported gets -1.
            row.id = supported.IndexOf(code);
            row.SceneObject.SetActive(true);
            languageElements.Add(row);
        }
    }

    /// <summary>
    /// Takes the stored language as the selection and marks its row. If no row has that code, no
    /// row is marked, yet selectedLanguageCode still holds it.
    /// </summary>
    public void SetCurrentLanguage()
    {
        if (GameClient.GetManager()?.ConfigFile is not { } config)
        {
            LogUtils.LogError("Config file was null!");
            return;
        }

        selectedLanguageCode = config.Language;
        foreach (LanguageElement row in LanguageElements)
        {
            row.SetSelected(row.LanguageCode == selectedLanguageCode);
        }
    }

    /// <summary>The row has marked itself: every other row loses its mark.</summary>
    public void OnLanguageSelected(LanguageElement selectedElement)
    {
        foreach (LanguageElement row in LanguageElements)
        {
            if (row != selectedElement)
            {
                // SetSelected only changes the mark and does not call the row's callback, so
                // clearing the others cannot lead back into this method.
                row.SetSelected(false);
            }
        }

        CheckSaveButton(selectedElement);
    }

    /// <summary>
    /// Passing null keeps the current selection and only refreshes the button, which is how Start
    /// uses it.
    /// </summary>
    public void CheckSaveButton(LanguageElement? selectedElement)
    {
        if (GameClient.GetManager()?.ConfigFile is not { } config)
        {
            LogUtils.LogError("Config file was null!");
            return;
        }

        if (selectedElement != null)
        {
            selectedLanguageCode = selectedElement.LanguageCode;
        }

        if (saveButton != null)
        {
            // The comparison is with the stored language, not the previous choice: with en stored,
            // picking fr enables the button and going back to en disables it.
            saveButton.Interactable = selectedLanguageCode != config.Language;
        }
    }

    public void OnClick()
    {
        if (selectedLanguageCode != null)
        {
            SetLanguage(selectedLanguageCode);
        }
    }

    /// <summary>Stores the code; unless that language is loaded already, its files take the loaded ones' place.</summary>
    public void SetLanguage(string languageCode)
    {
        // A false answer from StoreLanguage leaves the loaded files as they are.
        if (SettingsGeneralPanel.StoreLanguage(languageCode, out _))
        {
            RelaunchApp(languageCode);
        }
    }

    /// <summary>Unloads the language files, then loads the new language's in their place.</summary>
    protected virtual void RelaunchApp(string languageCode)
    {
        LanguageContext context = LanguageContext.Instance;
        context.UnloadLanguages();
        // The version number comes from the config file, or is 0 when there is no config.
        context.LoadLanguages(new LanguageVersionInfo(languageCode, GameClient.GetManager()?.ConfigFile?.GetLanguageVersionNumber() ?? 0));
    }

    protected override void Start()
    {
        CreateLanguageElements();
        SetCurrentLanguage();
        CheckSaveButton(null);
    }

    /// <summary>
    /// The listener is added on enable and removed on disable, so hiding and showing the panel
    /// again leaves a single one and a press saves once.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        saveButton?.OnClick.AddListener(OnClick);
    }

    protected override void OnDisable()
    {
        saveButton?.OnClick.RemoveListener(OnClick);
        base.OnDisable();
    }
}
