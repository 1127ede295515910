namespace Zorvikar.App;

/// <summary>The check, at start, that the persistent data folder can be created and written.</summary>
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
}
