using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>The desktop layout's chat menu: the chat container's rect follows its collapsed or expanded state, and the chat's
/// request for its window opens it.</summary>
public class PCHudFrontBottomMenu : HudFrontBottomMenu
{
    public override void HandleChatHudStateEvent(ChatHudStateEventArgs args) =>
        HudChatContainerLayout.Apply(chatContainerTransform, args.newState);

    public override void HandleChatWindowStateEvent(ChatWindowStateEventArgs args) => HudChatWindowRequest.Handle(args);
}
