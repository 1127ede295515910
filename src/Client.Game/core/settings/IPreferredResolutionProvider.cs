using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Core.Settings;

/// <summary>Whoever knows which resolutions a new installation should prefer (the graphics manager).</summary>
public interface IPreferredResolutionProvider
{
    /// <summary>The preferred resolutions the filter accepts; null or empty when there are none.</summary>
    IReadOnlyList<Resolution>? GetPreferredResolutions(ResolutionCheck resolutionCheck);
}
