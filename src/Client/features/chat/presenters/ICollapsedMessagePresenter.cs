using System.Text;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>Turns a line of the collapsed strip into its text and colour.</summary>
public interface ICollapsedMessagePresenter
{
    Color GetTextColor(CollapsedMessageModel model, CollapsedMessageView? view);

    string GetTimeText(CollapsedMessageModel model, CollapsedMessageView? view);

    StringBuilder GetContent(CollapsedMessageModel model, CollapsedMessageView? view);

    StringBuilder AppendSenderName(CollapsedMessageModel model);
}
