using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Objectives;

/// <summary>The desktop objectives widget's reward icon: a slow pulse while it waits, a burst when claimed, a glow for a new chapter.</summary>
public class PCHudQuestRewardElement : Component
{
    public Image? rewardIconShine;
    public Image? rewardIconEnergy;
    public Image? rewardIconGlow;
    public Image? buttonGlowImage;
    public Sequence? rewardIdleSequence;
    public PriorityObjective? currentObjective;

    public void SetCurrentObjective(PriorityObjective? objective) => currentObjective = objective;

    /// <summary>Swells with its glow and settles back, then rests, for ever.</summary>
    public void InitIdleSequence()
    {
        rewardIdleSequence?.Kill();
        Sequence idle = Tweens.Sequence().SetTarget(this).SetLink(SceneObject);
        idle.Insert(0f, this.Scale(HudQuestDefines.RewardIdleScale, HudQuestDefines.RewardIdleFadeTime));
        idle.Insert(HudQuestDefines.RewardIdleFadeTime, this.Scale(1f, HudQuestDefines.RewardIdleFadeTime));
        if (rewardIconGlow != null)
        {
            idle.Insert(0f, rewardIconGlow.Fade(HudQuestDefines.RewardIdleFade, HudQuestDefines.RewardIdleFadeTime));
            idle.Insert(HudQuestDefines.RewardIdleFadeTime, rewardIconGlow.Fade(0f, HudQuestDefines.RewardIdleFadeTime));
        }

        idle.AppendInterval(HudQuestDefines.RewardIdleWaitTime);
        idle.SetLoops(-1);
        idle.Play();
        rewardIdleSequence = idle;
    }

    /// <summary>Pauses the idle pulse, swells as the shine, energy and glow flash, then lets the idle pulse play again.</summary>
    public void RewardClaimSequence()
    {
        Sequence claim = Tweens.Sequence().SetLink(SceneObject);
        claim.InsertCallback(0f, () => rewardIdleSequence?.Pause());
        claim.Insert(0f, this.Scale(HudQuestDefines.RewardClaimScale, HudQuestDefines.RewardClaimFadeTime));
        foreach (Image? flash in new[] { rewardIconShine, rewardIconEnergy, rewardIconGlow })
        {
            if (flash != null)
            {
                claim.Insert(0f, flash.Fade(1f, HudQuestDefines.RewardClaimFadeTime));
            }
        }

        claim.OnComplete(() => rewardIdleSequence?.Play());
        claim.Play();
    }

    /// <summary>The button's glow comes on as it fades in over a second and out over another.</summary>
    public void OnDisplayNewChapter(string? chapterObjectiveSubtype)
    {
        if (buttonGlowImage == null)
        {
            return;
        }

        Image glow = buttonGlowImage;
        Sequence shine = Tweens.Sequence().SetLink(SceneObject);
        shine.InsertCallback(0f, () => glow.Enabled = true);
        shine.Insert(0f, glow.Fade(1f, 1f));
        shine.Insert(1f, glow.Fade(0f, 1f));
        shine.Play();
    }

    public void OnCollectExecute(ObjectiveCollectTask task)
    {
    }
}
