namespace Zorvikar.Client.Core;

/// <summary>The start-up step of one outside service, run during loading.</summary>
public interface ISDKInitProcess
{
    void Abort();
}
