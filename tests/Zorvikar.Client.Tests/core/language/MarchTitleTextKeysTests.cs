using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Marches;

namespace Zorvikar.Client.Tests.Core.Language;

/// <summary>
/// A selected march's title on the world map, read in each language the bundled server ships: the first-time
/// tutorial's march on the comms tower is a rescue, and its title says so instead of showing its key.
/// </summary>
public sealed class MarchTitleTextKeysTests
{
    [Theory]
    [InlineData("en-US_client.json", MarchIntent.Collect, "Rescue")]
    [InlineData("de-DE_client.json", MarchIntent.Collect, "Rettung")]
    [InlineData("en-US_client.json", MarchIntent.Reinforce, "Reinforce")]
    public void EachLanguageNamesTheMarchsIntent(string file, MarchIntent intent, string title)
    {
        var language = new LanguageFile();
        LanguageFileParser.ParseFile(language, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", file)));
        LanguageContext.Instance.SetLanguageFile(language, LanguageFileType.Client);

        Assert.Equal(title, MarchLocalization.GetMarchIntentTitle(intent, null));
    }
}
