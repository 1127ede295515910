/*
 * Drives a ResourceCollectPanel on an engine stepped by hand and checks when its messages appear,
 * slide, leave and are dropped. Gain queues a currency between frames; Run then advances the clock
 * and, after each step, looks at the messages under the panel and notes in seen and order when
 * they first appear and first rise. The assertions compare those noted times, so a test that needs
 * timings has to advance with Run: a bare engine.Step goes unrecorded.
 */
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>
/// How collected-resource messages are batched and paced, on frames of 10 ms: a message counts as shown on the frame
/// it appears and as leaving on the first frame its container moves back up.
/// </summary>
public sealed class ResourceCollectPanelTests : IDisposable
{
    private const double Frame = 0.01;
    /// <summary>
    /// Two frames plus 1 ms for rounding, so a wait that ends a frame early or late still passes.
    /// </summary>
    private const double Slack = 0.021;

    private readonly ModelWorld world = new("{}");
    private readonly TestEngine engine = TestEngine.Start();
    private readonly ResourceCollectPanel panel;
    private readonly Dictionary<CollectResourceMessage, Seen> seen = [];
    private readonly List<CollectResourceMessage> order = [];

    public ResourceCollectPanelTests()
    {
        RectTransform canvas = UiObjects.Create<Canvas>("Canvas").RectTransform;
        panel = ResourceCollectPanel.PanelBlueprint.Instantiate(canvas.SceneObject);
        engine.Step(Frame);
    }

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    private double Now => engine.Time.ScaledTime;

    private void Gain(string subtype, long quantity = 10) => panel.AddMessage(new LiteCurrency(subtype, quantity), false);

    [Fact]
    public void GainsOfOneFrameShowAsOneBatchPacedAndLeavingTogether()
    {
        double start = Now;
        Gain("currency3");
        Gain("currency5");
        Run(3);

        Assert.Equal(["currency3", "currency5"], order.Select(m => m.GetCurrency().subtype));
        Seen food = seen[order[0]], wood = seen[order[1]];
        // The gains are queued between frames, so the first message can appear on the next step at
        // the earliest.
        Near(start + Frame, food.Shown);
        Near(food.Shown + 0.2, wood.Shown);
        // The hold counts from the last message to appear. Measured from food's appearance, wood
        // comes at 0.2 s, food leaves at 1.0 s and wood at 1.1 s.
        Near(wood.Shown + 0.8, food.Leaving!.Value);
        Near(food.Leaving.Value + 0.1, wood.Leaving!.Value);
        Assert.Null(panel.displayBatch);
    }

    [Fact]
    public void AMessageSlidesDownIntoItsPlaceAndEndsOpaqueInItsColours()
    {
        Gain("currency3");
        Gain("currency5");
        // Long enough for wood, shown after about 0.21 s, to slide almost home, yet before food
        // starts to leave at about 1.01 s.
        Run(0.9);

        // The second stacks one message height (44) and a spacing (5.5) lower; it is nearly in place when the first is.
        CollectResourceMessage food = order[0], wood = order[1];
        Assert.Equal(-5.5f, food.container!.Transform.LocalPosition.Y);
        // Wood's resting place is -5.5 - 44 - 5.5 = -55, and it approaches from above, hence the
        // range that ends there.
        Assert.InRange(wood.container!.Transform.LocalPosition.Y, -55f, -50f);
        Assert.Equal((Color.White, food.GetBackgroundColor()), (food.text!.Color, food.backgroundImage!.Color));
    }

    [Fact]
    public void ARepeatedCurrencyAndEverythingAfterItWaitForTheNextBatch()
    {
        Gain("currency3");
        Gain("currency3");
        Run(0.5);
        // The first batch is still within its hold here, but a repeat is already waiting, so metal
        // must queue behind it to keep the order of the gains.
        Gain("currency6");
        Run(4);

        Assert.Equal(["currency3", "currency3", "currency6"], order.Select(m => m.GetCurrency().subtype));
        Seen first = seen[order[0]], second = seen[order[1]], metal = seen[order[2]];
        // With a single message per batch, the next one shows about 0.41 s after the former starts
        // to leave.
        Near(first.Leaving!.Value + 0.1 + 0.3 + Frame, second.Shown);
        // Waiting gains of a later frame make a batch of their own.
        Near(second.Leaving!.Value + 0.1 + 0.3 + Frame, metal.Shown);
        Assert.Empty(panel.pendingBatches);
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(0.9, false)]
    public void ALaterGainJoinsTheBatchOnlyWhileItIsOpen(double after, bool joins)
    {
        Gain("currency3");
        Gain("currency5");
        Run(0.01);
        Run(0.2);
        double woodShown = seen[order[1]].Shown;
        // Runs up to the given delay after wood appeared. At 0.5 s the 0.8 s hold is still on, so
        // the gain joins and restarts the hold; at 0.9 s food is already leaving.
        Run(woodShown + after - Now);
        Gain("currency6");
        Run(4);

        Seen food = seen[order[0]], metal = seen[order[2]];
        if (joins)
        {
            Near(woodShown + after + Frame, metal.Shown);
            Near(metal.Shown + 0.8, food.Leaving!.Value);
        }
        else
        {
            Near(woodShown + 0.8, food.Leaving!.Value);
            Assert.True(metal.Shown > seen[order[1]].Leaving!.Value + 0.3, "the late gain waits for the next batch");
        }
    }

    [Fact]
    public void BecomingInactiveDropsTheMessagesAndWhatWaited()
    {
        Gain("currency3");
        // The repeat cannot join the first batch, so there is something waiting to be dropped as
        // well as something shown.
        Gain("currency3");
        Run(0.1);

        panel.SceneObject.SetActive(false);
        engine.Step(Frame);

        Assert.Null(panel.displayBatch);
        Assert.Empty(panel.pendingBatches);
        Assert.Empty(Messages());
    }

    private void Run(double seconds)
    {
        // Half a frame is taken off so that rounding in the summed clock cannot add a step:
        // Run(0.5) makes 50. The loop steps at least once, even for zero seconds.
        double until = Now + seconds - (Frame / 2);
        do
        {
            engine.Step(Frame);
            foreach (CollectResourceMessage message in Messages())
            {
                float y = message.container!.Transform.LocalPosition.Y;
                if (!seen.TryGetValue(message, out Seen? entry))
                {
                    seen[message] = new Seen(Now, y);
                    order.Add(message);
                    continue;
                }

                // Messages slide down to their place, so the first rise in Y marks the leaving;
                // later rises must not overwrite that time.
                if (entry.Leaving == null && y > entry.LastY)
                {
                    entry.Leaving = Now;
                }

                entry.LastY = y;
            }
        }
        while (Now < until);
    }

    private List<CollectResourceMessage> Messages()
    {
        var messages = new List<CollectResourceMessage>();
        // Inactive children are included, so an empty list means the messages are gone and not
        // merely hidden.
        panel.SceneObject.GetComponentsInChildren(messages, true);
        return messages;
    }

    private static void Near(double expected, double actual) =>
        Assert.True(Math.Abs(expected - actual) <= Slack, $"expected {expected:0.000} s, was {actual:0.000} s");

    private sealed class Seen(double shown, float y)
    {
        public double Shown { get; } = shown;

        public float LastY { get; set; } = y;

        public double? Leaving { get; set; }
    }
}
