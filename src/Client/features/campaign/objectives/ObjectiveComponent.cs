using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The row of one objective at one level: its name with the level's target, the requirements met over those asked,
/// the level's reward, and the claim once the level is done. A claim shows the claimed look at once and sinks the row.
/// </summary>
public class ObjectiveComponent : BaseObjectiveComponent
{
    public Objective? objective { get; private set; }

    public int targetLevel { get; private set; }

    public void Init(ObjectiveMold? mold, int level) => Init((Objective?)mold, level);

    public void Init(Objective? shown, int level)
    {
        objective = shown;
        targetLevel = level;
        SetUIState();
    }

    public override void SetUIState()
    {
        if (objective == null)
        {
            SetLockedState();
            return;
        }

        if (labelText != null)
        {
            string format = LanguageContext.GetServerLanguageEntry(objective.Name) ?? objective.Name ?? objective.Subtype ?? string.Empty;
            int value = PriorityObjective.GetObjectiveValue(objective.Subtype, targetLevel);
            labelText.Text = StringUtils.SafeFormat(format, value.ToString(CultureInfo.InvariantCulture));
        }

        SpawnRewards(objective.GetLevelAt(targetLevel)?.Reward);
        if (Player.GetCurrentPlayer()?.GetObjective(objective.Subtype) is { } held && held.Level >= targetLevel)
        {
            SetClaimedState();
        }
        else if (LevelMold() is { } level && RequirementUtils.CheckRequirementsMet(level.requirements))
        {
            SetCompleteState();
        }
        else
        {
            SetIncompleteState();
        }

        SetProgressQuantity();
    }

    /// <summary>The level's requirements met over those it asks, all of them once the level is done or claimed.</summary>
    public void SetProgressQuantity()
    {
        if (progressQuantity == null)
        {
            return;
        }

        var requirements = LevelMold()?.requirements ?? [];
        int total = requirements.Length;
        int met = state is ObjectiveState.Claimed or ObjectiveState.Complete ? total : requirements.Count(r => r != null && r.CheckRequirementMet());
        progressQuantity.Text = met.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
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

    // No guide to an objective's place is built yet: the go-to button does nothing.
    public override void OnGoToClick()
    {
    }

    /// <summary>Collects the level; once the task starts the row looks claimed and goes to the bottom of its list.</summary>
    public override void OnClaimClick()
    {
        if (objective?.Subtype is not { } subtype || !new ObjectiveCollectTaskZorvik(subtype, targetLevel).Execute())
        {
            return;
        }

        SetClaimedState();
        SetProgressQuantity();
        Transform.SetAsLastSibling();
    }

    private ObjectiveLevelMold? LevelMold() => MoldManager.Get()?.GetMold<ObjectiveMold>(objective?.Subtype)?.GetLevelAt(targetLevel);
}
