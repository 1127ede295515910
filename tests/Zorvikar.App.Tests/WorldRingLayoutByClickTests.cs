using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.App.Tests;

/// <summary>
/// The ring over the second player's city in the program: the city's name label makes way for the ring's top
/// button and comes back when the ring closes, and the information panel stands clear of the quest widget; the
/// ring over the raider camp beside home: the labels its card would cut make way for it.
/// </summary>
public sealed class WorldRingLayoutByClickTests : IDisposable
{
    private const int EnemyX = 140;
    private const int EnemyY = 160;

    private readonly ProgramOnLocalServer program = new("world-ring-layout");

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheRingOverACityHidesItsNameLabelUntilItClosesAndItsPanelStaysLeftOfTheQuestWidget()
    {
        WorldRingClicks.OpenWorld(program);
        CoreWorldMapController.Instance!.SnapToTile(EnemyX, EnemyY);
        program.StepFor(0.5);

        // The city is drawn once the server's answer for its grid has come, which a loaded machine brings frames later.
        program.StepUntil(() => CoreWorldMapController.Instance.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(EnemyX, EnemyY) is WorldMapCityObject, "the enemy's city on the map");
        var city = Assert.IsType<WorldMapCityObject>(CoreWorldMapController.Instance.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(EnemyX, EnemyY));
        Assert.True(city.NameCanvas!.SceneObject.ActiveSelf, "the city's name shows before the ring opens");

        WorldRingClicks.TapAndFind(program, new RealmVector(EnemyX, EnemyY), WorldTileActionType.Scout);
        program.StepFor(1.0);

        Assert.False(city.NameCanvas.SceneObject.ActiveSelf, "the ring's top button label stands where the name was");
        RectTransform panel = (RectTransform)WorldMapActionsPanel.ShowOnHud()!.InfoPanel!.Transform;
        var quest = BaseHud.Instance!.QuestContainer!;
        Assert.True(quest.expandedUI!.SceneObject.ActiveInHierarchy, "the quest widget is open");
        var toggle = (RectTransform)quest.expandedUIToggle!.Transform;
        Assert.True(Corner(panel, 2).X <= Corner(toggle, 0).X, $"the panel ends at {Corner(panel, 2).X}, the quest widget's toggle starts at {Corner(toggle, 0).X}");

        WorldMapActionsPanel.ShowOnHud()!.Hide();
        Assert.True(city.NameCanvas.SceneObject.ActiveSelf, "the name comes back when the ring closes");
    }

    // The camp's card beside its ring stood over the home's name and a rock's level stood on its top edge: every label
    // any of which lies under the card gives way while the card shows, and the home's name comes back with it gone.
    [Fact]
    public void TheLabelsUnderTheCampsCardGiveWayToItUntilTheRingCloses()
    {
        WorldRingClicks.OpenWorld(program);
        WorldRingClicks.TapAndFind(program, new RealmVector(104, 126), WorldTileActionType.BattleArmy);
        program.StepFor(1.0);

        RectTransform card = (RectTransform)WorldMapActionsPanel.ShowOnHud()!.InfoPanel!.Transform;
        Rect cardRect = RectTransformUtility.ScreenRect(card, card.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera);
        var labels = new List<Canvas>();
        foreach (var node in program.Engine.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects))
        {
            var found = new List<Zorvikar.Client.Features.WorldMap.Objects.Canvases.HudClearance>();
            node.GetComponentsInChildren(found, includeInactive: false);
            labels.AddRange(found.Select(clearance => clearance.canvas!));
        }

        var home = (WorldMapCityObject)CoreWorldMapController.Instance!.GetWorldMapObjectPoolManager().GetFirstActiveObjectAt(100, 120)!;
        Canvas homeName = home.NameCanvas!.canvas!;
        Assert.True(Overlaps(homeName, cardRect), "the camp's card stands where the home's name is");
        Assert.All(labels.Where(label => Overlaps(label, cardRect)), label => Assert.False(label.Enabled, $"{label.SceneObject.Parent?.Name}'s label under the card"));

        WorldMapActionsPanel.ShowOnHud()!.Hide();
        program.StepFor(0.2);
        Assert.True(homeName.Enabled, "the home's name comes back when the ring closes");
    }

    private static bool Overlaps(Canvas label, Rect screenRect) =>
        label.WorldCamera is { } camera && RectTransformUtility.ScreenRect(label.SceneObject.EnsureRectTransform(), camera).Overlaps(screenRect);

    private static System.Numerics.Vector3 Corner(RectTransform rect, int corner)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[corner];
    }
}
