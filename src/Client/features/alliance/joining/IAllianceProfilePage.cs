using Zorvikar.Client.Features.Alliance.Window;

namespace Zorvikar.Client.Features.Alliance.Joining;

/// <summary>A tab page of another alliance's profile: it is told the alliance by uid and fetches it through the window's details component.</summary>
public interface IAllianceProfilePage
{
    void Init(AllianceDetailsRequestComponent? details, long uid);
}
