using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Loadouts;

/// <summary>
/// What the popups that name a loadout share: a name field as long as a hero's name may be, the notice that a saved
/// loadout is replaced, the save button, and the header.
/// </summary>
public abstract class LoadoutNamePopUpPanel : ZorvikContentPanel
{
    public const string HeaderText = "save_march_panel_header_text";
    public const string HeaderFallback = "Save New Formation";
    public const string NamePlaceholderText = "save_march_name_placeholder_text";
    public const string SaveText = "save_text";

    public InputField? nameInput;
    public Button? saveButton;
    public SceneObject? overwritePanel;
    public Label? saveButtonText;

    protected StagingMarch? stagingMarch { get; private set; }

    public abstract void SaveLoadout();

    public override void SetHeader()
    {
        string text = Text(HeaderText);
        GetWindow()?.SetHeaderText((string.IsNullOrEmpty(text) ? HeaderFallback : text).ToUpperInvariant(), true);
    }

    /// <summary>An empty name, the notice shown when the loadout replaces one, and the save button bound once.</summary>
    protected void Open(StagingMarch? march, bool inUse)
    {
        stagingMarch = march;
        nameInput?.SetTextWithoutNotify(string.Empty);
        overwritePanel?.SetActive(inUse);
        saveButton?.OnClick.RemoveAllListeners();
        saveButton?.OnClick.AddListener(SaveLoadout);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (nameInput != null && Hero.GetConstraint("name")?.maxLength is int limit and > 0)
        {
            nameInput.CharacterLimit = limit;
        }
    }

    /// <summary>The name field, the replace notice with that text, then the save button, in one padded column.</summary>
    protected static T BuildForm<T>(SceneObject root, string overwriteText)
        where T : LoadoutNamePopUpPanel, new()
    {
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 12f);
        T panel = root.AddComponent<T>();
        panel.nameInput = WindowParts.Field(column, Text(NamePlaceholderText), "Name Input");
        Label notice = WindowParts.Text("Overwrite Panel", column, Text(overwriteText), UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter);
        panel.overwritePanel = notice.SceneObject;
        panel.saveButton = WindowParts.Button(column, Text(SaveText), ButtonSkinType.Primary, name: "Save Button");
        panel.saveButtonText = panel.saveButton.SceneObject.GetComponentInChildren<Label>();
        return panel;
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
