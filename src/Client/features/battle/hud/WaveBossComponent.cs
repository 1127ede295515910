using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>A boss wave's badge: a mark of its own in place of a number.</summary>
public sealed class WaveBossComponent : AbstractWaveComponent
{
    public const string BossMark = "!";

    public static readonly Blueprint<WaveBossComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Wave Boss Component",
        root => Build<WaveBossComponent>(root, HudParts.Theme.Palette.Error, BossMark));
}
