/*
 * Builds the realm list's content: a divider, then a scroll view whose content column will hold
 * the rows. Build hands that column to the panel as scrollView and verticalLayout; the panel fills
 * and re-pads it later, so no rows are made here. OtherRealmsHeader is a blueprint of its own,
 * which the panel instantiates between the player's part of the list and the rest.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

public sealed partial class RealmViewPanel
{
    /// <summary>The content key the realm list's window is made from.</summary>
    public const string ContentKey = "RealmViewPanel";

    /// <summary>A caption line over the rows, where the information block slides in beneath it.</summary>
    public static readonly Blueprint<RealmViewPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    /// <summary>The caption between the player's realm and the others.</summary>
    public static readonly Blueprint OtherRealmsHeader = Zorvikar.Engine.Blueprints.Blueprint.Create("Other Realms Header", root =>
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 0f);
        WindowParts.Text("Other Realms Text", rect, Text(OtherRealmsKey), UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
    });

    private static RealmViewPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        RealmViewPanel panel = root.AddComponent<RealmViewPanel>();
        // The flexible width lets the divider take the column's spare width. The lookup relies on
        // Block having added a LayoutElement.
        RealmParts.Block("Top Divider", rect, 10f, 2f, new Color(1f, 1f, 1f, 0.2f)).SceneObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1f;
        ScrollRect scroll = StockWidgets.ScrollView(rect, 0f, "Scroll View", new Color(0f, 0f, 0f, 0f));
        LayoutElement size = scroll.SceneObject.AddComponent<LayoutElement>();
        // The scroll view takes the height left over and asks for at least 200.
        size.FlexibleHeight = 1f;
        size.MinHeight = 200f;
        RectTransform content = scroll.Content!;
        VerticalLayoutGroup column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        // The offsets run left, right, top, bottom, so the 24 is on the right.
        column.Padding = new RectOffset(0, 24, 0, 0);
        column.ChildAlignment = TextAnchor.UpperLeft;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        // The content grows to the summed height of its rows; without this the ScrollRect would
        // not know how far to scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.scrollView = content;
        panel.verticalLayout = column;
        return panel;
    }
}
