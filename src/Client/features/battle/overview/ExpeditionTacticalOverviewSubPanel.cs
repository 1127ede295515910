/*
 * Builds two columns of fighter rows and slides them in and out with a fade. Init stores the
 * battle's state, then destroys the old rows, spawns one row for each fighter and starts FadeIn.
 * FadeIn and FadeOut both go through Slide, which moves and fades one column. FadeOut leaves the
 * player list and then the whole sub panel switched off, so the owner must activate the sub panel
 * again before the next Init, while FadeIn switches the lists back on itself.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Battle.Overview;

/// <summary>
/// The overview's two columns, the squad on the left and the wave's enemies on the right, sliding in from either side.
/// The battle is held at time scale 0 while it shows, so the slides run on real time.
/// </summary>
public sealed class ExpeditionTacticalOverviewSubPanel : ZorvikContentSubComponent
{
    public const string MissingRowWarning = "Overview List Component asset reference is null or invalid for Tactical Overview Sub panel!";
    public const float SlideDistance = 300f;
    public const float SlideSeconds = 0.5f;
    public const float ColumnWidth = 800f;

    public static readonly Blueprint<ExpeditionTacticalOverviewSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Expedition Tactical Overview Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(ZorvikWindowBlueprints.HeaderHeight + 24f, 24f, 24f, 24f);
        ExpeditionTacticalOverviewSubPanel panel = root.AddComponent<ExpeditionTacticalOverviewSubPanel>();
        // The resting places are -420 and 420 from the middle. With a width of 800 and a centred
        // pivot, the player column spans -820 to -20 and the enemy column 20 to 820, which leaves
        // a gap of 40 between them.
        panel.playerPanelXPosition = -ColumnWidth / 2f - 20f;
        panel.enemyPanelXPosition = ColumnWidth / 2f + 20f;
        (panel.playerRectTransform, panel.playerActorListTransform) = Column(rect, "Player Column", panel.playerPanelXPosition);
        (panel.enemyRectTransform, panel.enemyActorListTransform) = Column(rect, "Enemy Column", panel.enemyPanelXPosition);
        panel.tacticalOverviewListComponentReference = TacticalOverviewListComponent.Blueprint;
        return panel;
    });

    public Blueprint<TacticalOverviewListComponent>? tacticalOverviewListComponentReference;
    /// <summary>
    /// Holds the blueprint the rows are made from, not a spawned row.
    /// </summary>
    public Blueprint<TacticalOverviewListComponent>? tacticalOverviewListComponentInstance;
    public Transform? playerActorListTransform;
    public Transform? enemyActorListTransform;
    public RectTransform? playerRectTransform;
    public RectTransform? enemyRectTransform;
    public float playerPanelXPosition;
    public float enemyPanelXPosition;

    /// <summary>
    /// The spawned rows, in the order of playerActors; the fighters themselves are in that other
    /// list.
    /// </summary>
    public List<TacticalOverviewListComponent> playerActorList { get; private set; } = [];

    public List<TacticalOverviewListComponent> enemyActorList { get; private set; } = [];

    public BattleChapterMission? currentMission { get; private set; }

    public List<BattleActor> playerActors { get; private set; } = [];

    public List<BattleActor> enemyActors { get; private set; } = [];

    public int waveIndex { get; private set; }

    /// <summary>
    /// Can be called again for another wave: the old rows are replaced and the slide starts anew.
    /// Without a row blueprint it stores the state, logs a warning and leaves the rows as they
    /// were.
    /// </summary>
    public void Init(IPanelContext? context, List<BattleActor> players, List<BattleActor> enemies, BattleChapterMission? mission, int wave)
    {
        SetContext(context);
        playerActors = players;
        enemyActors = enemies;
        currentMission = mission;
        waveIndex = wave;
        if (tacticalOverviewListComponentReference is null)
        {
            LogUtils.LogWarning(MissingRowWarning);
            return;
        }

        // The first blueprint is kept, so changing the reference after a successful Init has no
        // effect on later rows.
        tacticalOverviewListComponentInstance ??= tacticalOverviewListComponentReference;
        SpawnActorTacticalComponents(tacticalOverviewListComponentInstance);
    }

    /// <summary>
    /// The player column runs from -720 to -420 and the enemy column from 720 to 420, each going
    /// from clear to opaque.
    /// </summary>
    public void FadeIn()
    {
        Slide(playerRectTransform, playerActorListTransform, playerPanelXPosition - SlideDistance, playerPanelXPosition, 0f, 1f, null);
        Slide(enemyRectTransform, enemyActorListTransform, enemyPanelXPosition + SlideDistance, enemyPanelXPosition, 0f, 1f, null);
    }

    /// <summary>
    /// Passes no list to Slide, which would switch it on. The enemy column's end switches off the
    /// whole sub panel, both columns included.
    /// </summary>
    public void FadeOut()
    {
        Slide(playerRectTransform, null, playerPanelXPosition, playerPanelXPosition - SlideDistance, 1f, 0f, () => playerActorListTransform?.SceneObject.SetActive(false));
        Slide(enemyRectTransform, null, enemyPanelXPosition, enemyPanelXPosition + SlideDistance, 1f, 0f, () => SceneObject.SetActive(false));
    }

    public void ClearAllActorLists()
    {
        ClearPlayerActors();
        ClearEnemyActors();
    }

    /// <summary>
    /// Cleared returns a fresh list, which must be stored, or the property would go on holding
    /// destroyed rows.
    /// </summary>
    public void ClearPlayerActors() => playerActorList = Cleared(playerActorList);

    public void ClearEnemyActors() => enemyActorList = Cleared(enemyActorList);

    private static (RectTransform Column, Transform List) Column(RectTransform parent, string name, float x)
    {
        // The anchors span the parent's full height at its horizontal middle, so the height of 0
        // adds nothing to the parent's, and x counts from the centre.
        RectTransform column = UiObjects.Create(name, parent, r => r.WithAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f)).WithPivot(new Vector2(0.5f, 0.5f)).WithSize(ColumnWidth, 0f));
        column.AnchoredPosition = new Vector2(x, 0f);
        // Slide looks for this group to fade the column; without it the column would only move.
        column.SceneObject.AddComponent<CanvasGroup>();
        VerticalLayoutGroup list = HudParts.Column(column, "List", 12f, TextAnchor.UpperCenter, r => r.Stretch());
        return (column, list.Transform);
    }

    private void SpawnActorTacticalComponents(Blueprint<TacticalOverviewListComponent> blueprint)
    {
        // Must come before the spawning, which overwrites both lists: rows still in them would
        // stay on screen with nothing left to remove them by.
        ClearAllActorLists();
        playerActorList = Spawn(blueprint, playerActors, playerActorListTransform);
        enemyActorList = Spawn(blueprint, enemyActors, enemyActorListTransform);
        FadeIn();
    }

    /// <summary>
    /// Gives an empty list when the column has no list transform, so the other side can still be
    /// shown.
    /// </summary>
    private List<TacticalOverviewListComponent> Spawn(Blueprint<TacticalOverviewListComponent> blueprint, List<BattleActor> actors, Transform? parent)
    {
        var rows = new List<TacticalOverviewListComponent>();
        if (parent is null)
        {
            return rows;
        }

        foreach (BattleActor actor in actors)
        {
            TacticalOverviewListComponent row = blueprint.Instantiate(parent.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(Context, actor);
            rows.Add(row);
        }

        return rows;
    }

    private static List<TacticalOverviewListComponent> Cleared(List<TacticalOverviewListComponent> rows)
    {
        rows.ForEach(row => Destroy(row.SceneObject));
        return [];
    }

    // The battle stands at time scale 0 under the window, so the column moves and fades on real time.
    private void Slide(RectTransform? column, Transform? list, float fromX, float toX, float fromAlpha, float toAlpha, Action? done)
    {
        if (column is null)
        {
            return;
        }

        // FadeOut may have left the player list switched off, so it is turned on before the column
        // moves.
        list?.SceneObject.SetActive(true);
        // Put at the start at once, so that the column does not show at its old place first. Only
        // X changes; Y is kept.
        column.AnchoredPosition = column.AnchoredPosition with { X = fromX };
        Tweens.To(() => column.AnchoredPosition.X, x => column.AnchoredPosition = column.AnchoredPosition with { X = x }, toX, SlideSeconds)
            .SetUnscaledTime().SetTarget(this).OnComplete(done);
        if (column.SceneObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = fromAlpha;
            group.Fade(toAlpha, SlideSeconds).SetUnscaledTime().SetTarget(this);
        }
    }
}
