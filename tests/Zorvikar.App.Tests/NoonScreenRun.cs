using Zorvikar.Engine.Testing;

namespace Zorvikar.App.Tests;

/// <summary>
/// A screen test's own folder under the temporary directory, deleted with it, with a data folder whose preferences fix
/// the day cycle at 12:00 and turn the weather off, so that the light does not follow the clock of the run; and the
/// check of a screenshot against its reference image.
/// </summary>
internal sealed class NoonScreenRun : IDisposable
{
    private const string NoonPreferences = """{"Graphics.DayCycleMode": {"int": 3}, "Graphics.DayCycleProgress": {"int": 720}, "Graphics.WeatherEffects": {"int": 0}}""";

    public NoonScreenRun(string name)
    {
        Folder = Path.Combine(Path.GetTempPath(), "zorvikar-" + name + "-" + Guid.NewGuid().ToString("N"));
    }

    public string Folder { get; }

    public string Data => Path.Combine(Folder, "data");

    /// <summary>Writes the data folder with its noon preferences.</summary>
    public async Task WriteNoonDataAsync()
    {
        Directory.CreateDirectory(Data);
        await File.WriteAllTextAsync(Path.Combine(Data, "preferences.json"), NoonPreferences);
    }

    public string FileIn(string name) => Path.Combine(Folder, name);

    /// <summary>
    /// The screenshot matches the reference image at <paramref name="referenceFile"/>: the same size, a mean channel
    /// difference below <paramref name="meanLimit"/> (1 unless given) and fewer than <paramref name="differingShare"/> of its pixels off. With
    /// <paramref name="updateVariable"/> set to 1 the screenshot replaces the reference first.
    /// </summary>
    public static void AssertMatchesReference(string shot, string referenceFile, string updateVariable, double differingShare, double meanLimit = 1.0)
    {
        string reference = ScreenImages.ReferencePath(referenceFile);
        if (Environment.GetEnvironmentVariable(updateVariable) == "1")
        {
            File.Copy(shot, reference, overwrite: true);
        }

        var (expected, actual, mean, differing) = ScreenImages.Compare(reference, shot);
        Assert.Equal(expected, actual);
        Assert.True(mean < meanLimit && differing < differingShare, $"the screen differs from {reference}: mean channel difference {mean:0.00}, {differing:P2} of pixels off");
    }

    /// <summary>
    /// Draws the test assembly's screen on the noon data (its option, the kind when given, then the screenshot's file
    /// and the data folder) as the assembly run as a program would (<see cref="ScreenHosts"/>) and checks the screen it wrote against tests/Screenshots/NAME.png as
    /// <see cref="AssertMatchesReference"/> does.
    /// </summary>
    public async Task AssertProgramShowsReferenceAsync(string name, string option, string? kind, string updateVariable, double differingShare, double meanLimit)
    {
        await WriteNoonDataAsync();
        string shot = FileIn(name + ".png");
        string[] args = kind == null ? [option, shot, Data] : [option, kind, shot, Data];

        var (exitCode, _, error) = await ScreenHosts.DrawAsync(args, "The " + option + " program did not end");

        Assert.True(exitCode == 0, $"exit code {exitCode}: {error}");
        AssertMatchesReference(shot, "tests/Screenshots/" + name + ".png", updateVariable, differingShare, meanLimit);
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
