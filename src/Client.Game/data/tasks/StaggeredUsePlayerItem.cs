/*
 * Splits the use of a quantity of one item into steps that run one at a time. Execute validates
 * and starts the first step; each successful reply lowers the remaining quantity and starts the
 * next through OnExecute, until nothing remains and CompleteEvent is raised. The caller's delegate
 * sizes each step, and subclasses supply the task that carries it out. A failed step raises
 * FailedEvent and starts no further one.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Uses a quantity of one item as a series of smaller uses, each sent when the one before has answered.</summary>
public abstract class StaggeredUsePlayerItem
{
    private readonly Item item;
    private readonly int initialQuantity;
    private readonly QuantityToUse quantityToUseFunc;
    /// <summary>
    /// Lowered only when a step has succeeded, so it still includes the step under way.
    /// </summary>
    private int remainingQuantity;
    /// <summary>
    /// Size of the step under way, kept because the reply handlers need it after OnExecute has
    /// returned.
    /// </summary>
    private int quantityToUse;

    protected StaggeredUsePlayerItem(Item item, QuantityToUse quantityToUseFunc, ActionType action, ActionLocation location, int quantity = 1)
    {
        this.item = item;
        this.quantityToUseFunc = quantityToUseFunc;
        Action = action;
        Location = location;
        initialQuantity = quantity;
        remainingQuantity = quantity;
    }

    /// <summary>How many to use in the next step, given what is left.</summary>
    public delegate int QuantityToUse(Item item, int remainingQuantity);

    public delegate void StaggeredUseComplete(Item item);

    public delegate void StaggeredUseItemsUsed(Item item, int quantityUsed);

    public delegate void StaggeredUseAbort(Item item, int initialQuantity, int remainingQuantity);

    public delegate void StaggeredUseFailed(Item item, int initialQuantity, int remainingQuantity, int quantityToUse, string error);

    public event StaggeredUseComplete? CompleteEvent;

    public event StaggeredUseItemsUsed? ItemsUsedEvent;

    public event StaggeredUseAbort? AbortEvent;

    public event StaggeredUseFailed? FailedEvent;

    public ActionType Action { get; }

    public ActionLocation Location { get; }

    public int GetItemsUsed() => initialQuantity - remainingQuantity;

    /// <summary>
    /// Asks for just one of the item in the inventory, not for the whole initial quantity.
    /// </summary>
    public bool Validate() =>
        Player.GetCurrentPlayer() is { } player && initialQuantity > 0 && player.Inventory.HasItem(item.Subtype, 1);

    public bool Execute() => Validate() && OnExecute();

    /// <summary>Runs the next step without validating.</summary>
    public bool OnExecute()
    {
        int wanted = quantityToUseFunc(item, remainingQuantity);
        // Caps the step at what is left: with 5 remaining and a delegate that returns 10, the step
        // uses 5.
        if (wanted > remainingQuantity)
        {
            FrameworkLogger.Warning("Returned quantityToUse exceeds remainingQuantity [subtype=" + item.Subtype + ", quantityToUse="
                + wanted.ToString(CultureInfo.InvariantCulture) + ", remainingQuantity=" + remainingQuantity.ToString(CultureInfo.InvariantCulture) + "]");
            wanted = remainingQuantity;
        }

        // A step of zero or less would never lower the remaining quantity, so the series aborts
        // here.
        if (wanted < 1)
        {
            FrameworkLogger.Warning("Failed to calculate usable quantity [subtype=" + item.Subtype + ", quantityToUse=" + wanted.ToString(CultureInfo.InvariantCulture) + "]");
            AbortEvent?.Invoke(item, initialQuantity, remainingQuantity);
            return false;
        }

        quantityToUse = wanted;
        UsePlayerItemTask task = GetUsePlayerItemTask(quantityToUse, true);
        if (!task.Execute())
        {
            return false;
        }

        task.RequestReceivedEvent += OnStepReceived;
        task.RequestFailedEvent += OnStepFailed;
        return true;
    }

    /// <summary>The task of one step.</summary>
    protected abstract UsePlayerItemTask GetUsePlayerItemTask(int quantityToUse, bool isStaggering);

    /// <summary>The text of an error the client may show.</summary>
    protected abstract string GettErrorDescription(Error error);

    private void OnStepReceived(object? sender, TaskEventArgs e)
    {
        // Subtracted before the event, so GetItemsUsed already counts this step for listeners.
        // With a quantity of 25 and steps of at most 10, the steps are 10, 10 and 5, and
        // remainingQuantity goes 15, 5, 0.
        remainingQuantity -= quantityToUse;
        ItemsUsedEvent?.Invoke(item, quantityToUse);
        if (remainingQuantity > 0)
        {
            OnExecute();
        }
        else
        {
            CompleteEvent?.Invoke(item);
        }
    }

    private void OnStepFailed(object? sender, TaskEventArgs e)
    {
        Error error = sender is NetCommandRequest request ? request.Error : Error.None;
        // Errors that are not client-safe are shown only as their number, such as "Code 12" for
        // the value 12.
        string text = ErrorUtils.IsClientSafeError(error) ? GettErrorDescription(error) : "Code " + ((int)error).ToString(CultureInfo.InvariantCulture);
        // The remaining quantity still contains the failed step: if the second step of 10 out of
        // 25 fails, listeners get 15 remaining and 10 as the step.
        FailedEvent?.Invoke(item, initialQuantity, remainingQuantity, quantityToUse, text);
    }
}
