using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Chat;

/// <summary>The window the chat slides in from the left in, with the options button its private-conversation page uses.</summary>
public class ChatOverlayWindow : ZorvikMainWindow
{
    public Button? optionsButton { get; set; }

    public override IPanelTransition? GetWindowTransition() => ZorvikWindowTransitions.GetSlideInLeftTransition(true);
}
