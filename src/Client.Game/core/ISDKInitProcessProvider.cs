namespace Zorvikar.Client.Core;

public interface ISDKInitProcessProvider
{
    /// <summary>A new list of the registered steps on every call; null when none are registered.</summary>
    List<ISDKInitProcess>? GetSDKInitProcesses();
}
