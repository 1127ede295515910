using Zorvikar.Client.Core;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>Whether the running build talks to a development server, where the tutorial logs what it runs.</summary>
internal static class TutorialEnvironment
{
    public static bool IsDevelopment() =>
        GameClient.GetManager()?.GetGameInformationProvider()?.GetServerEnvironment().IsDevEnvironment() == true;
}
