/*
 * Carries the data of a "play_animation" client action, filled key by key through OnParseKey.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Plays a scripted animation of the tutorial battle by its name.</summary>
public class PlayAnimationClientAction : ClientActionClient
{
    public const string Subtype = "play_animation";

    public string? animation_name;

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            // The name field is inherited, and this override doesn't call the base method, so this
            // case is what stores it.
            case "name":
                name = value.ReadString();
                break;
            case "animation_name":
                animation_name = value.ReadString();
                break;
        }
    }

    public override PlayAnimationClientAction CloneNew() => new();
}
