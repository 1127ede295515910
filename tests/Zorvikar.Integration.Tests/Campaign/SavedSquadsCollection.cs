namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The campaign tests that save squads run one after another: the saved squads file is found through the running
/// program's data folder, which programs started side by side in one test process do not keep apart.
/// </summary>
[CollectionDefinition(Name)]
public sealed class SavedSquadsCollection
{
    public const string Name = "saved squads";
}
