using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Settings.Panel;

/// <summary>
/// One row of a language list: the language's native name and a radio mark. A press on an unmarked row marks it and
/// tells its list; a press on the marked row does nothing.
/// </summary>
public class LanguageElement : Component
{
    public static readonly Blueprint<LanguageElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Language Element", root =>
    {
        LanguageElement element = root.AddComponent<LanguageElement>();
        (element.button, element.languageText, element.radioButtonImage) = SettingsRows.MarkedButton(root);
        element.button.OnClick.AddListener(element.OnClick);
        return element;
    });

    private string? code;

    public Button? button { get; set; }

    public Image? radioButtonImage { get; set; }

    public Label? languageText { get; set; }

    public int id { get; set; }

    public bool isSelected { get; private set; }

    public LanguageClient? languageClient { get; private set; }

    public Action<LanguageElement>? onSelected { get; private set; }

    /// <summary>The language's code: its document's subtype, else the code the row was made for.</summary>
    public string? LanguageCode => languageClient?.GetDocumentSubtype() ?? code;

    public void Init(LanguageClient? languageDescription, string languageCode, Action<LanguageElement> selectCallback)
    {
        languageClient = languageDescription;
        code = languageCode;
        onSelected = selectCallback;
        if (languageText != null)
        {
            languageText.Text = string.IsNullOrEmpty(languageDescription?.native_name) ? languageCode : languageDescription.native_name;
        }
    }

    public void SetSelected(bool selected)
    {
        isSelected = selected;
        radioButtonImage?.SceneObject.SetActive(selected);
    }

    public void OnClick()
    {
        if (isSelected)
        {
            return;
        }

        SetSelected(true);
        onSelected?.Invoke(this);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
    }
}
