/*
 * Checks how a chosen language is stored and applied from three places: the general page's
 * dropdown, the settings' radio list and the menu's list. The constructor starts a session, hands
 * it to the rig's game and points the game's data path at a temporary folder, where "config.json"
 * is then looked for. Choose, ShowList and ShowMenuList bring up the view a test needs. The two
 * counting panels override RelaunchApp, so a restart becomes a number to assert. Saves reach the
 * disk on another thread, so tests that expect a file wait in StepUntilWritten.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>
/// The general page's language dropdown over four supported languages with French hidden and English configured:
/// a new choice asks first, Cancel keeps "config.json", Continue stores it and restarts once it is written.
/// </summary>
public sealed class SettingsLanguageRowTests : IDisposable
{
    private readonly ModelWorld world = new();
    private readonly GameWindowRig rig;
    private readonly string folder = Directory.CreateTempSubdirectory("settings-language").FullName;
    private readonly CountingGeneralPanel page;

    public SettingsLanguageRowTests()
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""
            {"client": {"supported_languages": ["de-DE", "fr-FR", "en-US", "es-ES"], "hide_language_fr-fr": true}}
            """));
        world.StartSession(config: config);
        // The session is taken from the world's manager before the rig is made. The manager is
        // then read again, because the session has to be started on the rig's game.
        var session = ((GameManager)GameClient.GetManager()!).GetGameSession();
        rig = new GameWindowRig();
        var game = (GameManager)GameClient.GetManager()!;
        SessionStart.Start(game, session!);
        ((GameInformation)game.GetGameInformationProvider()!).PersistentDataPath = folder;
        // The configured language exists only in memory. No file is written here, so a missing
        // "config.json" later proves that nothing was stored.
        game.ConfigFile = new ConfigFile { Language = "en-US" };
        SettingsWindows.Register(rig.Factory);
        page = CountingGeneralPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        page.SceneObject.SetActive(true);
        page.Init();
        rig.Engine.Step();
    }

    private string ConfigPath => Path.Combine(folder, ConfigFile.ConfigFileName);

    public void Dispose()
    {
        // The folder is deleted last, after the rig and the world that use it are gone.
        rig.Dispose();
        world.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void TheHiddenLanguageIsLeftOutAndTheConfiguredOneIsChosen()
    {
        var row = page.languageDropdownElement!;

        // French is second in the configured list and is dropped by its hide flag, which leaves
        // de-DE at 0, en-US at 1 and es-ES at 2. The other tests use these positions too.
        Assert.Equal(["de-DE", "en-US", "es-ES"], row.models!.Select(model => (string)model.data!));
        Assert.Equal(1, row.selectedIndex);
    }

    [Fact]
    public void CancellingTheChangeStoresNothingAndPutsTheDropdownBack()
    {
        var popup = Choose(2);

        // The page takes over the new code while the popup is still asking, so Cancel has
        // something to undo: the dropdown goes from index 2 back to 1.
        Assert.Equal("es-ES", page.selectedLanguageCode);
        rig.Engine.Click(popup.cancelButton!);
        rig.Engine.Step();

        Assert.False(File.Exists(ConfigPath));
        Assert.Equal(1, page.languageDropdownElement!.selectedIndex);
        Assert.Equal(0, page.Relaunches);
    }

    [Fact]
    public void ContinuingStoresTheLanguageAndRestartsOnceTheFileIsWritten()
    {
        var popup = Choose(2);

        rig.Engine.Click(popup.continueButton!);
        // Waits for the restart, not for the file, so the assertions below can tell whether the
        // file was there first.
        StepUntilWritten(() => page.Relaunches > 0);

        Assert.Equal(1, page.Relaunches);
        Assert.Contains("\"es-ES\"", File.ReadAllText(ConfigPath));
        // This is what the file held at the moment of the restart. It would be null or another
        // code if the restart came before the write.
        Assert.Equal("es-ES", page.SavedAtRelaunch);
    }

    /// <summary>
    /// Spanish is made the loaded language in the test, so choosing it is stored but needs no
    /// restart. "spanish" is refused, and the configuration stays at en-US.
    /// </summary>
    [Theory]
    [InlineData("es-ES", "es-ES")]
    [InlineData("spanish", "en-US")]
    public void TheLoadedLanguageOrARefusedCodeRestartsNothing(string code, string stored)
    {
        var loaded = new LanguageFile();
        loaded.SetLanguageCode("es-ES");
        LanguageContext.Instance.SetLanguageFile(loaded, LanguageFileType.Server);

        page.SetLanguage(code);
        // A restart follows the write and so may come late; a second of frames gives it the chance
        // to show.
        rig.Engine.StepFor(1.0);

        Assert.Equal(0, page.Relaunches);
        Assert.Equal(stored, ((GameManager)GameClient.GetManager()!).ConfigFile!.Language);
    }

    [Fact]
    public void TheLanguageListChoosesOneRowAtATimeAndSavesOnlyAnotherLanguage()
    {
        CountingLanguagePanel list = ShowList();
        var rows = list.radioButtonContainer!.ButtonElements;
        Assert.Equal([false, true, false], rows.Select(row => row.isSelected));
        Assert.False(list.saveButton!.Interactable);

        rig.Engine.Click(rows[2].button!);
        Assert.Equal([false, false, true], rows.Select(row => row.isSelected));
        // Save depends on the marked row differing from the configured language: row 2 is es-ES
        // and enables it, while going back to row 1, en-US, disables it again.
        Assert.True(list.saveButton.Interactable);

        rig.Engine.Click(rows[1].button!);
        Assert.Equal([false, true, false], rows.Select(row => row.isSelected));
        Assert.False(list.saveButton.Interactable);
        // Marking rows only changes the view; nothing is written before Save is clicked.
        Assert.False(File.Exists(ConfigPath));
    }

    [Fact]
    public void SavingAnotherLanguageFromTheListStoresItThenRestarts()
    {
        CountingLanguagePanel list = ShowList();

        rig.Engine.Click(list.radioButtonContainer!.ButtonElements[0].button!);
        rig.Engine.Click(list.saveButton!);
        StepUntilWritten(() => list.Relaunches > 0);

        Assert.Equal(1, list.Relaunches);
        Assert.Equal("de-DE", ConfigFile.Load(ConfigPath)!.Language);
    }

    [Fact]
    public void OnTheMenuListChoosingBackTheConfiguredLanguageLeavesOnlyItMarkedAndNothingToSave()
    {
        LanguagePanel list = ShowMenuList();
        var rows = list.LanguageElements;

        rig.Engine.Click(rows[0].button!);
        Assert.True(list.saveButton!.Interactable);
        rig.Engine.Click(rows[1].button!);

        Assert.Equal([false, true, false], rows.Select(row => row.isSelected));
        Assert.False(list.saveButton.Interactable);
    }

    [Fact]
    public void SavingAnotherLanguageOnTheMenuListStoresItAndLoadsItsTextsWithoutARestart()
    {
        LanguageContext context = LanguageContext.Instance;
        // LanguageContext is one instance for the whole process, so the loader is kept and put
        // back in the finally block. Otherwise later tests would read from a folder that has been
        // deleted.
        ILanguageLoader? loader = context.LanguageLoader;
        File.WriteAllText(Path.Combine(folder, "client_de-DE.json"), """{"~script_settings_general_header": "Allgemein"}""");
        File.WriteAllText(Path.Combine(folder, "de-DE.json"), """{"language": "Deutsch"}""");
        // The loader reads from the test's folder, where the two German files were just written,
        // so "Allgemein" can only come from there; the fallback passed below is "General".
        context.LanguageLoader = new DefaultLanguageLoader(folder, null);
        try
        {
            LanguagePanel list = ShowMenuList();

            rig.Engine.Click(list.LanguageElements[0].button!);
            rig.Engine.Click(list.saveButton!);

            // No frame is stepped between the click and this check: the configuration in memory
            // and the texts change at once, and only the file comes later.
            Assert.Equal("de-DE", ((GameManager)GameClient.GetManager()!).ConfigFile!.Language);
            Assert.Equal("Allgemein", LanguageContext.GetScriptText(SettingsGeneralState.generalHeaderText, "General"));
            Assert.Equal(0, page.Relaunches);

            // The file is written off the main thread; the folder is only let go once it is.
            StepUntilWritten(() => File.Exists(ConfigPath) && ConfigFile.Load(ConfigPath)?.Language == "de-DE");
        }
        finally
        {
            // The German texts are dropped before the old loader returns, so they do not stay in
            // the shared context.
            context.UnloadLanguages();
            context.LanguageLoader = loader;
        }
    }

    // The file is written on the thread pool, which a machine busy with other tests may take seconds to schedule:
    // frames are stepped until the write's outcome shows.
    private void StepUntilWritten(Func<bool> written) =>
        OtherThread.Until(
            () =>
            {
                // The condition is tested before a frame is stepped, so no further frame runs once
                // the write shows.
                if (written())
                {
                    return true;
                }

                rig.Engine.Step();
                return false;
            },
            "the language file's write to show");

    /// <summary>
    /// Hides the general page and shows the menu's list. Unlike ShowList it makes no Init call:
    /// activating the panel and stepping a frame is enough to fill its rows.
    /// </summary>
    private LanguagePanel ShowMenuList()
    {
        page.SceneObject.SetActive(false);
        LanguagePanel list = LanguagePanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        list.Transform.SetAsFirstSibling();
        list.SceneObject.SetActive(true);
        rig.Engine.Step();
        return list;
    }

    private CountingLanguagePanel ShowList()
    {
        // The blueprint is typed to the base panel, but its root factory adds a
        // CountingLanguagePanel, which is why the cast holds.
        var list = (CountingLanguagePanel)CountingLanguagePanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        list.Transform.SetAsFirstSibling();
        list.SceneObject.SetActive(true);
        list.Init();
        page.SceneObject.SetActive(false);
        rig.Engine.Step();
        return list;
    }

    /// <summary>
    /// Opens the dropdown, clicks the entry at index and returns the popup that asks about the
    /// change. The index counts the languages left after hiding, so 2 is es-ES.
    /// </summary>
    private ChangingLanguageSettingPopupPanel Choose(int index)
    {
        rig.Engine.Click(page.languageDropdownElement!.dropdown!.toggle!);
        rig.Engine.Click(page.languageDropdownElement.dropdown.popup!.GetEntries()![index].toggle!);
        rig.Engine.Step();
        return rig.Scene.GetCanvas()!.SceneObject.GetComponentInChildren<ChangingLanguageSettingPopupPanel>()!;
    }

    public sealed class CountingLanguagePanel : SettingsLanguagePanel
    {
        /// <summary>
        /// Hides the base panel's blueprint, which would not create the counting subclass; the
        /// layout still comes from Build.
        /// </summary>
        public static new readonly Zorvikar.Engine.Blueprints.Blueprint<SettingsLanguagePanel> Blueprint = SettingsPages.CreateScrolling<SettingsLanguagePanel>(
            "Counting Language Panel", root => root.AddComponent<CountingLanguagePanel>(), (list, rows, buttons) => Build(list, rows, buttons));

        public int Relaunches { get; private set; }

        protected override void RelaunchApp() => Relaunches++;
    }

    public sealed class CountingGeneralPanel : SettingsGeneralPanel
    {
        public static new readonly Zorvikar.Engine.Blueprints.Blueprint<CountingGeneralPanel> Blueprint =
            SettingsPages.Create<CountingGeneralPanel>("Counting General Panel");

        public int Relaunches { get; private set; }

        public string? SavedAtRelaunch { get; private set; }

        protected override void RelaunchApp()
        {
            Relaunches++;
            // Reads the file during the restart call itself, so a test can check the order of
            // write and restart afterwards. It stays null if nothing can be loaded.
            SavedAtRelaunch = ConfigFile.Load(Path.Combine(((GameInformation)GameClient.GetManager()!.GetGameInformationProvider()!).PersistentDataPath, ConfigFile.ConfigFileName))?.Language;
        }
    }
}
