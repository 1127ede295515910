using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The heads-up display's messages of collected resources: gains that arrive together slide down as one batch,
/// stacked, and slide away a moment after the last; gains that come too late to join, or repeat a currency already
/// shown, wait in pending batches (one per frame) and follow as the next batch.
/// </summary>
public partial class ResourceCollectPanel : Component
{
    private readonly List<ResourceMessageQueueBatch> queue = [];
    private Routine? displayRoutine;

    public Blueprint<CollectResourceMessage> resourceCollectBlueprint { get; set; } = CollectResourceMessage.MessageBlueprint;

    public float messageSpacing { get; set; } = 5.5f;

    /// <summary>The least time between two messages of one batch.</summary>
    public float toastBufferDelay { get; set; } = 0.2f;

    /// <summary>The slide-in time, and how long a batch stays open for joining and on screen after its last message.</summary>
    public float moveInTime { get; set; } = 0.8f;

    public float fadeInTime { get; set; } = 0.3f;

    public float moveOutTime { get; set; } = 0.5f;

    public float fadeOutTime { get; set; } = 0.3f;

    /// <summary>The local height messages slide in from and out to.</summary>
    public float moveOffsetY { get; set; } = 120f;

    /// <summary>The batch on screen; null when idle.</summary>
    public ResourceMessageDisplayBatch? displayBatch { get; private set; }

    /// <summary>The pending batches, oldest first.</summary>
    public IReadOnlyList<ResourceMessageQueueBatch> pendingBatches => queue;

    /// <summary>The heads-up display's panel; null without a heads-up display.</summary>
    public static ResourceCollectPanel? GetPanel() => BaseHud.GetResourceCollectPanel();

    public void SpawnNewResourceCollectMessage(Currency currency) => AddMessage(new LiteCurrency(currency.Subtype ?? string.Empty, currency.Quantity), false);

    /// <summary>A gain joins the batch on screen, or waits for the next one; <paramref name="ignoreQueue"/> always joins.</summary>
    public void AddMessage(LiteCurrency currency, bool ignoreQueue)
    {
        float now = Now;
        if (!ignoreQueue)
        {
            if (queue.Count > 0
                || (displayBatch != null && displayBatch.HasMessages()
                    && (now >= displayBatch.GetLastTime() + moveInTime || displayBatch.HasCurrency(currency))))
            {
                Enqueue(currency, now);
                return;
            }
        }

        displayBatch ??= new ResourceMessageDisplayBatch(now);
        displayBatch.AddQueuedMessage(currency);
        if (displayRoutine == null)
        {
            displayRoutine = StartRoutine(Display());
        }
        else if (displayBatch.displayTime != now)
        {
            // The running routine may be waiting for the batch to close; starting again takes the new gain in.
            StopRoutine(displayRoutine);
            displayRoutine = StartRoutine(Display());
        }
    }

    /// <summary>Destroys the messages on screen and forgets them.</summary>
    public bool ClearQueue()
    {
        DestroyShown();
        return true;
    }

    protected override void OnDisable()
    {
        Tweens.Kill(Transform);
        DestroyShown();
        queue.Clear();
        displayBatch = null;
        if (displayRoutine != null)
        {
            StopRoutine(displayRoutine);
            displayRoutine = null;
        }
    }

    private static float Now => (float)Time.ScaledTime;

    private void Enqueue(LiteCurrency currency, float now)
    {
        if (queue.Count == 0 || queue[^1].queueTime != now)
        {
            queue.Add(new ResourceMessageQueueBatch(now));
        }

        queue[^1].AddMessage(currency);
    }

    private void DestroyShown()
    {
        if (displayBatch?.displayedMessages is not { } shown)
        {
            return;
        }

        foreach (CollectResourceMessage message in shown)
        {
            if (!message.IsDestroyed)
            {
                Tweens.Kill(message.Transform);
                Destroy(message.SceneObject);
            }
        }

        shown.Clear();
    }
}
