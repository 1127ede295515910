namespace Zorvikar.LocalServer.Tests;

/// <summary>The folders of the repository the tests run from, for tests that read its sources.</summary>
internal static class RepositoryFolder
{
    /// <summary>The folder holding Zorvikar.sln, found above the test's output folder.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorvikar.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The repository root (Zorvikar.sln) is not above " + AppContext.BaseDirectory);
    }
}
