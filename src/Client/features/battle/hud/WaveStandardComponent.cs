using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>An ordinary wave's badge, showing the wave's number.</summary>
public sealed class WaveStandardComponent : AbstractWaveComponent
{
    public static readonly Blueprint<WaveStandardComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Wave Standard Component",
        root => Build<WaveStandardComponent>(root, HudParts.Theme.Palette.Neutral, string.Empty));

    /// <summary>The wave's 1-based number.</summary>
    public int waveNumber { get; private set; }

    public void Init(int number)
    {
        // A badge kept for the same wave of the next battle already reads its number.
        if (number == waveNumber)
        {
            return;
        }

        waveNumber = number;
        if (waveText is not null)
        {
            waveText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
