/*
 * Runs the on-screen life of collected-resource messages as one routine over the panel's shared
 * displayBatch and queue, which AddMessage fills and whose start it triggers. Display turns each
 * waiting gain into a message through Show, which places it with SlideIn and records it in the
 * batch; SlideOut later removes it. Waits are worked out from times kept in the batch, so
 * AddMessage can stop the routine and start it again without losing its place.
 */
using System.Collections;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Frame;

// The display routine: one batch shown message by message, held, slid away, then the next pending batch.
public partial class ResourceCollectPanel
{
    /// <summary>
    /// Seconds between the starts of two slide-outs, shorter than moveOutTime by default, so
    /// neighbouring messages leave overlapped.
    /// </summary>
    private const float SlideOutGap = 0.1f;
    private const float NextBatchDelay = 0.3f;

    private IEnumerator Display()
    {
        while (displayBatch is { } batch)
        {
            // Gains of the same frame join the batch before its first message shows.
            yield return null;
            while (batch.TryTakeQueued(out LiteCurrency gain))
            {
                Show(batch, gain);
                // Skipped once the delay has passed: a message shown at 10.0 with a buffer of 0.2
                // lets the next one out at 10.2.
                if (WaitUntil(batch.lastDisplayedTime + toastBufferDelay) is { } wait)
                {
                    yield return wait;
                }
            }

            // Counts from the last message, whose slide-in also takes moveInTime, so it has
            // arrived before anything leaves.
            if (WaitUntil(batch.lastDisplayedTime + moveInTime) is { } hold)
            {
                yield return hold;
            }

            if (batch.displayedMessages is { } shown)
            {
                foreach (CollectResourceMessage message in shown)
                {
                    if (!message.IsDestroyed)
                    {
                        SlideOut(message);
                        yield return new WaitForSeconds(SlideOutGap);
                    }
                }

                // The messages may still be sliding here; each destroys itself when its own tween
                // completes.
                shown.Clear();
            }

            if (queue.Count == 0)
            {
                // Both are reset together, so the next gain makes a new batch and starts a new
                // routine.
                displayBatch = null;
                displayRoutine = null;
                yield break;
            }

            yield return new WaitForSeconds(NextBatchDelay);
            ResourceMessageQueueBatch next = queue[0];
            queue.RemoveAt(0);
            // Stamped with the current time because AddMessage restarts the routine when
            // displayTime differs from now; equal times let this loop refill the batch without
            // stopping itself.
            displayBatch = new ResourceMessageDisplayBatch(Now);
            foreach (LiteCurrency waiting in next.currencies ?? [])
            {
                AddMessage(waiting, true);
            }
        }

        displayRoutine = null;
    }

    private static WaitForSeconds? WaitUntil(float time)
    {
        float left = time - Now;
        return left > 0f ? new WaitForSeconds(left) : null;
    }

    private void Show(ResourceMessageDisplayBatch batch, LiteCurrency gain)
    {
        CollectResourceMessage message = resourceCollectBlueprint.Instantiate(SceneObject);
        message.Transform.SetAsFirstSibling();
        message.SceneObject.SetActive(true);
        message.Init(gain);
        // Must come before AddMessage: the count of messages already shown is this one's place in
        // the stack, 0 for the first.
        SlideIn(message, batch.displayedMessages?.Count ?? 0);
        batch.AddMessage(message, Now);
    }

    private void SlideIn(CollectResourceMessage message, int index)
    {
        // Taken before the colours are cleared, as the colour to fade back to.
        Color background = message.GetBackgroundColor();
        SetColours(message, Color.Clear, Color.Clear);
        Transform moving = message.container?.Transform ?? message.Transform;
        moving.LocalPosition = moving.LocalPosition with { Y = moveOffsetY };
        float height = message.rectTransform is { } rect ? (rect.Rect.Height > 0f ? rect.Rect.Height : rect.SizeDelta.Y) : 0f;
        // With spacing 5.5 and height 40, index 0 rests at -5.5, index 1 at -51 and index 2 at
        // -96.5; the message's own height stands for those above it.
        float target = -messageSpacing - (index * (messageSpacing + height));

        Sequence sequence = Tweens.Sequence().Insert(0f, Tweens.To(() => moving.LocalPosition.Y,
            y => moving.LocalPosition = moving.LocalPosition with { Y = y }, target, moveInTime).SetEase(Ease.OutQuad));
        InsertColours(sequence, message, message.GetContentColor(), background, fadeInTime, Ease.OutQuad);
        // The target is what DestroyShown passes to Tweens.Kill to stop this motion before
        // destroying the message.
        sequence.SetTarget(message.Transform).SetLink(message.SceneObject);
    }

    private void SlideOut(CollectResourceMessage message)
    {
        Transform moving = message.container?.Transform ?? message.Transform;
        Sequence sequence = Tweens.Sequence().Insert(0f, Tweens.To(() => moving.LocalPosition.Y,
            y => moving.LocalPosition = moving.LocalPosition with { Y = y }, moveOffsetY, moveOutTime).SetEase(Ease.InQuad));
        InsertColours(sequence, message, Color.Clear, Color.Clear, fadeOutTime, Ease.InQuad);
        sequence.SetTarget(message.Transform).SetLink(message.SceneObject).OnComplete(() =>
        {
            if (!message.IsDestroyed)
            {
                Destroy(message.SceneObject);
            }
        });
    }

    private static void SetColours(CollectResourceMessage message, Color content, Color background)
    {
        if (message.text is { } text)
        {
            text.Color = content;
        }

        if (message.resourceIcon is { } icon)
        {
            icon.Color = content;
        }

        if (message.backgroundImage is { } image)
        {
            image.Color = background;
        }
    }

    /// <summary>
    /// Everything is inserted at 0, so the fades run alongside the slide instead of after it; parts
    /// the message lacks are passed over.
    /// </summary>
    private static void InsertColours(Sequence sequence, CollectResourceMessage message, Color content, Color background, float duration, Ease ease)
    {
        if (message.text is { } text)
        {
            sequence.Insert(0f, text.ColorTo(content, duration, ease));
        }

        if (message.resourceIcon is { } icon)
        {
            sequence.Insert(0f, icon.ColorTo(content, duration, ease));
        }

        if (message.backgroundImage is { } image)
        {
            sequence.Insert(0f, image.ColorTo(background, duration, ease));
        }
    }
}
