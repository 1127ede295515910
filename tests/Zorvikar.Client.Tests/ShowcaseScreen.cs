using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests;

/// <summary>
/// Runs a showcase of the test assembly under a virtual screen and compares what it drew with its reference image;
/// with the update variable set to 1 the reference is replaced by the screen as drawn now (after looking at it).
/// </summary>
public static class ShowcaseScreen
{
    public static Task AssertLooksLikeReferenceAsync(string option, (int Width, int Height) size, string referenceFile, string updateVariable, string name,
        params string[] extraArguments) => AssertLooksLikeReferenceAsync(option, size, referenceFile, updateVariable, name, null, extraArguments);

    /// <summary>As above; <paramref name="probe"/> is given the drawn screen's file first, to check what it shows.</summary>
    public static async Task AssertLooksLikeReferenceAsync(string option, (int Width, int Height) size, string referenceFile, string updateVariable, string name,
        Action<string>? probe, params string[] extraArguments)
    {
        if (ProgramProcess.FindOnPath("xvfb-run") is null)
        {
            // Without a virtual screen no window can open here; .ci/run installs xvfb.
            return;
        }

        string actualPath = Path.Combine(Path.GetTempPath(), $"{Path.GetFileNameWithoutExtension(referenceFile)}-{Guid.NewGuid():N}.png");
        var (exitCode, _, error) = await ShowcaseHosts.DrawAsync(size, [option, actualPath, .. extraArguments], $"The {name} showcase did not finish");
        Assert.True(exitCode == 0, $"the {name} showcase failed ({exitCode}): {error}");

        probe?.Invoke(actualPath);
        string referencePath = ScreenImages.ReferencePath(referenceFile);
        if (Environment.GetEnvironmentVariable(updateVariable) == "1")
        {
            File.Copy(actualPath, referencePath, overwrite: true);
        }

        var (expected, actual, mean, share) = ScreenImages.Compare(referencePath, actualPath);
        Assert.Equal(expected, actual);
        Assert.True(mean < 1.0 && share < 0.0002, $"the screen differs from {referencePath}: mean channel difference {mean:0.00}, {share:P2} of pixels off; see {actualPath}");
        File.Delete(actualPath);
    }
}
