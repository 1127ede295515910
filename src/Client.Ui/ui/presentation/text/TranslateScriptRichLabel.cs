using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Translation;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Presentation.Text;

/// <summary>
/// Shows a template's label in the player's language: the key made from the authored text is looked up among the
/// client's interface texts when the label is created, or when the language file arrives, and again at every later
/// reload of the language.
/// </summary>
public class TranslateScriptRichLabel : BaseTranslateScript
{
    private TranslationEntry translateName = new(string.Empty, TranslateAttribute.TodoText);

    /// <summary>The label; the node's own when none is set.</summary>
    public RichLabel? textComponent { get; set; }

    public override TranslationEntry TranslateName => translateName;

    public void SetTranslateName(TranslationEntry entry) => translateName = entry;

    /// <summary>Makes the entry from the label's authored text (the authors' step, not run while playing).</summary>
    public override void Init()
    {
        textComponent ??= GetComponent<RichLabel>();
        if (textComponent is null)
        {
            EngineConsole.LogWarning("No text component attached.");
            return;
        }

        if (textComponent.Text is not { } authored)
        {
            return;
        }

        translateName = new TranslationEntry(MakeKey(authored, SceneObject.Name), authored);
    }

    /// <summary>Writes the translation when there is one; the label stays subscribed for later reloads.</summary>
    public override void OnReloadLanguage(object? sender, EventArgs? args)
    {
        if (IsDestroyed || textComponent is not { IsDestroyed: false })
        {
            return;
        }

        if (LanguageContext.GetGuiLanguageEntry(translateName.name, null) is { } text)
        {
            textComponent.Text = text;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        textComponent ??= GetComponent<RichLabel>();
        if (textComponent is null || !Enabled || string.IsNullOrEmpty(translateName.name) || textComponent.Text is null || !HasLiveManager())
        {
            return;
        }

        if (LanguageContext.GetGuiLanguageEntry(translateName.name, null) is { } text)
        {
            textComponent.Text = text;
        }
        else if (LanguageContext.Instance.HasClientLanguageLoaded())
        {
            FrameworkLogger.Warning("Unable to find script language entry for [" + translateName.name + "]: ");
        }
        else
        {
            WaitForLanguage();
        }
    }
}
