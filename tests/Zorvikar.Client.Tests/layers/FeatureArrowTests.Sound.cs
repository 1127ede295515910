using System.Text.RegularExpressions;

namespace Zorvikar.Client.Tests.Layers;

public sealed partial class FeatureArrowTests
{
    /// <summary>The graphics feature's audio namespace: the managers, sources and clip sets that play the game's sounds.</summary>
    private const string AudioNamespace = "Zorvikar.Client.Features.Graphics.Audio";

    // The features play sound through the sound contract below them, which the graphics feature serves; one that
    // names the audio types reaches past the contract into the graphics feature and ties the two together again.
    [Fact]
    public void NoFeatureButGraphicsNamesTheAudioTypes()
    {
        string[] audioTypes = [.. ClientProjects.Types()
            .Where(type => !type.IsNested && (type.Namespace == AudioNamespace || type.Namespace?.StartsWith(AudioNamespace + ".", StringComparison.Ordinal) == true))
            .Select(type => type.Name.Split('`')[0])
            .Where(name => !name.Contains('<', StringComparison.Ordinal))
            .Distinct(StringComparer.Ordinal)];
        Assert.Contains("SoundManager", audioTypes);

        var naming = ClientProjects.SourceFiles()
            .Where(file => FeatureOf(file.Path) is { } feature && feature != "Graphics")
            .Select(file => (file.Path, Named: AudioNamed(File.ReadAllText(file.FullPath), audioTypes)))
            .Where(file => file.Named.Count > 0)
            .Select(file => file.Path + ": " + string.Join(", ", file.Named))
            .ToList();

        Assert.True(naming.Count == 0, "These features name the graphics feature's audio types; play the sound through ISoundService (and add to it what is missing):\n" + string.Join("\n", naming));
    }

    [Theory]
    [InlineData("SoundManager.Instance?.PlayButtonPrimary();", "SoundManager")]
    [InlineData("public WorldSoundData? clips; MusicManager music = null!;", "MusicManager")]
    [InlineData("using Zorvikar.Client.Features.Graphics.Audio;", "Graphics.Audio")]
    [InlineData("Graphics.Audio.SoundUtils.TempToggleGameAudio(false);", "Graphics.Audio, SoundUtils")]
    [InlineData("SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();", "")]
    public void TheAudioTypesAreFoundByTheirNamesAndNamespace(string text, string named)
    {
        Assert.Equal(named, string.Join(", ", AudioNamed(text, ["MusicManager", "SoundManager", "SoundService", "SoundUtils"])));
    }

    /// <summary>The audio namespace, when the text names it, and the audio types it names, each once.</summary>
    private static SortedSet<string> AudioNamed(string text, IReadOnlyCollection<string> audioTypes)
    {
        var named = new SortedSet<string>(StringComparer.Ordinal);
        if (AudioNamespaceUse().IsMatch(text))
        {
            named.Add("Graphics.Audio");
        }

        foreach (Match match in Word().Matches(text))
        {
            if (audioTypes.Contains(match.Value))
            {
                named.Add(match.Value);
            }
        }

        return named;
    }

    [GeneratedRegex(@"\bGraphics\s*\.\s*Audio\b")]
    private static partial Regex AudioNamespaceUse();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex Word();
}
