/*
 * Builds the alliance's rally window and opens it for a given alliance. The blueprint lays out a
 * header line above one scrolling column and hands the header, the two rally lists and the
 * no-rallies line to the content component, which does the drawing. Show takes a panel from the
 * window factory, fills it through Init and only then puts its window on screen. Init keeps the
 * alliance and passes it on together with the panel's context.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The alliance's rally list: every rally still gathering troops and every one on the march.</summary>
public sealed class AllianceRallyPanel : ZorvikContentPanel
{
    public const string ContentKey = "AllianceRallyPanel";
    public const string allianceRalliesHeader = "alliance_rallies_header";

    public static readonly Blueprint<AllianceRallyPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceRallyPanel panel = root.AddComponent<AllianceRallyPanel>();
        RectTransform body = UiObjects.Create("Content", rect);
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform column = RallyParts.StackOn(body.SceneObject, 12f);
        AllianceRallyPanelContent content = body.SceneObject.AddComponent<AllianceRallyPanelContent>();

        RectTransform header = WindowParts.Row("Header", column, 16f, TextAnchor.MiddleLeft);
        AllianceRallyHeaderElement headerElement = header.SceneObject.AddComponent<AllianceRallyHeaderElement>();
        headerElement.activeRalliesText = RallyParts.Title(header, "Active Rallies");
        headerElement.infoButton = RallyParts.Small(header, AllianceRallyDefines.InfoHeader, "Rallies", "Info Button");
        content.headerElement = headerElement;

        // Both lists and the no-rallies line are children of this one column, so they scroll
        // together, with the gathering rallies first.
        RectTransform rows = AlliancePages.ScrollingRows(column, "Rally Scroll View", AllianceRallyRows.RowHeight);
        content.pendingPanel = List<AllianceRallyPendingPanel>(rows, "Pending Rallies");
        content.deployedPanel = List<AllianceRallyDeployedPanel>(rows, "Deployed Rallies");
        Label none = RallyParts.Body(rows, "No Rallies", TextAnchor.MiddleCenter);
        none.Text = RallyParts.Text(AllianceRallyDefines.NoRallies, "Your alliance has no rallies under way.");
        // Starts hidden, because the content can only tell that there are no rallies once it has a
        // fresh cache to count; until then the line would be a guess.
        none.SceneObject.SetActive(false);
        content.noRalliesPanel = none.SceneObject;
        panel.content = content;
        return panel;
    });

    public AllianceRallyPanelContent? content { get; set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>Opens the list for the alliance as a full window, without animation.</summary>
    public static void Show(AllianceRecord? alliance)
    {
        // Without a window factory, a made window or content of this type, the call ends here and
        // nothing opens.
        if (WindowFactory.Instance?.GetAllianceRallyPanel() is not { } made || made.contentPanel is not AllianceRallyPanel panel)
        {
            return;
        }

        panel.Init(alliance);
        ActivityManager.Show(made.window, PanelType.Window, false);
    }

    public void Init(AllianceRecord? shown)
    {
        alliance = shown;
        content?.Init(Context, shown);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(RallyParts.Text(allianceRalliesHeader, "Rallies"), false);

    private static T List<T>(RectTransform parent, string name)
        where T : AllianceRallyList, new()
    {
        RectTransform list = WindowParts.Column(name, parent, 8f);
        T made = list.SceneObject.AddComponent<T>();
        made.contentTransform = list;
        // The component sits on the same object that is switched off here, so a list takes no room
        // in the column until something activates it.
        list.SceneObject.SetActive(false);
        return made;
    }
}
