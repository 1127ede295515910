/*
 * Starts server checks of player names, alliance names and alliance tags, either at once through
 * UniqueCheck or after a pause through DelayedUniqueCheck. Both refuse early with a reason, drop
 * the query in flight and end in ExecuteStringCheck, which starts the task and links it to the
 * field. The answer comes back through that link, which sets the verdicts and validates again. At
 * most one waiting routine and one linked query are held at a time, in valueChangeDelayRoutine and
 * serverQueryCallback.
 */
using System.Collections;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Nodes;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

public partial class InputFieldCustomised
{
    /// <summary>
    /// Factories rather than tasks, because a delayed check knows its text only when the wait is
    /// over.
    /// </summary>
    public static readonly CreateStringCheckTask PlayerNameCheck = text => new PlayerCheckNameTask(text);
    public static readonly CreateStringCheckTask AllianceNameCheck = text => new AllianceCheckNameTask(text);
    public static readonly CreateStringCheckTask AllianceTagCheck = text => new AllianceCheckTagTask(text);

    public CheckBeginResult TryUniquePlayerNameCheck(EventHandler<UniqueNameCheckEventArgs>? resultCallback = null, Func<bool>? validateState = null,
        Action? preTaskCallback = null) =>
        UniqueCheck(PlayerNameCheck, resultCallback, validateState, preTaskCallback);

    public CheckBeginResult TryUniqueAllianceNameCheck(EventHandler<UniqueNameCheckEventArgs>? resultCallback = null, Func<bool>? validateState = null,
        Action? preTaskCallback = null) =>
        UniqueCheck(AllianceNameCheck, resultCallback, validateState, preTaskCallback);

    public CheckBeginResult TryUniqueAllianceTagCheck(EventHandler<UniqueNameCheckEventArgs>? resultCallback = null, Func<bool>? validateState = null,
        Action? preTaskCallback = null) =>
        UniqueCheck(AllianceTagCheck, resultCallback, validateState, preTaskCallback);

    public CheckBeginResult TryDelayedUniquePlayerNameCheck(EventHandler<UniqueNameCheckEventArgs>? resultCallback = null, Func<bool>? validateState = null,
        Action? waitingCallback = null) =>
        DelayedUniqueCheck(PlayerNameCheck, PlayerCheckNameTask.Validate, resultCallback, validateState, waitingCallback);

    public CheckBeginResult TryDelayedUniqueAllianceNameCheck(EventHandler<UniqueNameCheckEventArgs>? resultCallback = null, Func<bool>? validateState = null,
        Action? waitingCallback = null) =>
        DelayedUniqueCheck(AllianceNameCheck, AllianceCheckNameTask.Validate, resultCallback, validateState, waitingCallback);

    public CheckBeginResult TryDelayedUniqueAllianceTagCheck(EventHandler<UniqueNameCheckEventArgs>? resultCallback = null, Func<bool>? validateState = null,
        Action? waitingCallback = null) =>
        DelayedUniqueCheck(AllianceTagCheck, AllianceCheckTagTask.Validate, resultCallback, validateState, waitingCallback);

    /// <summary>
    /// The preTaskCallback runs only when every test before it has passed, so it may run and the
    /// task still fail to start, giving TaskValidateFail.
    /// </summary>
    private CheckBeginResult UniqueCheck(CreateStringCheckTask createTask, EventHandler<UniqueNameCheckEventArgs>? resultCallback, Func<bool>? validateState,
        Action? preTaskCallback)
    {
        if (Text.Length == 0)
        {
            return CheckBeginResult.MissingString;
        }

        // The same text again while its answer is pending, unknown or negative: asking again would tell nothing new.
        if (IsLastValueChecked(Text) && !IsValidOnServer())
        {
            return CheckBeginResult.ValueNotChanged;
        }

        StopDelayedCheck();
        // An answer sets the verdicts of the field whatever its text is by then, so the older
        // query must be detached before a new one starts. This happens before validateState, so an
        // InvalidState result has dropped it too.
        CancelServerQuery();
        if (validateState is not null && !validateState())
        {
            return CheckBeginResult.InvalidState;
        }

        preTaskCallback?.Invoke();
        return ExecuteStringCheck(createTask, Text, resultCallback) ? CheckBeginResult.Success : CheckBeginResult.TaskValidateFail;
    }

    private CheckBeginResult DelayedUniqueCheck(CreateStringCheckTask createTask, Func<string, bool> validateTask, EventHandler<UniqueNameCheckEventArgs>? resultCallback,
        Func<bool>? validateState, Action? waitingCallback)
    {
        if (Text.Length == 0)
        {
            return CheckBeginResult.MissingString;
        }

        // Only a known negative answer stops a repeat here. An edit sets the verdicts back to
        // unknown, so typing a refused name again after another text starts a new check.
        if (IsLastValueChecked(Text) && IsCheckStateKnown() && (isUnique == CheckState.Invalid || isPermitted == CheckState.Invalid))
        {
            return CheckBeginResult.ValueNotChanged;
        }

        CancelServerQuery();
        if (validateState is not null && !validateState())
        {
            return CheckBeginResult.InvalidState;
        }

        // Each accepted call replaces the wait in progress, so calls closer together than the
        // pause lead to a single query, for the last text.
        StopDelayedCheck();
        // Tested before the wait, so a text the task would refuse is reported at once and starts
        // no routine.
        if (!validateTask(Text))
        {
            return CheckBeginResult.TaskValidateFail;
        }

        valueChangeDelayRoutine = StartRoutine(DelayedCheck(createTask, resultCallback, waitingCallback));
        // Success means that the wait has begun; the server has not been asked yet.
        return CheckBeginResult.Success;
    }

    // The text is read when the wait is over: the check is for what the player typed last.
    private IEnumerator DelayedCheck(CreateStringCheckTask createTask, EventHandler<UniqueNameCheckEventArgs>? resultCallback, Action? waitingCallback)
    {
        waitingCallback?.Invoke();
        yield return EngineUtils.WaitThreeQuarterSecond;
        // Cleared before the check starts, so ValueChangedDelay no longer reports a wait once
        // CheckingWithServer takes over.
        valueChangeDelayRoutine = null;
        ExecuteStringCheck(createTask, Text, resultCallback);
    }

    /// <summary>Starts the check of <paramref name="text"/>; false, with nothing changed, when its task does not start.</summary>
    private bool ExecuteStringCheck(CreateStringCheckTask createTask, string text, EventHandler<UniqueNameCheckEventArgs>? resultCallback)
    {
        UniqueStringCheckTask task = createTask(text);
        if (!task.Execute())
        {
            return false;
        }

        // Recorded only after the task has started, so a text whose task did not start is not
        // taken for one already checked.
        lastValueChecked = text;
        serverQueryCallback = new InputFieldCustomisedServerQueryCallback(task, this, resultCallback);
        SetSpinner(true);
        // Validate marks a name with unknown verdicts as invalid; hiding the mark keeps that from
        // showing beside the spinner while the answer is pending.
        SetNeutral();
        return true;
    }

    private void StopDelayedCheck()
    {
        if (valueChangeDelayRoutine is not null)
        {
            StopRoutine(valueChangeDelayRoutine);
            valueChangeDelayRoutine = null;
        }
    }

    /// <summary>
    /// Cancel only detaches the link from the task's events; clearing the field as well makes
    /// CheckingWithServer false.
    /// </summary>
    private void CancelServerQuery()
    {
        serverQueryCallback?.Cancel();
        serverQueryCallback = null;
    }
}
