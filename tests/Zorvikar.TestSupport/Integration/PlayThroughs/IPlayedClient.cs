using Zorvikar.Engine.Testing;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>A client that a player's hand plays: its engine, the game time a frame covers, the errors it logged, and its frames.</summary>
public interface IPlayedClient
{
    TestEngine Engine { get; }

    double FrameSeconds { get; }

    IEnumerable<string> Errors { get; }

    void StepFrames(int frames);
}
