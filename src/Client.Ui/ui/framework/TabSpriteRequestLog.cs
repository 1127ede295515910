using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The one message both tab sprite requests log when their sprites could not be had.</summary>
internal static class TabSpriteRequestLog
{
    public static void Failed(string? error) => LogUtils.LogError("Failed to request TabSpriteBlock [error=" + error + "]");
}
