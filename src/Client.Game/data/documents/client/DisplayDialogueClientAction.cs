using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Shows one line of dialogue: the panel style, who speaks, on which side, and the line.</summary>
public class DisplayDialogueClientAction : ClientActionClient
{
    public const string Subtype = "display_dialogue";

    public string? style;

    public string? character;

    public string? character_type;

    /// <summary>"None", "Left" or "Right", as the handler reads it (exact case).</summary>
    public string? position;

    public TranslateEntryContainerClient? dialogue;

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "style":
                style = value.ReadString();
                break;
            case "character":
                character = value.ReadString();
                break;
            case "character_type":
                character_type = value.ReadString();
                break;
            case "position":
                position = value.ReadString();
                break;
            case "dialogue":
                dialogue = value.ParseBaseObject<TranslateEntryContainerClient>(moldManager, isMold);
                break;
        }
    }

    public override DisplayDialogueClientAction CloneNew() => new();
}
