using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;

namespace Zorvikar.Client.Ui.Presentation.Marches;

/// <summary>The research behind a hunt level.</summary>
public class MarchValidationUtils
{
    public const string HuntResearchPrefix = "champion_combat_";

    /// <summary>The research of that hunt level: level 1 reads "champion_combat_0"; none when the documents lack it.</summary>
    public static ResearchMold? GetResearchMold(int huntLevel) =>
        MoldManager.Get()?.GetMold<ResearchMold>(HuntResearchPrefix + (huntLevel - 1).ToString(CultureInfo.InvariantCulture));
}
