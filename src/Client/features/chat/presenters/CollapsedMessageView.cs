/*
 * Binds a row to a message model and a presenter, then writes the presenter's colour and content
 * into the label. For a line that is not chat, Init first has FindSender put the sender into the
 * model's targetPlayer. SetDetails draws with whatever is known by then, and OnPlayerRetrieved
 * draws again when the sender's record comes. The container field is set only while the row
 * listens for that record.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>
/// One pooled row of the collapsed strip: it draws its line through its presenter and, for a private message from a
/// player not yet known, draws it again once the player's record arrives.
/// </summary>
public partial class CollapsedMessageView : Component
{
    public const string NullModelError = "Model object should not be null.";
    public const string NoTextError = "There is no [text] component set!";

    public RichLabel? text;
    public CollapsedMessageModel? model;
    public ICollapsedMessagePresenter? presenter;
    private PlayerContainer? container;

    public IMessage? Message => model?.message;

    public void Init(CollapsedMessageModel? newModel, ICollapsedMessagePresenter newPresenter)
    {
        // A null model leaves the row's earlier binding, text and subscription as they were.
        if (newModel == null)
        {
            LogUtils.LogError(NullModelError);
            return;
        }

        // Must come before rebinding: a late record for the previous sender would otherwise be
        // written into the new model.
        ClearContainer();
        model = newModel;
        presenter = newPresenter;
        if (!newModel.IsChat && Player.GetCurrentPlayer() is { } player)
        {
            FindSender(player, newModel);
        }

        SetDetails();
    }

    public virtual void SetDetails()
    {
        if (Player.GetCurrentPlayer() == null || model == null || presenter == null)
        {
            return;
        }

        if (text == null)
        {
            LogUtils.LogError(NoTextError);
            return;
        }

        text.Color = presenter.GetTextColor(model, this);
        text.Text = presenter.GetContent(model, this).ToString();
    }

    protected override void OnDestroy() => ClearContainer();

    private void FindSender(Player player, CollapsedMessageModel bound)
    {
        // Tries the current player, then the alliance's cached member, and only then a container
        // that may have to wait.
        long sender = bound.message.Sender;
        if (sender == player.UniqueId)
        {
            bound.targetPlayer = player;
            return;
        }

        if (player.HasAlliance() && Player.GetAllianceContainer(player.GetAllianceUid())?.GetCachedPlayer(sender) is { } member)
        {
            bound.targetPlayer = member;
            return;
        }

        container = Player.GetContainer(sender);
        if (container != null)
        {
            // Subscribed before the lookup, so a record that arrives during it is not missed.
            container.PlayerRetrieved += OnPlayerRetrieved;
            bound.targetPlayer = container.LookupPlayer();
        }
    }

    private void OnPlayerRetrieved(object? sender, RetrievedEventArgs<Player> retrieved)
    {
        // The first answer ends the wait, even one that carries no player.
        ClearContainer();
        if (IsDestroyed || model == null || retrieved.Value is not { } found)
        {
            return;
        }

        model.targetPlayer = found;
        if (found.UniqueId == model.message.Sender)
        {
            SetDetails();
        }
    }

    private void ClearContainer()
    {
        if (container != null)
        {
            container.PlayerRetrieved -= OnPlayerRetrieved;
            container = null;
        }
    }
}
