/*
 * Tests saving, reading and replacing of loadouts, with a real file in a temporary folder.
 * LoadoutManager is reached through a static instance that outlives a test, so the constructor
 * points it at the folder and Dispose takes the listener and the folder away again. Restart stands
 * for a new start of the client: it reloads the manager and dispatches the message that finishes
 * loading, so what it returns has come from disk. The slot rules are tested on LoadoutList alone,
 * without a file. The last test covers what the player is told when saving fails.
 */
using System.Text;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Loadouts;

public sealed class LoadoutManagerTests : IDisposable
{
    private readonly PlayerWorld world = new();
    /// <summary>
    /// A new folder for each test, since xUnit creates a new instance of the class per test; no
    /// test sees another's file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("loadouts").FullName;
    private readonly Player player;
    private int loadedEvents;

    public LoadoutManagerTests()
    {
        player = world.Login();
        // Decides where the loadout file is looked for, so it has to be set before the first
        // Restart.
        LoadoutManager.Instance.SetGameInformationProvider(new Folder(folder));
    }

    private string FilePath => Path.Combine(folder, LoadoutFileLoader.LoadoutsFileName);

    /// <summary>
    /// Reload carries listeners over, so the handler is removed both from the current instance and
    /// from the one Reload returns; removing a handler that was not added does nothing. The
    /// provider is cleared before the folder it points to is deleted.
    /// </summary>
    public void Dispose()
    {
        LoadoutManager.Instance.OnLoadoutFileLoadedEvent -= CountLoaded;
        LoadoutManager.Reload(null).OnLoadoutFileLoadedEvent -= CountLoaded;
        LoadoutManager.Instance.SetGameInformationProvider(null);
        world.Dispose();
        Directory.Delete(folder, true);
    }

    private void CountLoaded(object? sender, EventArgs args) => loadedEvents++;

    /// <summary>
    /// Loading finishes with a queued message, so without the Dispatch the returned manager would
    /// not have its file yet, and adding or querying loadouts would have no effect.
    /// </summary>
    private LoadoutManager Restart()
    {
        var manager = LoadoutManager.Reload(player);
        world.Dispatch();
        return manager;
    }

    private static AssignedCarrier Carrier(long id, string subtype, params string[] stats) =>
        new(new Carrier("carrier", subtype) { Id = id }, stats.Select(ActiveStat.For).ToList());

    /// <summary>
    /// The level given here is what a loadout stores as the item's Rarity: a helm of level 3 comes
    /// back with Rarity 3.
    /// </summary>
    private Zorvikar.Client.Data.Model.Items.Item Helm(int level) =>
        new(world.Read<Zorvikar.Client.Data.Documents.Items.ItemMold>("{\"subtype\": \"helm\", \"level\": " + level + "}")) { Level = level };

    private static Unit Units(string subtype, long quantity) => new("unit", subtype) { Quantity = quantity };

    [Fact]
    public void EveryKindComesBackAfterARestart()
    {
        var manager = Restart();
        manager.AddLoadout(player, new MarchLoadout("Raid", [Units("spearman", 40), Units("archer", 12)], 1, [Carrier(31, "golem", "attack", "speed")], true));
        manager.AddLoadout(player, new RallyLoadout("Siege", [Carrier(32, "wyrm")]));
        manager.AddLoadout(player, new EquipmentLoadout("Tank", [Helm(3)], 0));
        manager.AddLoadout(player, new HumanCarrierBattleLoadout("Front", 2, [new Carrier("carrier", "knight") { Id = 7 }]));
        manager.AddLoadout(player, new ZuvoravCarrierBattleLoadout(null, 0, [new Carrier("carrier", "imp") { Id = 8 }]));

        // The second Restart discards what is in memory, so the values below prove that the file
        // alone holds them.
        var list = Restart().GetCurrentLoadouts(player)!;

        var march = Assert.Single(list.GetMarchLoadouts()!);
        Assert.Equal(("Raid", 1, true), (march.Name, march.Index, march.HeroPresent));
        Assert.Equal([("spearman", 40L), ("archer", 12L)], march.MarchUnits.Select(unit => (unit.Subtype, unit.UnitCount)));
        Assert.Equal([(31L, "golem")], march.MarchCarriers.Select(carrier => (carrier.Id, carrier.Subtype)));
        Assert.Equal(["attack", "speed"], march.MarchCarriers[0].ActiveStats!);
        Assert.Equal(("Siege", "wyrm"), (list.GetRallyLoadout()!.Name, list.GetRallyLoadout()!.MarchCarriers[0].Subtype));
        var set = Assert.Single(list.GetEquipmentLoadouts()!);
        Assert.Equal(("Tank", 0, "helm", 3), (set.Name, set.Index, set.Items[0].Subtype, set.Items[0].Rarity));
        Assert.Equal([("Front", 2, "knight", 7L)], list.GetCarrierBattleLoadouts(false)!.Select(squad => (squad.Name, squad.Index, squad.BattleCarriers[0].Subtype, squad.BattleCarriers[0].Id)));
        // The argument true selects the Zuvorav squads and false the human ones. A missing name
        // comes back as null, not as empty text.
        Assert.Equal([(null, 0, "imp")], list.GetCarrierBattleLoadouts(true)!.Select(squad => (squad.Name, squad.Index, squad.BattleCarriers[0].Subtype)));
    }

