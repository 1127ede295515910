using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The mission nodes of a chapter's map; selecting one opens its popup.</summary>
public class ExpeditionMissionSelectSubPanel : Component
{
    public int? selectedMission { get; private set; }

    public virtual void OnMissionSelected(int index) => selectedMission = index;
}
