namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>A page of the rally contents that redraws itself from its rally.</summary>
public interface IRallyContentState
{
    void Refresh();
}
