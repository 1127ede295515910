namespace Zorvikar.Client.Core.Settings;

/// <summary>Full preference keys read and written directly, outside the setting assets.</summary>
public static class SettingDefines
{
    public const string HideBlockedPlayersInChannelsKey = "Zorvikar.Chat.HideBlockedPlayersInChannels";
    public const string HideMarchWarningsKey = "Zorvikar.General.HideMarchWarning";
    public const string MarchGatherYieldGatherAll = "Zorvikar.General.GatherYieldGatherAll";
}
