using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The row of one chain of daily trials (trials of one kind with rising targets): it shows one trial at a time and
/// walks forward after each claim; after the last it stays claimed at the bottom of its list.
/// </summary>
public class TrialComponent : BaseObjectiveComponent
{
    public const string WhiteOpen = "<color=#FFFFFF>";
    public const string WhiteClose = "</color>";

    private List<Trial> trials = [];

    public SceneObject? progressContainer { get; set; }

    public Slider? progressSlider { get; set; }

    public IReadOnlyList<Trial> Trials => trials;

    public Trial? currentTrial { get; private set; }

    public int currentTrialIndex { get; private set; }

    public int maxProgressVal { get; private set; }

    /// <summary>Told the row after it moved on to a trial still to do.</summary>
    public event Action<TrialComponent>? NextTrialIncomplete;

    public void Init(List<Trial> chain, int index)
    {
        trials = chain;

        // A chain claimed to its end (as it comes from the server after a restart) still reads its last trial.
        currentTrialIndex = index >= chain.Count && chain.Count > 0 ? chain.Count - 1 : index;
        currentTrial = currentTrialIndex >= 0 && currentTrialIndex < chain.Count ? chain[currentTrialIndex] : null;
        SetUIState();
    }

    public override void SetUIState()
    {
        if (currentTrial is not { } trial)
        {
            SetClaimedState();
            return;
        }

        string maximum = FormatUtils.DisplayShortenedValue(trial.MaxProgress);
        labelText?.Text = StringUtils.SafeFormat(LanguageContext.GetServerLanguageEntry(trial.Name) ?? trial.Name ?? string.Empty, maximum);
        SpawnRewards(trial.Reward);
        maxProgressVal = trial.MaxProgress;
        ShowProgress(trial);
        if (trial.Claimed || trial.IsComplete())
        {
            progressQuantity?.Text = maximum + "/" + maximum;
            if (trial.Claimed)
            {
                SetClaimedState();
            }
            else
            {
                SetCompleteState();
            }

            return;
        }

        progressQuantity?.Text = WhiteOpen + FormatUtils.DisplayShortenedValue(trial.Progress) + WhiteClose + "/" + maximum;
        SetIncompleteState();
    }

    /// <summary>The next trial of the chain; past the end the row is claimed.</summary>
    public void DisplayNextTrial()
    {
        currentTrialIndex++;
        if (currentTrialIndex >= trials.Count)
        {
            SetClaimedState();
            return;
        }

        currentTrial = trials[currentTrialIndex];
        SetUIState();
        if (state == ObjectiveState.Incomplete)
        {
            NextTrialIncomplete?.Invoke(this);
        }
    }

    public override void OnButtonClick()
    {
        switch (state)
        {
            case ObjectiveState.Incomplete:
                OnGoToClick();
                break;
            case ObjectiveState.Complete:
                OnClaimClick();
                break;
        }
    }

    public override void OnClaimClick()
    {
        if (currentTrial is not { } trial || !new ClaimDailyTrialTask(trial.Subtype).Execute())
        {
            return;
        }

        if (currentTrialIndex >= trials.Count - 1)
        {
            SetClaimedState();
        }
        else
        {
            DisplayNextTrial();
        }
    }

    public override void OnGoToClick()
    {
        switch (currentTrial?.Source)
        {
            case TrialSource.CollectDailyReward:
                ShowDailyReward();
                break;
            case TrialSource.TrainUnitPower:
                ShowTrainUnits();
                break;
            case TrialSource.PurchasableReward:
                ShowShop();
                break;
        }
    }

    /// <summary>Claimed chains sink to the bottom of the list.</summary>
    public override void SetClaimedState()
    {
        base.SetClaimedState();
        Transform.SetAsLastSibling();
    }

    public void ShowDailyReward()
    {
        ZorvikWindow? window = WindowFactory.Instance?.GetDailyRewardsWindow();
        (window?.GetContentPanel() as DailyRewardsPanel)?.Init();
        ActivityManager.NewActivity(window, true);
    }

    // Neither the unit training nor the shop has a place a trial can send the player to.
    public void ShowTrainUnits()
    {
    }

    public void ShowShop()
    {
    }

    // A target of 0 is met from the start: the bar reads full instead of the slider's empty zero-width range.
    private void ShowProgress(Trial trial)
    {
        progressContainer?.SetActive(true);
        if (progressSlider == null)
        {
            return;
        }

        bool zeroWidth = trial.MaxProgress <= 0;
        progressSlider.MinValue = 0;
        progressSlider.MaxValue = zeroWidth ? 1 : trial.MaxProgress;
        progressSlider.SetValueWithoutNotify(zeroWidth ? 1 : trial.Progress);
    }
}
