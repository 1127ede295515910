using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>
/// A status effect placed on a battle actor; the subtype names the effect. The carrier battle makes these in
/// code; a battle log read back carries them under the keys of the runtime effect.
/// </summary>
public class StatusEffectMold : JsonGameMold
{
    /// <summary>The actor that caused the effect.</summary>
    public long source_actor_id;

    public string? source_actor_subtype;

    /// <summary>The ability or effect that caused it.</summary>
    public string? source_subtype;

    public double modifier;

    public int duration;

    /// <summary>What is left of the duration.</summary>
    public int remaining_duration;

    public double value;

    public StatusEffectMold()
        : base("status_effect")
    {
    }

    /// <summary>The record's keys as a battle log written by the battle and read back from the server carries them.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "effectSourceActorID":
                source_actor_id = value.ReadInt64();
                break;
            case "effectSourceActorSubtype":
                source_actor_subtype = value.ReadString();
                break;
            case "effectSourceSubtype":
                source_subtype = value.ReadString();
                break;
            case "effectModifier":
                modifier = value.ReadDouble();
                break;
            case "effectDuration":
                duration = value.ReadInt32();
                break;
            case "remainingDuration":
                remaining_duration = value.ReadInt32();
                break;
            case "effectValue":
                this.value = value.ReadDouble();
                break;
        }
    }

    public override StatusEffectMold CloneNew() => new();
}
