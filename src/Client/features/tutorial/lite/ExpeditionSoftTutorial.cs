using Zorvikar.Client.Data.Model.Caches;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Leads the player to the start of one expedition mission: the HUD's campaign button, the race's tab, the chapter,
/// the mission on the chapter's map, the popup's continue button and the briefing's start button. The target is a
/// "player" requirement's target subtype (battle_chapter_&lt;chapter&gt;_&lt;mission&gt;_&lt;kind&gt;).
/// </summary>
public class ExpeditionSoftTutorial(string? expeditionSubtype, PriorityObjective? objective) : SoftTutorialAction
{
    public enum State
    {
        OpenExpeditionPanel = 0,
        SelectExpeditonTab = 1,
        SelectChapter = 2,
        SelectExpedition = 3,
        SelectContinueExpeditionButton = 4,
        SelectStartButton = 5,
    }

    public string? expeditionSubtype { get; } = expeditionSubtype;

    /// <summary>The objective whose go-to started the guide; kept, not used by the steps.</summary>
    public PriorityObjective? objective { get; } = objective;

    public State state => (State)stateIndex;

    public override bool IsDuplicate(LiteAction other) =>
        other is ExpeditionSoftTutorial expedition ? string.Equals(expedition.expeditionSubtype, expeditionSubtype, StringComparison.Ordinal) : ReferenceEquals(other, this);

    protected override SoftAction? CreateStep(int state) => (State)state switch
    {
        State.OpenExpeditionPanel => new OpenExpeditionPanelSoftAction(this),
        State.SelectExpeditonTab => new SelectExpeditionTabSoftAction(this, expeditionSubtype),
        State.SelectChapter => new SelectChapterSoftAction(this, expeditionSubtype),
        State.SelectExpedition => new SelectMissionSoftAction(this, expeditionSubtype),
        State.SelectContinueExpeditionButton => new SelectContinueExpeditionButtonSoftAction(this, expeditionSubtype),
        State.SelectStartButton => new SelectStartButtonSoftAction(this, expeditionSubtype),
        _ => null,
    };
}
