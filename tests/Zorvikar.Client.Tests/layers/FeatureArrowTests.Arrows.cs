namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    // Each arrow between two features with the number of the calling feature's files that name the other. The list is
    // empty: a feature reaches another through a contract below the features that the other serves.
    private static readonly Dictionary<string, int> Listed = new(StringComparer.Ordinal);
}
