using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Features.Tutorial.Substeps.Runtime;

public partial class ClientTutorialOpenMarchPanelSubstep
{
    /// <summary>The intent the data names (a member's name in its exact case, or its number); the first intent otherwise.</summary>
    public MarchIntent GetIntent() =>
        Enum.TryParse(data.march_intent, false, out MarchIntent intent) ? intent : default;
}