    [Fact]
    public void TheFileIsCompactUtf8WithTheMembersInTheirOrderAndNamesUnescaped()
    {
        var manager = Restart();
        // The name holds an apostrophe, an accented letter and a Chinese character, which the
        // default encoder of System.Text.Json would write as escape sequences. The carriers are
        // null and no hero is present, and neither leaves a member in the file.
        manager.AddLoadout(player, new MarchLoadout("Zoë's 城", [Units("spearman", 5)], 0, null, false));

        var bytes = File.ReadAllBytes(FilePath);

        // 0xEF is the first byte of a UTF-8 byte order mark, which must not be written.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(
            """{"loadouts":[{"player":7001,"entries":[{"subtype":"march","units":[{"subtype":"spearman","num":5}],"name":"Zoë's 城","index":0}]}]}""",
            Encoding.UTF8.GetString(bytes));
    }

    [Fact]
    public void OlderFilesStillRead()
    {
        // Entries without a subtype are recognised by their members: marchUnits makes a march,
        // items an equipment set. A lone warlordSubtype becomes one carrier with id 0 and no
        // stats, unitCount is read like num, and carrier_battle counts as a human squad. The
        // castle entry is of no known kind and is dropped, so four of the five remain.
        File.WriteAllText(FilePath, """
            {"loadouts": [{"player": 7001, "entries": [
              {"marchUnits": [{"subtype": "spearman", "unitCount": 9}], "warlordSubtype": "golem", "index": 3},
              {"subtype": "rally", "warlordSubtype": "wyrm"},
              {"items": [{"subtype": "helm", "rarity": 2}], "index": 1},
              {"subtype": "carrier_battle", "index": 0, "carriers": [{"subtype": "knight", "id": 4}]},
              {"subtype": "castle", "index": 0}]}]}
            """);

        var manager = Restart();
        var list = manager.GetCurrentLoadouts(player)!;

        var march = Assert.Single(list.GetMarchLoadouts()!);
        Assert.Equal(("spearman", 9L, 3), (march.MarchUnits[0].Subtype, march.MarchUnits[0].UnitCount, march.Index));
        Assert.Equal([(0L, "golem")], march.MarchCarriers.Select(carrier => (carrier.Id, carrier.Subtype)));
        Assert.Null(march.MarchCarriers[0].ActiveStats);
        Assert.Equal("wyrm", list.GetRallyLoadout()!.MarchCarriers[0].Subtype);
        Assert.Equal(2, Assert.Single(list.GetEquipmentLoadouts()!).Items[0].Rarity);
        Assert.IsType<HumanCarrierBattleLoadout>(Assert.Single(list.GetCarrierBattleLoadouts(false)!));
        Assert.Equal(4, list.GetLoadouts()!.Count);

        // Saving converts the file: the squad read under its older name is written back under the
        // current one.
        manager.SaveLoadouts();
        Assert.Contains("\"subtype\":\"human_carrier_battle\"", File.ReadAllText(FilePath));
    }

    [Fact]
    public void OnlyPlayersWithAUidLoadAndInvalidEntriesAreDropped()
    {
        // The list for player 0 and the one whose player is text are dropped whole, the latter
        // with a warning. For player 7001 the march at index -1 goes, while the one at index 4
        // stays although it has no units.
        File.WriteAllText(FilePath, """
            {"loadouts": [
              {"player": 0, "entries": [{"subtype": "march", "index": 0}]},
              {"player": "someone", "entries": [{"subtype": "march", "index": 0}]},
              {"player": 7001, "entries": [{"subtype": "march", "index": -1}, {"subtype": "rally"}, {"subtype": "human_carrier_battle", "index": 1}, {"subtype": "march", "index": 4}]}]}
            """);

        var file = Restart().GetLoadoutFile()!;

        Assert.Equal([7001L], file.GetLoadoutLists().Select(list => list.GetPlayerUid()));
        Assert.Equal([4], file.GetLoadoutList(7001, false)!.GetMarchLoadouts()!.Select(march => march.Index));
        Assert.Contains("Data is not a long", world.Log.Warnings);
    }

    [Fact]
    public void AMarchWithoutASlotIsWrittenAndDroppedOnReading()
    {
        var manager = Restart();
        // The cast makes the call bind to the parameter type Loadout instead of MarchLoadout.
        // Index -1 means no slot; such a march reaches the file but does not survive the next
        // load.
        manager.AddLoadout(player, (Loadout)new MarchLoadout("Loose", [], -1, null, false));

        Assert.Contains("\"name\":\"Loose\",\"index\":-1", File.ReadAllText(FilePath));
        Assert.Empty(Restart().GetCurrentLoadouts(player)!.GetLoadouts() ?? []);
    }

    [Fact]
    public void SavingIntoATakenSlotReplacesItAndTheLoadoutWithoutASlot()
    {
        var list = new LoadoutList(7001);
        list.AddLoadout(new MarchLoadout("loose", [], -1, null, false));
        list.AddLoadout(new MarchLoadout("old two", [], 2, null, false));
        list.AddLoadout(new MarchLoadout("one", [], 1, null, false));

        // The new march takes slot 2 from "old two" and also removes "loose", which has index -1.
        // "one" stays, and the new march is added behind it.
        list.AddLoadout(new MarchLoadout("new two", [], 2, null, false), 2);

        Assert.Equal([("one", 1), ("new two", 2)], list.GetMarchLoadouts()!.Select(march => (march.Name, march.Index)));
    }

    [Fact]
    public void EquipmentAndSquadsReplaceOnlyInTheFirstFiveSlots()
    {
        var list = new LoadoutList(7001);
        // Slot 7 lies outside the first five, so both sets are kept there, while in slot 3 the
        // later set replaces the earlier one.
        list.AddLoadout(new EquipmentLoadout("seven", [], 7), 7);
        list.AddLoadout(new EquipmentLoadout("seven again", [], 7), 7);
        list.AddLoadout(new EquipmentLoadout("three", [], 3), 3);
        list.AddLoadout(new EquipmentLoadout("three again", [], 3), 3);
        list.AddLoadout(new HumanCarrierBattleLoadout("human", 1, []), 1);
        // Human and Zuvorav squads have separate slots: this one leaves the human squad in slot 1
        // alone, and the next human squad replaces only its own kind.
        list.AddLoadout(new ZuvoravCarrierBattleLoadout("zuvorav", 1, []), 1);
        list.AddLoadout(new HumanCarrierBattleLoadout("human again", 1, []), 1);
        list.AddLoadout(new RallyLoadout("first", []));
        // A rally has no slot, so a list holds one at most and the later one wins.
        list.AddLoadout(new RallyLoadout("second", []));

        Assert.Equal(["seven", "seven again", "three again"], list.GetEquipmentLoadouts()!.Select(set => set.Name));
        Assert.Equal(["human again"], list.GetCarrierBattleLoadouts(false)!.Select(squad => squad.Name));
        Assert.Equal(["zuvorav"], list.GetCarrierBattleLoadouts(true)!.Select(squad => squad.Name));
        Assert.Equal("second", list.GetRallyLoadout()!.Name);
        Assert.Single(list.GetLoadouts()!.OfType<RallyLoadout>());
    }

    [Fact]
    public void AFileThatIsNotJsonIsSetAsideAndLoadingGoesOn()
    {
        // Longer than 1000 characters on purpose: the log must show just the first 1000, while the
        // file set aside keeps the full text.
        var content = "{\"loadouts\": [" + new string('x', 1500);
        File.WriteAllText(FilePath, content);
        LoadoutManager.Instance.OnLoadoutFileLoadedEvent += CountLoaded;

        var manager = Restart();

        // A broken file still ends in a loaded state with its event raised, and the player gets a
        // usable list. The bad file is renamed rather than left in place, so the next save cannot
        // overwrite its content.
        Assert.True(manager.GetLoadoutFile()!.IsLoaded());
        Assert.Equal(1, loadedEvents);
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllText(FilePath + LoadoutFileLoader.SetAsideSuffix));
        Assert.Contains("Failed to load loadout: " + content[..1000], world.Log.Errors);
        Assert.NotNull(manager.GetCurrentLoadouts(player));
    }

    [Fact]
    public void NothingIsWrittenOrAnsweredBeforeTheFileHasLoaded()
    {
        // A manager of its own that is never reloaded, so its loadout file is still null. Writing
        // in this state would replace saved loadouts that have not been read yet.
        var manager = new LoadoutManager();
        manager.SetGameInformationProvider(new Folder(folder));

        manager.AddLoadout(player, new RallyLoadout("early", [Carrier(1, "golem")]));
        manager.SaveLoadouts();

        Assert.False(File.Exists(FilePath));
        Assert.Null(manager.GetCurrentLoadouts(player));
        Assert.False(manager.IsLoaded(player, false));
        Assert.Contains("Loadout file is null in IsLoaded().", world.Log.Errors);
    }

    [Fact]
    public void ReloadingKeepsWhoListensAndTellsThemOnTheMainThread()
    {
        // Subscribed once, on the instance that exists before both reloads; two counted events
        // show that the listener moved along each time.
        LoadoutManager.Instance.OnLoadoutFileLoadedEvent += CountLoaded;

        LoadoutManager.Reload(player);
        // Still zero, because the event waits in the queue until Dispatch.
        Assert.Equal(0, loadedEvents);
        world.Dispatch();
        LoadoutManager.Reload(player);
        world.Dispatch();

        Assert.Equal(2, loadedEvents);
    }

    [Theory]
    [InlineData(FileSaveResult.MissingPermission, "error_missing_permission_title", "error_missing_permission_body")]
    [InlineData(FileSaveResult.NoDiskSpace, "error_out_of_disk_space_title", "error_out_of_disk_space_body")]
    [InlineData(FileSaveResult.Failed, null, null)]
    [InlineData(FileSaveResult.Success, null, null)]
    public void TheSaveResultTellsThePlayerOfMissingPermissionOrSpace(FileSaveResult result, string? title, string? message)
    {
        var boxes = new Boxes();
        // The services already registered are removed first, so the loader finds the recording box
        // and the new language service. No texts are loaded into the latter, and the expected
        // strings are the text keys themselves.
        world.RemoveService<INotificationBoxService>();
        world.RemoveService<ILanguageService>();
        world.Services.AddService<INotificationBoxService>(boxes);
        world.Services.AddService<ILanguageService>(new Zorvikar.Client.Ui.Presentation.Services.LanguageService());

        LoadoutFileLoader.NotifySaveResult(result);

        Assert.Equal(title == null ? [] : [(title, message!)], boxes.Shown);
    }

    private sealed class Boxes : INotificationBoxService
    {
        public List<(string Title, string Message)> Shown { get; } = [];

        public void Show(string title, string message) => Shown.Add((title, message));
    }

    /// <summary>
    /// Redirects the data store path to the test's folder. The server environment is there because
    /// the base constructor asks for one, and nothing is sent to it.
    /// </summary>
    private sealed class Folder(string path) : GameInformation(new ServerEnvironment(ServerType.Dev, "https://server.example.test/", "dev", "1.0"))
    {
        public override string? GetDataStorePath(string fileName) => Path.Combine(path, fileName);
    }
}
