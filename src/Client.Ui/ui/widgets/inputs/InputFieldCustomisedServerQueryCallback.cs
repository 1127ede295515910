using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>
/// Links one server check to the field that started it. It counts as cancelled once cancelled, once its task is gone
/// or once its field has been destroyed, and then passes nothing on.
/// </summary>
public sealed class InputFieldCustomisedServerQueryCallback
{
    private readonly EventHandler<UniqueNameCheckEventArgs>? resultCallback;
    private UniqueStringCheckTask? task;
    private InputFieldCustomised? inputField;
    private bool complete;

    public InputFieldCustomisedServerQueryCallback(UniqueStringCheckTask task, InputFieldCustomised inputField, EventHandler<UniqueNameCheckEventArgs>? resultCallback)
    {
        this.task = task;
        this.inputField = inputField;
        this.resultCallback = resultCallback;
        task.ResultsReceived += Callback;
        // The task's own outcome comes after its answer (both go through the queue in that order), so an outcome
        // that finds the check still open means the server gave no answer: a refusal other than the word filter's.
        task.RequestFailedEvent += OnTaskFinished;
        task.RequestReceivedEvent += OnTaskFinished;
    }

    public UniqueStringCheckTask? Task => task;

    public bool Complete => complete;

    public bool IsCancelled => task is null || !EngineObject.IsAlive(inputField);

    /// <summary>Takes the server's answer into the field, then tells the caller.</summary>
    public void Callback(object? sender, UniqueNameCheckEventArgs answer)
    {
        if (IsCancelled || complete)
        {
            return;
        }

        complete = true;
        inputField!.OnEndEditTaskReturn(answer.Exists, answer.Filtered, answer.text);
        resultCallback?.Invoke(sender, answer);
    }

    /// <summary>Stops listening; a late answer then changes nothing.</summary>
    public void Cancel()
    {
        if (task is not null)
        {
            task.ResultsReceived -= Callback;
            task.RequestFailedEvent -= OnTaskFinished;
            task.RequestReceivedEvent -= OnTaskFinished;
        }

        task = null;
        inputField = null;
    }

    private void OnTaskFinished(object? sender, TaskEventArgs e)
    {
        if (IsCancelled || complete)
        {
            return;
        }

        complete = true;
        inputField!.OnCheckUnanswered();
    }
}
