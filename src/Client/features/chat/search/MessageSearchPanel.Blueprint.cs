using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Search;

public partial class MessageSearchPanel
{
    public const string PlaceholderKey = "chat_message_search_placeholder";
    public const string SearchButtonKey = "chat_message_search_button";

    /// <summary>The name field taking the row's width and the Search button at its right end.</summary>
    public static MessageSearchPanel BuildRow(RectTransform parent, UiTheme theme)
    {
        RectTransform row = WindowParts.Row("Player Search", parent, 12f, TextAnchor.MiddleLeft);
        row.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        InputField field = WindowParts.Field(row, LanguageContext.GetScriptText(PlaceholderKey, "Player name") ?? "Player name", "Search Field", theme);
        LayoutElement fieldSize = field.SceneObject.GetComponent<LayoutElement>()!;
        fieldSize.MinWidth = fieldSize.PreferredWidth = 0f;
        fieldSize.FlexibleWidth = 1f;
        Button button = WindowParts.Button(row, LanguageContext.GetScriptText(SearchButtonKey, "Search") ?? "Search", ButtonSkinType.Primary, ButtonScaleType.Small,
            "Search Button", theme);
        MessageSearchPanel panel = row.SceneObject.AddComponent<MessageSearchPanel>();
        panel.searchInputPanel = field.SceneObject;
        panel.searchInputField = field;
        panel.searchButton = button;
        panel.searchButtonIconImage = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        return panel;
    }
}
