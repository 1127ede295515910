
namespace Zorvikar.Client.Data.Events;

/// <summary>The conversation panel moved from one page to another.</summary>
public class ConversationPanelStateEventArgs : EventArgs
{
    public ConversationPanelStateEventArgs(ConversationPanelState state, ConversationPanelState prevState)
    {
        State = state;
        PrevState = prevState;
    }

    public ConversationPanelState State { get; }

    public ConversationPanelState PrevState { get; }
}
