using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Campaign.Objectives;

/// <summary>
/// The daily-trial list: the player's trials grouped into chains (one kind of action, rising targets), one row per
/// chain on its first trial not claimed, done rows first; the chain that counts claimed trials goes to the header.
/// </summary>
public partial class ObjectiveDailyTrialContainer : ZorvikContentSubComponent
{
    private readonly List<TrialComponent> rows = [];

    public DailyTrialHeaderComponent? header { get; set; }

    public Blueprint<TrialComponent>? trialComponent { get; set; }

    public RectTransform? trialsTransform { get; set; }

    /// <summary>The rows of the last <see cref="Init"/>, in the order they were made.</summary>
    public IReadOnlyList<TrialComponent> Rows => rows;

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        foreach (TrialComponent old in rows)
        {
            EngineUtils.SafeDestroy(old.SceneObject);
        }

        rows.Clear();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        List<List<Trial>> chains = GroupChains(player.GetDailyTrials());
        List<Trial> claimTrials = chains.Find(chain => chain[0].Source == TrialSource.ClaimTrials) ?? [];
        header?.Init(panelContext, claimTrials);
        if (trialComponent == null || trialsTransform == null)
        {
            return;
        }

        // Done chains first, then those still to do, claimed ones last (a claimed row sinks itself).
        foreach (List<Trial> chain in chains.Where(chain => !ReferenceEquals(chain, claimTrials)).OrderBy(Rank))
        {
            TrialComponent row = trialComponent.Instantiate(trialsTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetContext(panelContext);
            row.NextTrialIncomplete += MoveBelowCompleteRows;
            row.Init(chain, chain.FindIndex(trial => !trial.Claimed) is var index and >= 0 ? index : chain.Count);
            rows.Add(row);
        }
    }

    /// <summary>
    /// Trials of one source, race and target subtype make a chain, smallest target first; alliance trials are the
    /// alliance's and stay out.
    /// </summary>
    public static List<List<Trial>> GroupChains(IEnumerable<Trial> trials)
    {
        var chains = new List<List<Trial>>();
        foreach (Trial trial in trials)
        {
            // A hidden trial shows only once it is complete.
            if (trial.Alliance || (trial.GetClientMold<TrialClient>()?.hidden == true && !trial.IsComplete()))
            {
                continue;
            }

            List<Trial>? chain = chains.Find(c => c[0].Source == trial.Source && c[0].TargetRace == trial.TargetRace && c[0].TargetSubtype == trial.TargetSubtype);
            if (chain == null)
            {
                chains.Add(chain = []);
            }

            chain.Add(trial);
        }

        foreach (List<Trial> chain in chains)
        {
            chain.Sort(DailyTrialHeaderComponent.SortTrialsByProgress);
        }

        return chains;
    }

    /// <summary>The first chest's node, for the tutorial to point at; none without a header or chests.</summary>
    public SceneObject? GetFirstTrialChest() => header?.GetFirstTrialChest();

    private static int Rank(List<Trial> chain) => chain.Find(trial => !trial.Claimed) switch
    {
        null => 2,
        { } trial when trial.IsComplete() => 0,
        _ => 1,
    };

    // A row that moved on to a trial still to do goes below the rows whose trial is done.
    private void MoveBelowCompleteRows(TrialComponent row)
    {
        int complete = rows.Count(other => !ReferenceEquals(other, row) && other.state == ObjectiveState.Complete);
        row.Transform.SiblingIndex = complete;
    }
}
