/*
 * Swaps the widget's text for the gui language entry named by translateName. Awake looks it up
 * once; if the client texts have not loaded yet, it subscribes through WaitForLanguage, and
 * OnReloadLanguage then tries once more. Init works the other way and builds the entry from the
 * text on the widget.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Core.Translation;

/// <summary>The translator of a plain text widget.</summary>
public class TranslateScript : BaseTranslateScript
{
    private TranslationEntry translateName = new(string.Empty, "todo");

    /// <summary>The text widget; the object's own when none is set.</summary>
    public TextGraphic? textComponent { get; set; }

    public override TranslationEntry TranslateName => translateName;

    public void SetTranslateName(TranslationEntry entry) => translateName = entry;

    public override void Init()
    {
        textComponent ??= GetComponent<TextGraphic>();
        if (textComponent == null)
        {
            FrameworkLogger.Warning("No text component attached.");
            return;
        }

        translateName = new TranslationEntry(MakeKey(textComponent.Text, SceneObject.Name), textComponent.Text);
    }

    public override void OnReloadLanguage(object? sender, EventArgs? args)
    {
        // Comes before the checks, so the event is let go even when the object is destroyed or has
        // no widget.
        StopWaitingForLanguage();
        if (IsDestroyed || textComponent == null)
        {
            return;
        }

        string? text = LanguageContext.GetGuiLanguageEntry(translateName.name, null);
        if (text != null)
        {
            textComponent.Text = text;
        }
    }

    protected override void Awake()
    {
        textComponent ??= GetComponent<TextGraphic>();
        Translate();
    }

    private void Translate()
    {
        if (!HasLiveManager() || textComponent == null || !Enabled || string.IsNullOrEmpty(translateName.name) || textComponent.Text == null)
        {
            return;
        }

        // A null result leaves the laid-out text in place.
        string? text = LanguageContext.GetGuiLanguageEntry(translateName.name, null);
        if (text != null)
        {
            textComponent.Text = text;
        }
        else if (LanguageContext.Instance.HasClientLanguageLoaded())
        {
            FrameworkLogger.Warning("Unable to find script language entry for [" + translateName.name + "]: ");
        }
        else
        {
            // The texts are still to come, so a missing entry is no error yet; a later reload
            // calls OnReloadLanguage.
            WaitForLanguage();
        }
    }
}
