using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Hud.Frame;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>The chat's parts in a HUD's front-bottom menu, which holds them by their HUD contract.</summary>
public static class HudChatStrips
{
    /// <summary>The chat's strip the menu holds; none without a menu or a strip.</summary>
    public static ChatHud? ChatHud(this HudFrontBottomMenu? menu) => menu?.chatContainer as ChatHud;

    /// <summary>The collapsed chat line the strip made; none before the chat shows.</summary>
    public static ChatCollapsedPanel? CollapsedChat(this HudFrontBottomMenu? menu) => menu.ChatHud()?.CollapsedChat;
}
