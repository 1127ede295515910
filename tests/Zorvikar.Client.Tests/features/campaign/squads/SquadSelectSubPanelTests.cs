/*
 * Opens the squad selection panel on a headless window's canvas and checks what it lays out for
 * one mission: camera pose, roster, cards and pedestals. The constructor logs a player in from a
 * snapshot of chapters and carriers, builds the window rig on that player's game and points the
 * shared loadout manager at a temporary folder. Open then makes the panel from a chapter, a squad
 * and a loadout slot, and steps a frame before a test reads it. LoadoutManager.Instance is static
 * state, so Dispose has to let go of the folder there before the next test runs.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Features.Campaign.Loadouts;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Features.Campaign.Loadouts;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Campaign.Squads;

/// <summary>Squad select laid out for one mission: its roster by the chapter's races, its places and the camera of its race.</summary>
public sealed class SquadSelectSubPanelTests : IDisposable
{
    /// <summary>
    /// Both chapters hold the one mission "pair", capped at two carriers, so a squad of three is
    /// the smallest that goes over the cap. The cap is repeated in the player's chapters below;
    /// keep the two equal.
    /// </summary>
    private const string Documents = """
        {"battle_chapter_mission": {"_subtypes": {"pair": {"maximum_carriers": 2}}},
         "battle_chapter": {"_subtypes": {"wilds": {"missions": [{"subtype": "pair"}]}, "zuvorav_depths": {"missions": [{"subtype": "pair"}]}}}}
        """;

    /// <summary>
    /// Each chapter admits a single race. As the player's carriers are pellan, "wilds" takes all
    /// three and "zuvorav_depths" takes none.
    /// </summary>
    private const string Chapters = """
        [{"subtype": "wilds", "races_allowed": [{"subtype": "pellan"}], "missions": [{"subtype": "pair", "maximum_carriers": 2}]},
         {"subtype": "zuvorav_depths", "races_allowed": [{"subtype": "zuvorav"}], "missions": [{"subtype": "pair", "maximum_carriers": 2}]}]
        """;

    /// <summary>
    /// The ids skip 2, so an id cannot pass for a list position. The tests count on the scout being
    /// the last roster icon: it is the one left unassigned when carriers 3 and 1 form the squad.
    /// </summary>
    private const string Carriers = """
        [{"subtype": "golem", "id": 1, "name": "Halvern", "level": 3, "race": {"subtype": "pellan"}},
         {"subtype": "knight", "id": 3, "name": "Tobrin", "level": 5, "race": {"subtype": "pellan"}},
         {"subtype": "scout", "id": 4, "name": "Mirelle", "level": 2, "race": {"subtype": "pellan"}}]
        """;

    private readonly PlayerWorld world = new(Documents);
    /// <summary>
    /// A fresh folder for each test instance, so a loadout saved by one test is not read by
    /// another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("squad-select").FullName;
    private readonly GameWindowRig rig;
    private readonly Player player;

    public SquadSelectSubPanelTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", JsonNode.Parse(Chapters)), ("march_carriers", JsonNode.Parse(Carriers))));
        rig = new GameWindowRig(manager: world.Game);
        // No model catalogue is loaded here: the pedestals show the battle's placeholder fighter.
        rig.Factory.SetEntry<IPlaceholderFigures>(new PlaceholderFigures());
        var game = (GameManager)GameClient.GetManager()!;
        // The provider is set before the loadouts are loaded, so that loading goes to this test's
        // folder.
        LoadoutManager.Instance.SetGameInformationProvider(new LoadoutFolder(folder));
        LoadoutManager.Instance.LoadLoadouts();
    }

    public void Dispose()
    {
        // The static loadout manager is detached first, while the folder still exists; the window
        // goes before the world it was built on. The folder is deleted last and recursively, since
        // saved loadouts may lie in it.
        LoadoutManager.Reload(null);
        LoadoutManager.Instance.SetGameInformationProvider(null);
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        Directory.Delete(folder, true);
    }

    private BattleChapter Chapter(string subtype) => player.GetBattleChapter(subtype)!;

    /// <summary>
    /// A null squad becomes an empty list, so a test that names no squad starts with free cards.
    /// The slot is the loadout index that a later save writes to.
    /// </summary>
    private SquadSelectSubPanel Open(string chapter, List<Carrier>? squad = null, int slot = 0)
    {
        SquadSelectSubPanel panel = SquadSelectSubPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        panel.Init(null, squad ?? [], Chapter(chapter), 0, 0, slot);
        rig.Engine.Step();
        return panel;
    }

    [Theory]
    [InlineData("wilds", false)]
    [InlineData("zuvorav_depths", true)]
    public void TheSceneCameraTakesThePoseOfTheChaptersRace(string chapter, bool zuvorav)
    {
        SquadSelectSubPanel panel = Open(chapter);

        (Vector3 position, Vector3 rotation) = zuvorav
            ? (SquadSelectSubPanel.CameraPositionZuvorav, SquadSelectSubPanel.CameraRotationZuvorav)
            : (SquadSelectSubPanel.CameraPositionPellan, SquadSelectSubPanel.CameraRotationPellan);
        Assert.Equal(position, panel.sceneCamera!.Transform.LocalPosition);
        // The angle is compared to three decimals, so rounding in the value read back from the
        // transform does not fail the test.
        Assert.Equal(rotation.X, panel.sceneCamera.Transform.LocalEulerAngles.X, 3);
        Assert.Equal(zuvorav, panel.isZuvoravChapter);
    }

    [Fact]
    public void AChapterThatAllowsNoneOfThePlayersCarriersShowsTheNoCarriersLineAndNoRoster()
    {
        // The roster is filtered by race and comes out empty, but the cards follow the mission's
        // cap, so there are still two of them.
        SquadSelectSubPanel panel = Open("zuvorav_depths");

        Assert.True(panel.noCarriersContainer!.ActiveSelf);
        Assert.Empty(panel.carrierListIcons);
        Assert.Equal(2, panel.selectedCarrierComponents.Count);
    }

    [Fact]
    public void ASquadLargerThanTheMissionAllowsStartsEmptyAndSuchASavedSquadIsNotApplied()
    {
        // Three carriers against a cap of two: the whole squad is dropped, not cut down to its
        // first two.
        List<Carrier> three = [player.GetCarrier(1)!, player.GetCarrier(3)!, player.GetCarrier(4)!];
        SquadSelectSubPanel handed = Open("wilds", three);
        Assert.Empty(handed.selectedCarriers);
        Assert.All(handed.selectedCarrierComponents, card => Assert.False(card.hasCarrierSelected));
        Assert.All(handed.carrierListIcons, icon => Assert.False(icon.isAssigned));

        // The same three are now stored under index 1 and picked by that index, which takes the
        // second way a squad can reach the panel. The cap holds there too.
        LoadoutManager.Instance.AddLoadout(player, new HumanCarrierBattleLoadout("Squad 1", 1, three));
        handed.OnLoadoutSelected(1);
        Assert.All(handed.selectedCarrierComponents, card => Assert.False(card.hasCarrierSelected));
        Assert.Empty(handed.selectedCarriers);
    }

    [Fact]
    public void ASquadWithinTheMaximumFillsTheCardsInOrderAndMarksItsRosterCarriers()
    {
        // Carrier 3 is handed in before carrier 1, so the cards can only read 3, 1 if they follow
        // the squad's order and not the ids.
        SquadSelectSubPanel panel = Open("wilds", [player.GetCarrier(3)!, player.GetCarrier(1)!]);

        Assert.Equal([3L, 1L], panel.selectedCarrierComponents.Select(card => card.GetAssignedCarrier()!.Id));
        Assert.Equal([true, true, false], panel.carrierListIcons.Select(icon => icon.isAssigned));
        Assert.Equal(["knight", "golem"], panel.squadSlots.Take(2).Select(slot => slot.loadedCarrierSubtype));
        Assert.Equal(("knight", "golem"), (panel.GetCarrierIcon("knight")!.carrier!.Subtype, panel.GetCarrierIcon("golem")!.carrier!.Subtype));
        Assert.True(panel.HasMaximumCarriersSelected());
    }

    [Fact]
    public void ASquadEmptiedByTakingItsCarrierOutIsSavedEmptyUnderItsSlotsName()
    {
        // The slot first holds a squad of one, so the empty save has to overwrite something; an
        // untouched loadout would still count one carrier.
        LoadoutManager.Instance.AddLoadout(player, new HumanCarrierBattleLoadout("Squad 3", 3, [player.GetCarrier(1)]));
        SquadSelectSubPanel panel = Open("wilds", [player.GetCarrier(1)!], slot: 3);
        Assert.True(panel.squadSlots[0].SceneObject.ActiveSelf);

        panel.OnRemoveFromSquad(player.GetCarrier(1));
        panel.SaveCurrentLoadout();

        // Read back through the loadout lookup and not from the panel, which shows that the save
        // reached the manager.
        CarrierBattleLoadout saved = CarrierBattleLoadoutButton.GetLoadoutAtIndex(3, false)!;
        Assert.Equal(("Squad 3", 0), (saved.Name, saved.BattleCarriers.Length));
        Assert.False(panel.squadSlots[0].SceneObject.ActiveSelf);
        Assert.False(panel.carrierListIcons[0].isAssigned);
    }

    // Two carriers in the squad and the third picked for placing: the roster's assigned icons carry their band, the
    // filled cards the mark of a place to put the picked carrier, and no word is drawn over another.
    [Fact]
    public void NeitherTheAssignedBandNorTheCardsPlaceMarkIsDrawnOverANameOrALevel()
    {
        SquadSelectSubPanel panel = Open("wilds", [player.GetCarrier(3)!, player.GetCarrier(1)!]);
        // As its window shows it.
        panel.SceneObject.SetActive(true);
        rig.Engine.Step();
        rig.Engine.Click(panel.carrierListIcons[2].selectButton!);
        // Makes sure the place mark is up; without it the overlap check below would pass with
        // nothing to find.
        Assert.True(panel.selectedCarrierComponents[0].addCarrierImage!.SceneObject.ActiveInHierarchy);

        // Recording starts before the step, so the frame drawn by that step is the one captured.
        using var frame = rig.Engine.RecordDrawing();
        rig.Engine.Step();

        // Text that is nearly transparent or has no width cannot cover another word for a reader,
        // so it is left out.
        var texts = frame.Drawn.Where(d => d.IsText && d.Alpha >= 0.3f && d.Rect.Width > 0f).ToList();
        Assert.Equal(2, texts.Count(d => d.Text == "Assigned"));
        Assert.Equal(2, texts.Count(d => d.SceneObject.Name == "Plus"));
        // The pattern "Halvern" or "Tobrin" is matched as a whole before the && applies. The
        // parent check keeps the roster's names and leaves out the same names on the cards.
        Assert.Equal(2, texts.Count(d => d.Text is "Halvern" or "Tobrin" && d.SceneObject.GetComponentInParent<SquadSelectCarrierIcon>() != null));
        // Skip(i + 1) compares each text with the later ones only, so three texts give the pairs
        // 0-1, 0-2 and 1-2 and none meets itself. With a pixel off each side, spans 0 to 10 and 9
        // to 20 become 1 to 9 and 10 to 19 and do not overlap.
        var over = texts.SelectMany((a, i) => texts.Skip(i + 1).Where(b => Inset(a.Rect).Overlaps(Inset(b.Rect))).Select(b => $"\"{a.Text}\" {a.Rect} and \"{b.Text}\" {b.Rect}")).ToList();
        Assert.Empty(over);
    }

    // A pixel of the letters' cells either way is rounding, not one text over another.
    private static Rect Inset(Rect rect) => new(rect.X + 1f, rect.Y + 1f, rect.Width - 2f, rect.Height - 2f);
}
