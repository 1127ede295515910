/*
 * Plays a quest reward element's sequences on engine time and samples them part way through. The
 * constructor builds a canvas, the reward icon and two glow images by hand; a test then starts a
 * sequence, steps the engine to a chosen moment and reads scale, alpha or playing state. The
 * sample points follow from the sequences' durations, so changing a duration means moving them.
 */
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Objectives;

public sealed class PCHudQuestRewardElementTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start();
    private readonly PCHudQuestRewardElement reward;

    public PCHudQuestRewardElementTests()
    {
        RectTransform canvas = UiObjects.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        RectTransform icon = UiObjects.Create("Reward", canvas);
        reward = icon.SceneObject.AddComponent<PCHudQuestRewardElement>();
        reward.rewardIconGlow = UiObjects.Create<Image>("Glow", icon);
        reward.rewardIconGlow.SetAlpha(0f);
        reward.buttonGlowImage = UiObjects.Create<Image>("Button Glow", icon);
        reward.buttonGlowImage.SetAlpha(0f);
        // The glow starts disabled and transparent, so the chapter test can tell that the sequence
        // itself switched it on.
        reward.buttonGlowImage.Enabled = false;
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheIdlePulseSwellsSettlesAndRestsOverAndOver()
    {
        reward.InitIdleSequence();

        engine.StepFor(0.3);
        Assert.Equal((1.2f, 0.7f), (MathF.Round(reward.Transform.LocalScale.X, 2), MathF.Round(reward.rewardIconGlow!.Color.A, 2)));
        engine.StepFor(0.35);
        Assert.Equal((1f, 0f), (MathF.Round(reward.Transform.LocalScale.X, 2), MathF.Round(reward.rewardIconGlow.Color.A, 2)));
        // So far 0.65 s have run; sampling at 4.8 s in total catches the next swell, which shows
        // that the pulse repeats after its rest.
        engine.StepFor(4.0 + 0.15);

        Assert.True(reward.Transform.LocalScale.X > 1.05f);
    }

    [Fact]
    public void AClaimPausesTheIdlePulseAndPlaysItAgainAfter()
    {
        reward.InitIdleSequence();
        reward.RewardClaimSequence();
        engine.StepFor(0.15);
        Assert.False(reward.rewardIdleSequence!.IsPlaying);

        // The claim still holds the pulse at 0.15 s and has handed back to it by 0.45 s.
        engine.StepFor(0.3);

        Assert.True(reward.rewardIdleSequence.IsPlaying);
    }

    [Fact]
    public void ANewChapterLightsTheButtonGlowAndFadesItOut()
    {
        reward.OnDisplayNewChapter("chapter1");

        engine.StepFor(1.0);
        Assert.True(reward.buttonGlowImage!.Enabled);
        Assert.Equal(1f, reward.buttonGlowImage.Color.A, 1);
        engine.StepFor(1.1);
        Assert.Equal(0f, reward.buttonGlowImage.Color.A, 2);
    }
}
