using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Ui.Presentation.Utils;

public static class OverwriteUtils
{
    /// <summary>Whether the overwrite belongs to a live event: its tag names one.</summary>
    public static bool IsCustomEventOverwrite(Overwrite? overwrite) => overwrite?.Tag?.Contains("event_", StringComparison.Ordinal) == true;
}
