using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Client.Core.Translation;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Core.Translation;

[Collection(FrameworkGlobalsCollection.Name)]
public sealed class TranslateScriptTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public TranslateScriptTests() => GameClient.SetManager(manager);

    public void Dispose()
    {
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void AButtonLabelShowsTheClientTextOfItsKey()
    {
        StoreClientTexts(("~gui_play", "Jouer"));

        Label label = Translated("Play", "play");

        Assert.Equal("Jouer", label.Text);
    }

    [Fact]
    public void ALabelCreatedBeforeTheClientTextsChangesWhenTheyArrive()
    {
        Label label = Translated("Play", "play");
        Assert.Equal("Play", label.Text);

        StoreClientTexts(("~gui_play", "Spielen"));
        Assert.Equal("Play", label.Text);
        PumpMessages();

        Assert.Equal("Spielen", label.Text);
        Assert.False(label.GetComponent<TranslateScript>()!.IsAwaitingLanguageReload);
    }

    [Fact]
    public void AMissingTextWithTheClientTextsLoadedKeepsTheAuthorsTextAndWarns()
    {
        StoreClientTexts(("~gui_other", "Other"));

        Label label = Translated("Quit", "quit");

        Assert.Equal("Quit", label.Text);
        Assert.Contains("Unable to find script language entry for [quit]: ", process.Log.Warnings);
    }

    [Fact]
    public void ATranslatorWithoutALiveManagerDoesNothing()
    {
        manager.Dispose();
        StoreClientTexts(("~gui_play", "Jouer"));

        Label label = Translated("Play", "play");

        Assert.Equal("Play", label.Text);
    }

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
        node.SetActive(false);
        LoadingUI screen = node.AddComponent<LoadingUI>();
        screen.versionText = UiObjects.Create<Label>("Version", node.Transform);
        screen.versionText.Text = "v?";
        node.SetActive(true);
        process.Engine.Step();
        Assert.Equal(string.Empty, screen.versionText.Text);

        var initial = new LanguageFile();
        initial.Add("~script_alpha_text", "Preview");
        initial.Add("~script_game_version", "Version ");
        LanguageContext.Instance.SetLanguageFile(initial, LanguageFileType.ClientInit);
        PumpMessages();

        Assert.Equal("Preview - Version " + GameBuildInfo.buildVersion, screen.versionText.Text);
    }

    // The loader pumps the main-thread queue once a frame; these tests run without one.
    private static void PumpMessages() => Zorvikar.Client.Framework.Messaging.MessageHandler.Instance().ProcessQueue();

    private static void StoreClientTexts(params (string Key, string Text)[] texts)
    {
        var file = new LanguageFile();
        foreach ((string key, string text) in texts)
        {
            file.Add(key, text);
        }

        LanguageContext.Instance.SetLanguageFile(file, LanguageFileType.Client);
    }

    private Label Translated(string authorsText, string key)
    {
        var node = UiObjects.Create("Button Label").SceneObject;
        node.SetActive(false);
        Label label = node.AddComponent<Label>();
        label.Text = authorsText;
        TranslateScript translator = node.AddComponent<TranslateScript>();
        translator.textComponent = label;
        translator.SetTranslateName(new TranslationEntry(key, authorsText));
        node.SetActive(true);
        return label;
    }
}
