using System.Text;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>
/// A blocked player's line on the strip: only the blocked-message text, no name and none of what they wrote; its
/// colours and text colour are the normal presenter's.
/// </summary>
public class CollapsedMessagePresenterBlocked : CollapsedMessagePresenter
{
    public override StringBuilder GetContent(CollapsedMessageModel model, CollapsedMessageView? view) =>
        model.sb.Clear().Append(ClientText(ChatUIDefines.BlockedPlayerMessage));

    public override StringBuilder AppendSenderName(CollapsedMessageModel model) => model.sb;
}
