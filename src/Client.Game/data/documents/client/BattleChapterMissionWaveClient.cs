namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The scripted actions run when a wave of a mission starts and when it ends.</summary>
public class BattleChapterMissionWaveClient : ClientGameMold
{
    /// <summary>Actions in order; a place is empty where the list held something that made no action.</summary>
    public ClientActionClient?[]? start_actions;

    public ClientActionClient?[]? end_actions;

    public BattleChapterMissionWaveClient()
        : base("battle_chapter_mission_wave")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "start_actions":
                start_actions = value.ParseClientObjectArray<ClientActionClient>(moldManager, ClientActionFactory.Instance, isMold);
                break;
            case "end_actions":
                end_actions = value.ParseClientObjectArray<ClientActionClient>(moldManager, ClientActionFactory.Instance, isMold);
                break;
        }
    }

    public override BattleChapterMissionWaveClient CloneNew() => new();
}
