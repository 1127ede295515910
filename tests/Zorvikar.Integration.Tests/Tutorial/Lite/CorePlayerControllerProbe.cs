/*
 * Gives tests the controller's current action, or null when it is no LiteAction.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Lite;

namespace Zorvikar.Integration.Tests.Tutorial.Lite;

internal static class CorePlayerControllerProbe
{
    public static LiteAction? InProgress => CorePlayerController.GetLiteActionInProgress() as LiteAction;
}
