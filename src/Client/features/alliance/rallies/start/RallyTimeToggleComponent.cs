using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Rallies.Start;

/// <summary>Marks a gathering-time toggle with the briefing length it stands for.</summary>
public sealed class RallyTimeToggleComponent : Component
{
    public BriefingDuration duration { get; private set; }

    public void SetDuration(BriefingDuration value) => duration = value;
}
