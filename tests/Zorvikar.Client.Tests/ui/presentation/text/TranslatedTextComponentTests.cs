/*
 * Checks the components that translate labels and dropdowns by key. A test builds a widget with
 * its translator through Label or Dropdown, stores client texts with StoreClientTexts, and calls
 * Pump to process the message queue, after which waiting translators have picked up the new
 * language. The order matters: texts stored before the widget is made are used at creation, while
 * a widget made first shows its authored text and waits. The process and the game manager are
 * shared by all helpers of a test and are rebuilt for each one.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Translation;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Presentation.Text;

public sealed class TranslatedTextComponentTests : IDisposable
{
    /// <summary>
    /// The text is 65 characters long with its spaces, which takes it past the 50 that a key made
    /// from it may have.
    /// </summary>
    private const string SixtyLetters = "Abcdefghij abcdefghij abcdefghij abcdefghij abcdefghij abcdefghij";
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    /// <summary>
    /// The manager is registered before any test body runs, so components created there can find it
    /// through GameClient.
    /// </summary>
    public TranslatedTextComponentTests() => GameClient.SetManager(manager);

    public void Dispose()
    {
        // The manager was made after the process and is disposed before it.
        manager.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// Short text becomes the key in lower case with underscores and without punctuation. Long text
    /// is cut to 50 characters when the node is just called "text", but a node with a telling name
    /// such as "Header Title" lends its name instead. The authored text stays whole as the default
    /// in every case.
    /// </summary>
    [Theory]
    [InlineData("Upgrade Now!", "Text", "upgrade_now")]
    [InlineData(SixtyLetters, "text", "abcdefghij_abcdefghij_abcdefghij_abcdefghij_abcdef")]
    [InlineData(SixtyLetters, "Header Title", "header_title")]
    public void AuthoredTextGivesTheKeyAndStaysTheDefault(string authored, string nodeName, string key)
    {
        var label = UiObjects.Create<RichLabel>(nodeName);
        label.Text = authored;
        var translator = label.SceneObject.AddComponent<TranslateScriptRichLabel>();

        translator.Init();

        Assert.Equal((key, authored), (translator.TranslateName.name, translator.TranslateName.defaultValue));
    }

    [Fact]
    public void ALabelWithoutATextComponentWarnsOnTheConsole()
    {
        // The node has no label, so Init has no text to make a key from; it must warn and leave
        // the name empty.
        var translator = new SceneObject("bare").AddComponent<TranslateScriptRichLabel>();

        translator.Init();

        Assert.True(process.Engine.HasLogged(LogType.Warning, "No text component attached."));
        Assert.Equal(string.Empty, translator.TranslateName.name);
    }

    [Fact]
    public void ALabelMadeBeforeTheLanguageShowsItsAuthoredTextThenTheTranslationAndFollowsLaterReloads()
    {
        // No language is stored yet, so the label keeps its authored text and waits for a reload.
        var label = Label("Upgrade Now!", "upgrade_now");
        Assert.Equal("Upgrade Now!", label.Text);

        StoreClientTexts(("~gui_upgrade_now", "Jetzt verbessern!"));
        Pump();
        Assert.Equal("Jetzt verbessern!", label.Text);

        // A second language is stored to show that a label keeps following reloads after its first
        // translation, unlike the dropdown tested further down.
        StoreClientTexts(("~gui_upgrade_now", "Améliorer !"));
        Pump();
        Assert.Equal("Améliorer !", label.Text);
    }

    [Fact]
    public void ADestroyedLabelIsNoLongerCalled()
    {
        var label = Label("Play", "play");
        var translator = label.GetComponent<TranslateScriptRichLabel>()!;
        // This makes sure that the label really is waiting; without it the test could pass on a
        // label that was never called at all.
        Assert.True(translator.IsAwaitingLanguageReload);

        EngineObject.DestroyImmediate(label.SceneObject);
        StoreClientTexts(("~gui_play", "Jouer"));
        Pump();

        Assert.False(translator.IsAwaitingLanguageReload);
        Assert.Empty(process.Log.Exceptions);
    }

    [Fact]
    public void AMissingKeyAfterTheLanguageKeepsTheAuthoredTextAndWarnsOnce()
    {
        // A language is present but lacks the key, so the label has nothing to wait for and warns
        // at creation, without a Pump.
        StoreClientTexts(("~gui_other", "Other"));

        var label = Label("Quit", "quit");

        Assert.Equal("Quit", label.Text);
        Assert.Single(process.Log.Warnings, w => w == "Unable to find script language entry for [quit]: ");
    }

    [Fact]
    public void DropdownOptionsTakeTheirTextsOnCreationWithTheCaption()
    {
        StoreClientTexts(("~gui_easy", "Facile"), ("~gui_hard", "Difficile"));

        var dropdown = Dropdown(1, ("Easy", "easy"), ("Hard", "hard"));

        Assert.Equal(["Facile", "Difficile"], dropdown.Options.Select(o => o.Text));
        // Option 1 was chosen before the translation, so the caption has to be refreshed along
        // with the option texts while the value stays the same.
        Assert.Equal((1, "Difficile"), (dropdown.Value, dropdown.CaptionText!.Text));
    }

    [Fact]
    public void ADropdownMissingSeveralOptionsWaitsOnceAndStopsListeningAtTheFirstReload()
    {
        // The third option has no entry, so it keeps its text and adds no warning.
        var dropdown = Dropdown(0, ("Easy", "easy"), ("Hard", "hard"), ("Custom", null));
        var translator = dropdown.GetComponent<TranslateScriptDropdownRichLabel>()!;
        Assert.True(translator.IsAwaitingLanguageReload);

        StoreClientTexts(("~gui_easy", "Leicht"), ("~gui_hard", "Schwer"));
        Pump();
        // The second reload must have no effect: the translator stopped listening after the first,
        // so the German texts remain.
        StoreClientTexts(("~gui_easy", "Facile"), ("~gui_hard", "Difficile"));
        Pump();

        Assert.Equal(["Leicht", "Schwer", "Custom"], dropdown.Options.Select(o => o.Text));
        Assert.Equal("Leicht", dropdown.CaptionText!.Text);
        Assert.False(translator.IsAwaitingLanguageReload);

        // Only the first miss subscribed; the later misses of the same pass found it waiting and warned.
        Assert.Equal(["Unable to find script language entry for [hard]: ", "Unable to find script language entry for [easy]: "], process.Log.Warnings);
    }

    [Fact]
    public void OptionsPastTheEntriesKeepTheirText()
    {
        StoreClientTexts(("~gui_easy", "Facile"));

        // One entry faces two options here, as the helper adds "Extra". "Late" is then added after
        // the translation has run, and neither may cause an index error.
        var dropdown = Dropdown(1, ("Easy", "easy"));
        dropdown.AddOptions(["Late"]);

        Assert.Equal(["Facile", "Extra", "Late"], dropdown.Options.Select(o => o.Text));
        Assert.Empty(process.Log.Errors);
    }

    [Fact]
    public void DropdownEntriesAreMadeFromItsOptionsAndKeysAreMadeValid()
    {
        var dropdown = Dropdown(0, ("Easy Mode", null), ("Hard", null));
        var translator = dropdown.GetComponent<TranslateScriptDropdownRichLabel>()!;

        // Init fills the null entries from the option texts, so "Easy Mode" gets the key easy_mode
        // and keeps its text as the default.
        translator.Init();
        // A name edited by hand may break the key format. OnValidate turns it into bad_key and
        // leaves the default value alone.
        translator.translateNames[1]!.name = "Bad Key";
        translator.OnValidate();

        Assert.Equal(["easy_mode", "bad_key"], translator.translateNames.Select(e => e!.name));
        Assert.Equal(["Easy Mode", "Hard"], translator.translateNames.Select(e => e!.defaultValue));
    }

    [Fact]
    public void DropdownTranslatorsCompareByTheirKeys()
    {
        var a = Dropdown(0, ("Easy", "easy")).GetComponent<TranslateScriptDropdownRichLabel>()!;
        var b = Dropdown(0, ("Easy", "easy")).GetComponent<TranslateScriptDropdownRichLabel>()!;
        var c = Dropdown(0, ("Hard", "hard")).GetComponent<TranslateScriptDropdownRichLabel>()!;

        // Two separate dropdowns with the same keys count as equal. Ordering follows the keys too,
        // so "easy" comes before "hard", and any translator comes after null.
        Assert.True(a.Equals(b));
        Assert.False(a.Equals(c));
        Assert.Equal(0, a.CompareTo(b));
        Assert.True(a.CompareTo(c) < 0);
        Assert.Equal(1, a.CompareTo(null));
    }

    /// <summary>
    /// Storing a language only queues the news of it; waiting translators react when the queue is
    /// processed here.
    /// </summary>
    private static void Pump() => MessageHandler.Instance().ProcessQueue();

    /// <summary>
    /// Every call installs a new file in place of the last one, so only the texts given here can be
    /// found. Keys carry the "~gui_" prefix that the translators put before their own: "play" is
    /// looked up as "~gui_play".
    /// </summary>
    private static void StoreClientTexts(params (string Key, string Text)[] texts)
    {
        var file = new LanguageFile();
        foreach (var (key, text) in texts)
        {
            file.Add(key, text);
        }

        LanguageContext.Instance.SetLanguageFile(file, LanguageFileType.Client);
    }

    private static RichLabel Label(string authored, string key)
    {
        var node = UiObjects.Create("Button Label").SceneObject;
        // The node stays inactive while its parts are added, so the translator first wakes with
        // its label and key already set. Activating it earlier would start the translation on an
        // unfinished component.
        node.SetActive(false);
        var label = node.AddComponent<RichLabel>();
        label.Text = authored;
        var translator = node.AddComponent<TranslateScriptRichLabel>();
        translator.textComponent = label;
        translator.SetTranslateName(new TranslationEntry(key, authored));
        node.SetActive(true);
        return label;
    }

    /// <summary>A dropdown with the authored options and entries; a single option gets a second, "Extra", without an entry.</summary>
    private static Dropdown Dropdown(int chosen, params (string Text, string? Key)[] options)
    {
        var node = UiObjects.Create("Difficulty").SceneObject;
        node.SetActive(false);
        var dropdown = node.AddComponent<Dropdown>();
        dropdown.CaptionText = UiObjects.Create<RichLabel>("Caption", node.Transform);
        dropdown.AddOptions(options.Select(o => o.Text).Concat(options.Length == 1 ? ["Extra"] : []));
        // The options must exist before one is chosen, and setting the value without notifying
        // keeps listeners out of the setup.
        dropdown.SetValueWithoutNotify(chosen);
        var translator = node.AddComponent<TranslateScriptDropdownRichLabel>();
        translator.dropdown = dropdown;
        // A null key leaves a null entry in the array, which keeps the entries lined up with the
        // options by index.
        translator.translateNames = options.Select(o => o.Key is null ? null : new TranslationEntry(o.Key, o.Text)).ToArray();
        // Activation comes last, so the options, caption and entries are complete when the
        // translator wakes.
        node.SetActive(true);
        return dropdown;
    }
}
