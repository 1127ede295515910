namespace Zorvikar.Client.Core;

public interface IPlatformProviderInformation
{
    IReadOnlyList<IPlatformProvider> GetPlatformProviders();
}
