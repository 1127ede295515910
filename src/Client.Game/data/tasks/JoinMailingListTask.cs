/*
 * Marks the player as a member before the server has answered, and grants the reward only once the
 * request is accepted. A refusal clears the mark, so Validate can pass again for another try.
 * Callers learn the outcome through ResultsReceived or FailureReceived, which are raised through
 * the MessageQueue.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Joins the mailing list for a reward ("/player/join_mailing_list"); a refusal leaves the list again.</summary>
public partial class JoinMailingListTask : BaseTask
{
    private readonly string? emailAddress;

    public JoinMailingListTask(string? emailAddress)
    {
        this.emailAddress = emailAddress;
    }

    public event EventHandler? ResultsReceived;

    public event EventHandler? FailureReceived;

    /// <summary>Not empty and of the form of an e-mail address.</summary>
    public static bool IsEmailValid(string? emailAddress) => !string.IsNullOrEmpty(emailAddress) && EmailAddress().IsMatch(emailAddress);

    /// <summary>
    /// The property pattern also fails on a null player, so this needs a player who is not yet on
    /// the list and a well-formed address.
    /// </summary>
    public override bool Validate() => Player.GetCurrentPlayer() is { MailingList: false } && IsEmailValid(emailAddress);

    protected override bool OnExecute()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        player.MailingList = true;
        return true;
    }

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("email_address", emailAddress);
        return new NetCommand(CommandInterface.Player + "join_mailing_list", parameters.ToString());
    }

    /// <summary>
    /// Drops the subscribers along with the base's own, so the task no longer keeps their objects
    /// reachable.
    /// </summary>
    protected override void ClearEvents()
    {
        base.ClearEvents();
        ResultsReceived = null;
        FailureReceived = null;
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // The server config names which reward mold to grant; the subtype is null when the config
        // or its entry is missing.
        string? subtype = ModelSession.GetServerConfig()?.GetString("mail_list_reward", null);
        if (Player.GetCurrentPlayer() is { Controller: { } controller })
        {
            controller.GrantReward((Reward?)MoldManager.Get()?.GetMold<RewardMold>("reward", subtype), RewardSource.Unknown, 1, 1);
        }

        // Raised even when there was no player or controller to receive the reward.
        MessageQueue.Invoke(ResultsReceived);
    }

    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            player.MailingList = false;
        }

        MessageQueue.Invoke(FailureReceived);
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailAddress();
}
