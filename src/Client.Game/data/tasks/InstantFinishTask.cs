/*
 * Completes a running timer on the client at once and sends the matching structure or research
 * command. For an upgradeable with levels, OnExecute first takes a Snapshot, and OnRequestFailed
 * uses it to put the level, power, currencies and timer back. OnRequestReceived tells the VIP
 * views only after the server has accepted, while the boost event goes out during execution.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Finishes a structure's or a research's timer for free within the player's VIP allowance
/// ("/structure/vip_complete", "/research/vip_complete"); the timer is completed at once.
/// </summary>
public class InstantFinishTask : BaseTask
{
    public const string commandText = "vip_complete";

    private readonly IBoost? upgradeable;
    /// <summary>
    /// Stays null when the boost has no levels or there is no player; a refusal then undoes
    /// nothing.
    /// </summary>
    private Snapshot? snapshot;

    public InstantFinishTask(IBoost? upgradeable)
    {
        this.upgradeable = upgradeable;
    }

    /// <summary>
    /// Needs a timer with time left on it. The player's CheckInstantFinish then decides whether
    /// that remaining time is within the allowance.
    /// </summary>
    public override bool Validate() =>
        upgradeable?.GetTimer() is { } timer && timer.GetTimeRemaining() > 0
        && Player.GetCurrentPlayer() is { } player && player.CheckInstantFinish(timer.GetTimeRemaining());

    protected override bool OnExecute()
    {
        // Checked again because the timer may have run out since Validate.
        if (upgradeable?.GetTimer() is not { } timer || timer.IsCompleted())
        {
            return false;
        }

        if (upgradeable is IUpgradeable levelled && Player.GetCurrentPlayer() is { } player)
        {
            var transactions = new TransactionSet();
            // The currency transaction is set up before Complete, and StoreChanges is called after
            // it, so the two enclose whatever the completion does to the currencies. Moving either
            // across Complete would break the later Revert.
            transactions.AddTransaction(new CurrencyTransaction(player.CurrencySet));
            // Level, end time and power are read here because Complete is about to change them.
            snapshot = new Snapshot(levelled, levelled.GetLevel(), timer.GetCompletionTime(), timer.IsAllianceHelpAllowed(), player.Power, transactions);
        }

        timer.Complete();
        snapshot?.Transactions.StoreChanges();
        ModelSession.GetPlayerEvents()?.InvokeBoostEvent(new BoostEventArgs(BoostEventType.FreeComplete, upgradeable.GetBoostType(), upgradeable.Subtype, null));
        return true;
    }

    protected override NetCommand? CreateNetCommand()
    {
        switch (upgradeable)
        {
            // Both the class and the boost type must match. A null boost or an unmatched type ends
            // in the default case, which logs an error and gives no command.
            case Structure structure when upgradeable.GetBoostType() == BoostType.Structure:
                var structureParameters = new HttpPostParamBuilder();
                StructureUid.Add(structureParameters, structure);
                return StructureUid.Hold(new NetCommand(CommandInterface.Structure + commandText, structureParameters.ToString(), true), structure);
            // Research is picked by boost type alone and is named by its subtype, so it needs no
            // uid.
            case not null when upgradeable.GetBoostType() == BoostType.Research:
                var researchParameters = new HttpPostParamBuilder();
                researchParameters.AddParam("research_subtype", upgradeable.Subtype);
                return new NetCommand(CommandInterface.Research + commandText, researchParameters.ToString(), true);
            default:
                FrameworkLogger.Error("Unknown upgrade type: " + upgradeable?.GetBoostType());
                return null;
        }
    }

    // A refusal takes back what the completion gave: the level, the power, the level's currencies, and the
    // timer with its old end. A structure says its construction runs again, so the city's scaffolding and an
    // open page of it show the running upgrade instead of the level that was taken back.
    protected override void OnRequestFailed(NetCommandRequest request)
    {
        if (request.IsDesynced || snapshot is not { } taken || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        taken.Transactions.Revert();
        // Takes off only what lies above the recorded power: 5200 now against 5000 recorded
        // removes 200.
        if (player.Power > taken.Power)
        {
            player.SubtractPower(player.Power - taken.Power, PowerChangeSource.Default);
        }

        // The level goes back before the upgrade resumes, so that the timer runs from the level it
        // started at. If completion raised level 5 to 6, the level is 5 again when ResumeUpgrade
        // gets the old end time.
        taken.Upgradeable.SetLevel(taken.Level);
        SharedUpgradeUtils.ResumeUpgrade(taken.Upgradeable, taken.CompletionTime, taken.AllowHelp);
        if (taken.Upgradeable is Structure structure)
        {
            ModelSession.GetPlayerEvents()?.InvokeStructureEvent(new StructureEventArgs(structure, StructureEventType.StructureConstructionResumed));
        }
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // Chosen by class here, not by boost type; a boost of another class raises no VIP event.
        switch (upgradeable)
        {
            case Structure structure:
                ModelSession.GetPlayerEvents()?.InvokeVipEvent(new VipCompleteStructureEventArgs(structure));
                break;
            case Research research:
                ModelSession.GetPlayerEvents()?.InvokeVipEvent(new VipCompleteResearchEventArgs(research));
                break;
        }
    }

    private sealed record Snapshot(IUpgradeable Upgradeable, int Level, long CompletionTime, bool AllowHelp, long Power, TransactionSet Transactions);
}
