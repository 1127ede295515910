using System.Text;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>A blocked player's line on the strip: only the blocked-message text, no name and none of what they wrote.</summary>
public class CollapsedMessagePresenterBlocked : ICollapsedMessagePresenter
{
    public PaletteColorData playerColor = new(Color.White);
    public PaletteColorData playerRealmColor = new(ColorDefines.Header1Color);
    public PaletteColorData playerAllianceColor = new(ColorDefines.success80Colour);

    public virtual string PlayerColorHex => playerColor.hex;

    public virtual string PlayerRealmColorHex => playerRealmColor.hex;

    public virtual string PlayerAllianceColorHex => playerAllianceColor.hex;

    public virtual Color GetTextColor(CollapsedMessageModel model, CollapsedMessageView? view) => CollapsedMessagePresenter.TextColor(model);

    public virtual string GetTimeText(CollapsedMessageModel model, CollapsedMessageView? view) =>
        TimeUtils.ShortDateTimeDisplay(model.message.SentTime, Player.GetCurrentPlayer()?.GetUserLanguage());

    public virtual StringBuilder GetContent(CollapsedMessageModel model, CollapsedMessageView? view) =>
        model.sb.Clear().Append(CollapsedMessagePresenter.ClientText(ChatUIDefines.BlockedPlayerMessage));

    public virtual StringBuilder AppendSenderName(CollapsedMessageModel model) => model.sb;
}
