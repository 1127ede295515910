using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A challenge's card in the challenge carousel.</summary>
public sealed class ChallengeCarouselCardComponent : Component
{
    public Challenge? challenge { get; set; }
}
