using System.Text;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat.Search;

/// <summary>One player a search found: the name, and the last message with them or an invitation; a tap opens the conversation.</summary>
public partial class ComponentPanelSearchPlayer : Component
{
    public Label? playerNameText;
    public RichLabel? contentText;
    public Button? selectButton;

    public ConversationPlayerData? playerData { get; private set; }

    public void Init(ConversationPlayerData data, StringBuilder content)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(content);
        playerData = data;
        if (playerNameText != null)
        {
            playerNameText.Text = PlayerText.ForRichText(Player.GetDisplayName(data.targetDisplayName));
        }

        if (contentText != null)
        {
            contentText.Text = content.ToString();
        }
    }

    protected override void Awake() => selectButton?.OnClick.AddListener(BeginConversation);

    protected override void OnDestroy() => selectButton?.OnClick.RemoveListener(BeginConversation);

    private void BeginConversation()
    {
        if (playerData != null)
        {
            ConversationUtils.BeginConversation(this, playerData, null);
        }
    }
}
