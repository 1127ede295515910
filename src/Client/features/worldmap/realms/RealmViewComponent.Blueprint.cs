/*
 * Builds the node tree of one realm row and stores each node that later changes in the row's
 * properties. The row is a body over a divider, and the body holds the globe with its bars, a
 * column of texts and the visit button. Nodes that depend on the realm or player start hidden or
 * empty, and Init in the other half of the class decides what appears. Init therefore relies on
 * the tree being complete and on the starting height set here.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

public sealed partial class RealmViewComponent
{
    /// <summary>
    /// The base to which Init adds the extra heights: an invader's home row grows from 110 to 210.
    /// </summary>
    public const float RowHeight = 110f;

    /// <summary>The realm's globe and bars, its texts in a column, and the button at the right over a divider.</summary>
    public static readonly Blueprint<RealmViewComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Realm View Component", Build);

    private static readonly Color Globe = new(0.25f, 0.45f, 0.7f, 1f);
    private static readonly Color Glow = new(1f, 0.8f, 0.3f, 0.6f);
    private static readonly Color Line = new(1f, 1f, 1f, 0.2f);
    private static readonly Color Lock = new(0.7f, 0.7f, 0.7f, 1f);
    private static readonly Color War = new(0.85f, 0.2f, 0.2f, 1f);

    private static RealmViewComponent Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        RealmViewComponent row = root.AddComponent<RealmViewComponent>();
        // Kept in a property because Init reads its height, Grow raises it and OnDisable puts it
        // back.
        row.layoutElement = root.AddComponent<LayoutElement>();
        row.layoutElement.MinHeight = RowHeight;

        RectTransform body = WindowParts.Row("Body", rect, 16f, TextAnchor.MiddleLeft);
        RectTransform globe = WindowParts.Column("Globe", body, 6f);
        // With 0 here and 1 on the texts column, spare width goes to the texts and the globe keeps
        // its own size.
        globe.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 0f;
        row.realmMergeGlow = RealmParts.Block("Merge Glow", globe, 64f, 6f, Glow).SceneObject;
        // Stays dark until Init meets a realm that is shut down.
        row.realmMergeGlow.SetActive(false);
        row.realmIcon = RealmParts.Icon("Realm Icon", globe, 64f);
        RectTransform bars = WindowParts.Row("Population Bars", globe, 4f);
        // The array's order is the order of the bars in the row, and SetPopulationBarsSprite
        // lights from index 0 upwards. It reckons with PopulationBarCount, so the number built
        // here must stay the same as that constant.
        row.populationBarIcons = [.. Enumerable.Range(0, PopulationBarCount).Select(i => RealmParts.Block("Bar " + i, bars, 13f, 8f, Globe))];
        row.realmWarIcon = RealmParts.Block("Realm War Icon", globe, 24f, 24f, War).SceneObject;
        row.realmWarIcon.SetActive(false);

        RectTransform texts = WindowParts.Column("Texts", body, 4f);
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        RectTransform title = WindowParts.Row("Title", texts, 8f, TextAnchor.MiddleLeft);
        row.realmName = WindowParts.Text("Realm Name", title, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        RectTransform state = WindowParts.Row("State Holder", title, 6f, TextAnchor.MiddleLeft);
        row.stateHolder = state.SceneObject;
        row.lockIcon = RealmParts.Block("Lock Icon", state, 20f, 24f, Lock).SceneObject;
        row.realmState = RealmParts.Rich("Realm State", state);
        row.currentRegionContainer = WindowParts.Text("Current Region", title, Text(RegionKey), UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft).SceneObject;
        row.currentRegionContainer.SetActive(false);

        RectTransform population = WindowParts.Column("Population Holder", texts, 0f);
        // This holder and the shutting-down one below take turns: SetTexts shows one of them and
        // hides the other by the realm's shutdown flag.
        row.realmPopulationHolder = population.SceneObject;
        row.realmPopulation = RealmParts.Rich("Population", population);
        Label shuttingDown = RealmParts.Body("Shutting Down", texts);
        shuttingDown.Text = Text(MergePendingKey);
        row.realmShuttingDownHolder = shuttingDown.SceneObject;
        row.realmShuttingDownHolder.SetActive(false);

        // The leader and age lines stand above the top alliance and player lines rather than beside them: side by side
        // beside a row's Visit button they left a caption or a name less room than one word, which then broke inside it.
        RectTransform columns = WindowParts.Column("Columns", texts, 2f);
        RectTransform left = WindowParts.Column("Left", columns, 2f);
        RectTransform right = WindowParts.Column("Right", columns, 2f);
        // Line returns the value's label and hands out the caption's. Both are kept for all four
        // lines, since HandleOrlendarUI rewrites captions as well as values, and Init hides the
        // age pair together.
        row.realmLeader = RealmParts.Line("Leader", left, Text("realm_leader_text"), out Label leaderLabel);
        row.realmLeaderLabel = leaderLabel;
        row.realmAge = RealmParts.Line("Age", left, Text("realm_age_text"), out Label ageLabel);
        row.realmAgeLabel = ageLabel;
        row.topAlliance = RealmParts.Line("Top Alliance", right, Text("top_alliance_text"), out Label allianceLabel);
        row.topAllianceLabel = allianceLabel;
        row.topPlayer = RealmParts.Line("Top Player", right, Text("top_player_text"), out Label playerLabel);
        row.topPlayerLabel = playerLabel;

        RectTransform invader = WindowParts.Row("Invader", texts, 8f, TextAnchor.MiddleLeft);
        row.timeTillReturnRvRText = WindowParts.Text("Time Till Return", invader, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        row.returnHomeButton = WindowParts.Button(invader, Text(ReturnHomeKey), ButtonSkinType.Action, ButtonScaleType.Small, "Return Home Button");
        row.returnHomeButton.OnClick.AddListener(row.OpenReturnHomePanel);
        // The whole invader row is the single entry, so one SetActive in SetInvader covers both
        // the timer text and the return button.
        row.isInvaderSceneNodes = [invader.SceneObject];
        invader.SceneObject.SetActive(false);

        // Uses the same constant as the starting value of visitButtonSkin, so property and button
        // agree before SetVisitSkin is first called.
        row.visitButton = WindowParts.Button(body, Text(VisitKey), InitialSkin, ButtonScaleType.Small, "Visit Button");
        // Inactive children are included so that the label is found even if its node is switched
        // off.
        row.visitButtonText = row.visitButton.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        row.bottomDivider = RealmParts.Block("Bottom Divider", rect, 10f, 2f, Line).SceneObject;
        // Relies on Block having put a LayoutElement on the node. The flexible width stretches the
        // divider beyond its 10 units across the row.
        row.bottomDivider.GetComponent<LayoutElement>()!.FlexibleWidth = 1f;
        return row;
    }
}
