/*
 * Checks how labels, dropdowns and the loading screen take their texts from the language files.
 * StoreClientTexts puts a file into the shared LanguageContext, and the helpers build an inactive
 * object, fill in its translator and activate it, which makes it look up its texts. Components
 * created after the texts are right at once; those created before wait for a reload, which is
 * queued and runs only when PumpMessages is called. Each test starts its own ClientProcess and
 * manager.
 */
using Zorvikar.Client.Assets.Screens;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Translation;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Core.Translation;

public sealed class TranslateScriptTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public TranslateScriptTests()
    {
        GameClient.SetManager(manager);

        // The main-thread queue the loader makes, which delays a stored file's reload to its next pump.
        Zorvikar.Client.Framework.Messaging.MessageHandler.Instance();
    }

    public void Dispose()
    {
        // The manager is released before the process whose engine it runs on.
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void AButtonLabelShowsTheClientTextOfItsKey()
    {
        StoreClientTexts(("~gui_play", "Jouer"));

        // The texts are already stored, so the label is translated on activation and no pump is
        // needed.
        Label label = Translated("Play", "play");

        Assert.Equal("Jouer", label.Text);
    }

    [Fact]
    public void ALabelCreatedBeforeTheClientTextsChangesWhenTheyArrive()
    {
        Label label = Translated("Play", "play");
        Assert.Equal("Play", label.Text);

        StoreClientTexts(("~gui_play", "Spielen"));
        // Storing the file only queues the reload, so the label must still show the author's text
        // until the queue is pumped.
        Assert.Equal("Play", label.Text);
        PumpMessages();

        Assert.Equal("Spielen", label.Text);
        // The cleared flag shows that the label has stopped waiting after its reload.
        Assert.False(label.GetComponent<TranslateScript>()!.IsAwaitingLanguageReload);
    }

    [Fact]
    public void AMissingTextWithTheClientTextsLoadedKeepsTheAuthorsTextAndWarns()
    {
        StoreClientTexts(("~gui_other", "Other"));

        Label label = Translated("Quit", "quit");

        Assert.Equal("Quit", label.Text);
        // The warning names the key as the component holds it, without the "~gui_" prefix used in
        // the file.
        Assert.Contains("Unable to find script language entry for [quit]: ", process.Log.Warnings);
    }

    [Fact]
    public void ATranslatorWithoutALiveManagerDoesNothing()
    {
        // Disposed before the label exists, so the matching text below goes unused. The class's
        // Dispose calls it once more, so the manager has to accept a second call.
        manager.Dispose();
        StoreClientTexts(("~gui_play", "Jouer"));

        Label label = Translated("Play", "play");

        Assert.Equal("Play", label.Text);
    }

    /// <summary>
    /// Letters become lower case, spaces become underscores, and digits and "!" are dropped. In
    /// "Level 2:" the space gives one underscore and the colon gives "_colon", hence
    /// "level__colon". For the long text the object's name is used unless it is just "Text"; then
    /// the text's key is cut to fifty characters.
    /// </summary>
    [Theory]
    [InlineData("Hello World!", "Text", "hello_world")]
    [InlineData("Level 2:", "Text", "level__colon")]
    [InlineData("An editor text that runs on well beyond fifty letters of it", "Banner Title", "banner_title")]
    [InlineData("An editor text that runs on well beyond fifty letters of it", "Text", "an_editor_text_that_runs_on_well_beyond_fifty_lett")]
    public void KeysAreMadeFromTheTextOrTheObjectsName(string text, string objectName, string key) =>
        Assert.Equal(key, BaseTranslateScript.MakeKey(text, objectName));

    [Fact]
    public void TheLoadingScreenFillsItsVersionLineWhenTheInitialTextsArrive()
    {
        var node = UiObjects.Create("Loading Screen").SceneObject;
        // Inactive until versionText is assigned, so the screen does not start without its label.
        node.SetActive(false);
        LoadingUI screen = node.AddComponent<LoadingUI>();
        screen.versionText = UiObjects.Create<Label>("Version", node.Transform);
        screen.versionText.Text = "v?";
        node.SetActive(true);
        process.Engine.Step();
        // The placeholder is cleared while the initial texts are missing.
        Assert.Equal(string.Empty, screen.versionText.Text);

        var initial = new LanguageFile();
        initial.Add("~script_alpha_text", "Preview");
        initial.Add("~script_game_version", "Version ");
        LanguageContext.Instance.SetLanguageFile(initial, LanguageFileType.ClientInit);
        PumpMessages();

        // The line joins the two texts and the build version: "Preview", " - ", "Version " and the
        // number.
        Assert.Equal("Preview - Version " + GameBuildInfo.buildVersion, screen.versionText.Text);
    }

    [Fact]
    public void ADropdownShowsTheClientTextsOfItsOptionsAndOfItsCaption()
    {
        StoreClientTexts(("~gui_easy", "Facile"), ("~gui_hard", "Difficile"));

        Dropdown dropdown = TranslatedDropdown(1, ("Easy", "easy"), ("Hard", "hard"));

        Assert.Equal(["Facile", "Difficile"], dropdown.Options.Select(option => option.Text));
        Assert.Equal(1, dropdown.Value);
        // The caption follows the chosen index: option 1 is "Hard", so it shows "Difficile".
        Assert.Equal("Difficile", dropdown.CaptionText!.Text);
    }

    [Fact]
    public void ADropdownCreatedBeforeTheClientTextsChangesWhenTheyArriveAndAnOptionWithoutEntryIsLeftAlone()
    {
        // The null key marks an option that has no translation; it must neither change nor keep
        // the dropdown waiting once the others are translated.
        Dropdown dropdown = TranslatedDropdown(0, ("Easy", "easy"), ("Hard", "hard"), ("Custom", null));
        Assert.Equal(["Easy", "Hard", "Custom"], dropdown.Options.Select(option => option.Text));
        Assert.True(dropdown.GetComponent<TranslateScriptDropdown>()!.IsAwaitingLanguageReload);

        StoreClientTexts(("~gui_easy", "Leicht"), ("~gui_hard", "Schwer"));
        PumpMessages();

        Assert.Equal(["Leicht", "Schwer", "Custom"], dropdown.Options.Select(option => option.Text));
        Assert.Equal("Leicht", dropdown.CaptionText!.Text);
        Assert.False(dropdown.GetComponent<TranslateScriptDropdown>()!.IsAwaitingLanguageReload);
    }

    [Fact]
    public void AnOptionPastTheEntriesIsAnErrorAndKeepsItsText()
    {
        StoreClientTexts(("~gui_easy", "Facile"));

        // With a single pair the helper adds an "Extra" option, giving two options but one entry,
        // so index 1 has no entry to look up.
        Dropdown dropdown = TranslatedDropdown(1, ("Easy", "easy"));
        dropdown.GetComponent<TranslateScriptDropdown>()!.Init();

        Assert.Equal(["Facile", "Extra"], dropdown.Options.Select(option => option.Text));
        Assert.Contains("Index was out of bounds for dropdown: Difficulty, index: 1", process.Log.Errors);
        // Init makes the entry names from the options' current texts: the translated "Facile"
        // gives "facile" in place of "easy", and "Extra" gains an entry of its own.
        Assert.Equal(["facile", "extra"], dropdown.GetComponent<TranslateScriptDropdown>()!.translateNames.Select(entry => entry.name));
    }

    // The loader pumps the main-thread queue once a frame; these tests run without one.
    private static void PumpMessages() => Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();

    /// <summary>
    /// Keys are passed with their "~gui_" prefix here, while the translators are given them without
    /// it.
    /// </summary>
    private static void StoreClientTexts(params (string Key, string Text)[] texts)
    {
        var file = new LanguageFile();
        foreach ((string key, string text) in texts)
        {
            file.Add(key, text);
        }

        LanguageContext.Instance.SetLanguageFile(file, LanguageFileType.Client);
    }

    /// <summary>A dropdown with the authors' options and entries; an option past the entries gets the text "Extra" when there is one fewer.</summary>
    private static Dropdown TranslatedDropdown(int chosen, params (string Text, string? Key)[] options)
    {
        var node = UiObjects.Create("Difficulty").SceneObject;
        node.SetActive(false);
        Dropdown dropdown = node.AddComponent<Dropdown>();
        dropdown.CaptionText = UiObjects.Create<Label>("Caption", node.Transform);
        // Only a call with exactly one pair gets the surplus option; with two or more, options and
        // entries match in number.
        dropdown.AddOptions(options.Select(option => option.Text).Concat(options.Length == 1 ? ["Extra"] : []));
        // Chosen before activation, so the translator finds the final index when it fills the
        // caption.
        dropdown.SetValueWithoutNotify(chosen);
        TranslateScriptDropdown translator = node.AddComponent<TranslateScriptDropdown>();
        translator.dropdown = dropdown;
        // Entries belong to options by position, so both must be built from the same sequence in
        // the same order.
        translator.translateNames = options.Select(option => new TranslationEntry(option.Key, option.Text)).ToArray();
        node.SetActive(true);
        return dropdown;
    }

    private Label Translated(string authorsText, string key)
    {
        var node = UiObjects.Create("Button Label").SceneObject;
        // An active object would start its translator before the label and key below are set.
        node.SetActive(false);
        Label label = node.AddComponent<Label>();
        label.Text = authorsText;
        TranslateScript translator = node.AddComponent<TranslateScript>();
        translator.textComponent = label;
        translator.SetTranslateName(new TranslationEntry(key, authorsText));
        // Activation triggers the lookup, so whether the label comes back translated depends on
        // the texts stored before this call.
        node.SetActive(true);
        return label;
    }
}
