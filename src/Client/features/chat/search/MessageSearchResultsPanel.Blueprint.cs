using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

using Zorvikar.Client.Features.Chat.Messages;

namespace Zorvikar.Client.Features.Chat.Search;

public partial class MessageSearchResultsPanel
{
    public const float HeaderHeight = 40f;

    /// <summary>A line with what the search came to and its count, over the rows of the players found, which scroll.</summary>
    public static MessageSearchResultsPanel Build(RectTransform parent, UiTheme theme, float rowSpacing)
    {
        RectTransform area = UiObjects.Create("Search Results", parent);
        area.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        WindowParts.PaddedColumn(area.SceneObject, 0f, rowSpacing);
        MessageSearchResultsPanel panel = area.SceneObject.AddComponent<MessageSearchResultsPanel>();

        RectTransform container = WindowParts.Column("Search Result Container", area, rowSpacing);
        container.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        RectTransform header = WindowParts.Row("Search Header", container, 8f, TextAnchor.MiddleLeft);
        LayoutElement headerHeight = header.SceneObject.AddComponent<LayoutElement>();
        headerHeight.MinHeight = headerHeight.PreferredHeight = HeaderHeight;
        panel.searchInfoText = WindowParts.Text("Search Info", header, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        panel.searchLabelText = WindowParts.Text("Search Label", header, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);

        (_, RectTransform list) = MessageRoomPanel.Scroll(container, "Players Found", theme);

        panel.searchResultContainer = container.SceneObject;
        panel.searchResultList = list;
        panel.playerBlueprint = ComponentPanelSearchPlayer.Blueprint;
        container.SceneObject.SetActive(false);
        return panel;
    }
}
