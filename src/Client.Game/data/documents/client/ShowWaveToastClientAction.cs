using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Shows the battle's next wave toast: its style, how long it stays and its text.</summary>
public class ShowWaveToastClientAction : ClientActionClient
{
    public const string Subtype = "show_wave_toast";

    public string? style;

    /// <summary>Seconds the toast stays; -1 when the document's value is not a number.</summary>
    public double duration;

    public TranslateEntryContainerClient? text;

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
            case "duration":
                duration = value.GetDouble();
                break;
            case "text":
                text = value.ParseBaseObject<TranslateEntryContainerClient>(moldManager, isMold);
                break;
        }
    }

    public override ShowWaveToastClientAction CloneNew() => new();
}
