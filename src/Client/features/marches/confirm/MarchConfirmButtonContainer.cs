/*
 * Takes a staged march from the confirm click to the server's answer. Init stores the march and
 * fills in the labels; OnConfirmClick then runs the checks and hands over to DeployMarch, which
 * validates the march, executes a MarchTask and subscribes to its outcome. Clicks that end in a
 * message box continue from that box's result event, either by deploying or by giving the troop
 * page its input back. The staging march is the state the steps share, so Init has to come before
 * a click can do anything.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The confirm button of a march page: it shows the send cost, runs the warnings and checks in their order, sends
/// the march task and handles the answer. The refund of a refused march belongs to the task, so that a window
/// closed before the answer still gets the cost back; only the steps on the screen are skipped then.
/// </summary>
public partial class MarchConfirmButtonContainer : ZorvikContentSubComponent
{
    public const string MarchInsufficientCostHeader = "march_cost_exceeds_available_header";
    public const string MarchInsufficientCostMessage = "march_cost_exceeds_available_message";
    public const string MarchInsufficientCostMessageFormat = "march_cost_exceeds_available_message_format";
    public const string PactHeader = "alliance_pact_hostile_header_text";
    public const string PactMessage = "alliance_pact_hostile_message_text";
    public const string PowerHeader = "army_attack_warning_header_text";
    public const string PowerMessage = "army_attack_warning_header_message";
    public const string CarrierHeader = "alliance_march_leader_warning_title";
    public const string CarrierMessage = "alliance_march_leader_warning_message";
    public const string PvpDisabledHeader = "pvp_disabled_header";
    public const string PvpDisabledMessage = "pvp_disabled_error";
    public const string ErrorTitle = "error_text";
    public const string SecurityLimitError = "march_security_limit_error";
    public const string ScoutLimitError = "scout_limit_error";
    public const string ScoutDelayMessage = "scout_delay_message";
    public const string NoMessageError = "March failed without error message: ";
    public const string NoDescriptionWarning = "Error description is null for ";
    /// <summary>
    /// The player preference that turns off the power and carrier warnings; an unset value reads as
    /// 0 and leaves them on.
    /// </summary>
    public const string HideMarchWarningKey = PlayerPrefsSetting.KeyPrefix + SettingCatalogue.HideMarchWarnings;
    public const string NoCost = "--";

    public Button? confirmButton;
    public Label? costLabel;
    public Label? actionLabel;

    protected StagingMarch? stagingMarch;

    /// <summary>
    /// Can be called again with another march: it replaces the stored one and refreshes both the
    /// cost and the action text.
    /// </summary>
    public virtual void Init(IPanelContext? panelContext, StagingMarch value)
    {
        SetContext(panelContext);
        stagingMarch = value;
        PopulateCost();
        if (actionLabel != null)
        {
            actionLabel.Text = MarchLocalization.GetMarchActionText(value.intent);
        }
    }

    public void PopulateCost()
    {
        string? currency = SharedMarchUtils.GetMarchCostCurrency();
        long quantity = SharedMarchUtils.GetMarchCostQuantity();
        if (costLabel == null)
        {
            return;
        }

        // The same condition under which CheckMarchCost treats a march as having a cost, so a
        // march shown without a price is also not checked for one.
        bool priced = !string.IsNullOrEmpty(currency) && quantity > 0;
        // The invariant culture keeps the number's format the same whatever the device's language.
        costLabel.Text = priced ? CostUtils.GetVisualCurrencyQuantity(new LiteCurrency(currency!, quantity)).ToString(System.Globalization.CultureInfo.InvariantCulture) : NoCost;
        costLabel.SceneObject.SetActive(priced);
    }

    public virtual void DisableConfirmButton()
    {
        if (confirmButton != null)
        {
            confirmButton.Interactable = false;
        }
    }

    public virtual void EnableConfirmButton()
    {
        if (confirmButton != null)
        {
            confirmButton.Interactable = true;
        }
    }

    /// <summary>The warnings and checks in their order; each one that shows a window ends the click.</summary>
    public void OnConfirmClick()
    {
        if (stagingMarch == null)
        {
            return;
        }

        // The pact and PvP checks concern hostile intents only; a march such as Assist goes
        // straight to the cost.
        if (SharedMarchUtils.IsHostileIntent(stagingMarch.intent))
        {
            if (IsPactTarget())
            {
                // A pact only warns, and the player may still press Ok; disabled PvP below offers
                // no way on.
                Warn(PactHeader, PactMessage);
                return;
            }

            if (IsPvpDisabled())
            {
                AfterBox(NotificationBox.Show(Text(PvpDisabledHeader), Text(PvpDisabledMessage), NotificationBoxStyle.Error, NotificationBoxResult.Ok));
                return;
            }
        }

        // Checked before the optional warnings, so the player is not asked to confirm a march that
        // cannot be paid for.
        CostCheckResult cost = CheckMarchCost();
        if (!cost.result)
        {
            DisplayFuelWarning(cost);
            return;
        }

        // The preference silences just the two warnings in this block; the pact, PvP and cost
        // steps have already run regardless of it.
        if (Preferences.GetInt(HideMarchWarningKey, 0) == 0)
        {
            // The "or" belongs to the pattern, so the power comparison applies to both NPC intents
            // and not only to the second.
            if (stagingMarch.intent is MarchIntent.AttackNpcCapturable or MarchIntent.AttackNpc && IsUnderpowered())
            {
                Warn(PowerHeader, PowerMessage);
                return;
            }

            // Grouped the same way: either intent warns, but only when the march exists and
            // already has a carrier.
            if (stagingMarch.intent is MarchIntent.Assist or MarchIntent.JoinRally && stagingMarch.GetMarch() != null && stagingMarch.HasCarrier())
            {
                Warn(CarrierHeader, CarrierMessage);
                return;
            }
        }

        DeployMarch();
    }

    public CostCheckResult CheckMarchCost()
    {
        string? currency = SharedMarchUtils.GetMarchCostCurrency();
        long quantity = SharedMarchUtils.GetMarchCostQuantity();
        if (string.IsNullOrEmpty(currency) || quantity < 1)
        {
            // A march without a cost counts as affordable, with no currency and a quantity of 0.
            return new CostCheckResult(true, null, 0);
        }

        return new CostCheckResult(SharedCostUtils.CanAffordCost("currency", currency, quantity, 1), currency, quantity);
    }

    /// <summary>Validates the march and sends it; a march that does not leave gives the page back.</summary>
    public void DeployMarch()
    {
        if (stagingMarch == null)
        {
            return;
        }

        var task = new MarchTask(stagingMarch, ActionLocation.March);
        MarchValidationResult validation = SharedMarchValidationUtils.ValidateStagingMarch(stagingMarch);
        if (validation != MarchValidationResult.Success)
        {
            // Matches only a description that is neither null nor empty; anything else is logged,
            // and the page gets its input back at once because no box will do it.
            if (ErrorDescriptions.Instance.GetClient(validation) is not { Length: > 0 } message)
            {
                LogUtils.LogError(NoMessageError + validation);
                ReenablePanelAfterPopup();
                return;
            }

            AfterBox(NotificationBox.Show(Text(ErrorTitle), message, NotificationBoxStyle.Error, NotificationBoxResult.Ok));
            return;
        }

        // False means no request is under way, so no answer will come to restore the page and it
        // has to be done here.
        if (!task.Execute())
        {
            ReenablePanelAfterPopup();
            return;
        }

        // Copied before the answer arrives, so the handlers use the intent that was sent even if
        // Init has since stored another march.
        MarchIntent intent = stagingMarch.intent;
        task.RequestFailedEvent += (sender, _) =>
        {
            // Outside the IsAlive test on purpose: the refund must happen even when this component
            // is gone, while the display steps below need it alive.
            SharedMarchUtils.RefundMarchCosts(Player.GetCurrentPlayer());
            if (IsAlive(this))
            {
                OnMarchFailed(sender as NetCommandRequest, intent);
            }
        };
        task.RequestReceivedEvent += (_, _) =>
        {
            if (IsAlive(this))
            {
                OnMarchSuccess(intent);
            }
        };
        // Stays disabled while the answer is pending, so a second click cannot send the march
        // again; OnMarchFailed enables it.
        DisableConfirmButton();
    }

    /// <summary>Gives the troop page its input back after a window that did not send the march.</summary>
    public static void ReenablePanelAfterPopup()
    {
        // Does nothing when no march panel is open or its current page is not a troop page, so it
        // may be called from any of the paths here.
        if (MarchPanel.Instance?.GetMarchPanelState() is MarchTroopPanelState page)
        {
            page.SetInteractable(true);
        }
    }

    private static void OnMarchSuccess(MarchIntent intent)
    {
        // Joining a rally steps back one activity, while the other intents close.
        if (intent == MarchIntent.JoinRally)
        {
            ActivityManager.Back(true);
        }
        else
        {
            ActivityManager.Close(true);
        }

        // The cooldown starts once the server has taken the scout, so a refused one leaves the next free to go.
        if (intent == MarchIntent.AttackScout)
        {
            Player.GetCurrentPlayer().GetController()?.ScoutDelayController.TriggerScoutDelay();
        }
    }

    private void OnMarchFailed(NetCommandRequest? request, MarchIntent intent)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        EnableConfirmButton();
        // Without a request, or with an error not meant for players, the page is restored silently
        // and no box appears.
        if (request == null || !ErrorUtils.IsClientSafeError(request.Error))
        {
            ReenablePanelAfterPopup();
            return;
        }

        string message;
        // Handled apart from the general descriptions because its text depends on the intent and
        // on the player's marches.
        if (request.Error == Error.SecurityLimit)
        {
            message = SecurityLimitText(player, intent);
        }
        else if (ErrorDescriptions.Instance.Get(request.Error) is { } description)
        {
            message = description;
        }
        else
        {
            LogUtils.LogWarning(NoDescriptionWarning + request.Error);
            // The box is still shown with an empty message, so the player sees that the march
            // failed.
            message = string.Empty;
        }

        NotificationBox.Show(Text(ErrorTitle).ToUpperInvariant(), message, NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        ReenablePanelAfterPopup();
    }

    /// <summary>
    /// Picks among three texts: the general limit for other intents or when there is no march list,
    /// the scout limit when a scout is already out, and otherwise the remaining delay.
    /// </summary>
    private static string SecurityLimitText(Player player, MarchIntent intent)
    {
        if (intent != MarchIntent.AttackScout || player.GetMarches() is not { } marches)
        {
            return Text(SecurityLimitError);
        }

        if (marches.Exists(march => march.Intent == MarchIntent.AttackScout))
        {
            return Text(ScoutLimitError);
        }

        // Both times are in seconds, so an allowed time of 1000 at server time 940 puts 60 into
        // the message.
        return StringUtils.SafeFormat(Text(ScoutDelayMessage), player.NextAllowedScoutTime - TimerManager.GetServerTimeSeconds());
    }

    private void DisplayFuelWarning(CostCheckResult result)
    {
        // Without a currency there is no amount to name, so the plain message is used.
        string message = result.costCurrencySubtype == null
            ? Text(MarchInsufficientCostMessage)
            : StringUtils.SafeFormat(Text(MarchInsufficientCostMessageFormat), CostUtils.GetVisualCurrencyQuantity(new LiteCurrency(result.costCurrencySubtype, result.quantity)));
        AfterBox(NotificationBox.Show(Text(MarchInsufficientCostHeader), message, NotificationBoxStyle.Error, NotificationBoxResult.Ok));
    }

    // Ok deploys at once, without the remaining steps; Cancel and Close give the page back.
    private void Warn(string header, string message)
    {
        NotificationWindow? box = NotificationBox.Show(Text(header), Text(message), NotificationBoxStyle.Attention, NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        // With no box there is no result event to wait for, so the page is restored immediately
        // and the march is not sent.
        if (box == null)
        {
            ReenablePanelAfterPopup();
            return;
        }

        box.ResultEvent += (_, pressed) =>
        {
            // The component may be gone by the time the box is answered; Ok then restores the page
            // as Cancel does instead of deploying.
            if (pressed == NotificationBoxResult.Ok && IsAlive(this))
            {
                DeployMarch();
            }
            else
            {
                ReenablePanelAfterPopup();
            }
        };
    }

    /// <summary>
    /// For boxes that only inform: whichever way they are closed, the page gets its input back.
    /// </summary>
    private static void AfterBox(NotificationWindow? box)
    {
        if (box == null)
        {
            ReenablePanelAfterPopup();
            return;
        }

        box.ResultEvent += (_, _) => ReenablePanelAfterPopup();
    }

    private bool IsPactTarget()
    {
        if (stagingMarch?.GetMarch() == null || Player.GetCurrentPlayer() is not { } player || !player.HasAlliance())
        {
            return false;
        }

        // The target may be a player directly or another march, in which case that march's owner
        // counts.
        return IsPact(player, stagingMarch.TargetPlayer) || IsPact(player, stagingMarch.TargetMarch?.Owner);
    }

    /// <summary>
    /// Compares alliances, so a target without one can never be under a pact.
    /// </summary>
    private static bool IsPact(Player player, Player? other) =>
        other != null && other.HasAlliance() && player.GetAlignmentWith(other.GetAllianceUid()) == PlayerAlignmentType.NonAggression;

    private static bool IsPvpDisabled()
    {
        long until = CoreGameSession.GetCurrent()?.GetPvpDisabledTimestamp() ?? 0;
        // The timestamp is when the block ends; 0 or a missing session means PvP is not disabled,
        // and at the exact end second it is allowed again.
        return until > 0 && until > TimerManager.GetServerTimeSeconds();
    }

    /// <summary>
    /// Strictly less, so 499 against 500 warns and 500 against 500 does not; a target that is not a
    /// Location has no power to compare and gives no warning.
    /// </summary>
    private bool IsUnderpowered() =>
        stagingMarch?.GetMarch() is { } march && stagingMarch.GetTarget() is Location { } location
        && march.GetTotalPower() < location.GetUnitsTotalPower() && Player.GetCurrentPlayer() != null;

    protected static string Text(string key) => MarchParts.Text(key);
}
