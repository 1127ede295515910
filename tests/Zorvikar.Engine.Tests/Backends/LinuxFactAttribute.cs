namespace Zorvikar.Engine.Tests.Backends;

/// <summary>A test of what is read on Linux only; skipped elsewhere with the reason.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "The window layer's symbol table is read on Linux only.";
        }
    }
}
