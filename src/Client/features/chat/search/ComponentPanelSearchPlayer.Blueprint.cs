using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

using Zorvikar.Client.Features.Chat.Messages;

namespace Zorvikar.Client.Features.Chat.Search;

public partial class ComponentPanelSearchPlayer
{
    public const float RowHeight = 84f;

    /// <summary>A row: the player's name over the content line; the whole row is its button.</summary>
    public static readonly Blueprint<ComponentPanelSearchPlayer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Search Player", root => Build(root, UiTheme.Default));

    private static ComponentPanelSearchPlayer Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = ConversationView.RowFace(root, theme, RowHeight, new RectOffset(16, 16, 10, 10), out Image face);
        ComponentPanelSearchPlayer row = root.AddComponent<ComponentPanelSearchPlayer>();
        row.selectButton = root.AddComponent<Button>();
        row.selectButton.TargetGraphic = face;
        row.playerNameText = WindowParts.Text("Name", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        row.contentText = WindowParts.RichMessage(rect, string.Empty, TextAnchor.MiddleLeft, "Content", theme);
        row.playerNameText.RaycastTarget = false;
        row.contentText.RaycastTarget = false;
        return row;
    }
}
