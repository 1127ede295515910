using Zorvikar.Client.Core.Loading.Processes;

namespace Zorvikar.App;

/// <summary>The check, at start, that the persistent data folder can be created and written, and its clearing of what a kill left.</summary>
internal static class DataFolder
{
    /// <summary>Null when the folder exists (or was created) and takes a file; otherwise the reason it cannot be used.</summary>
    public static string? Problem(string folder)
    {
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Removes the temporary files that a write interrupted by a kill leaves beside the data files and in the
    /// download staging folder. Every writer of the folder writes a temporary file and moves it over its target,
    /// so at start, before anything writes, no temporary file is anyone's. One that cannot be removed is left:
    /// nothing reads it.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        foreach (string place in new[] { folder, Path.Combine(folder, UpdateProcess.StagingFolderName) })
        {
            if (!Directory.Exists(place))
            {
                continue;
            }

            foreach (string leftover in Directory.EnumerateFiles(place, "*.tmp"))
            {
                try
                {
                    File.Delete(leftover);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left where it is: nothing reads a temporary file, and the next start tries again.
                }
            }
        }
    }
}
