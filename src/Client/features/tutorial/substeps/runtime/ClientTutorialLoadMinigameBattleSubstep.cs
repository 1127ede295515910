/*
 * Holds the plain settings of a tutorial battle, while the class's other part resolves the chapter
 * and carriers; the mission index returned here is the same one GetCarriers uses to find its
 * mission.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

/// <summary>The runtime "load_battle" substep: the values its action reads.</summary>
public partial class ClientTutorialLoadMinigameBattleSubstep : ClientTutorialTypedSubstep<LoadTutorialMinigameBattleSubstepClient>
{
    public ClientTutorialLoadMinigameBattleSubstep(LoadTutorialMinigameBattleSubstepClient clientData)
        : base(clientData)
    {
    }

    public int GetMissionIndex() => data.missionIndex;

    public bool EnableSecondaryAbilities() => data.enableSecondaryAbilities;

    public bool EnableHudButtons() => data.enableHudButtons;
}
