namespace Zorvikar.Client.Features.Graphics.Audio;

public sealed partial class SoundManager
{
    private AmbienceData? ambienceData;
    private bool ambienceNight;

    /// <summary>The ambience of the active day-cycle preset.</summary>
    public AmbienceData? CurrentAmbience => ambienceData;

    public bool IsAmbienceNight => ambienceNight;

    public void SetAmbienceAudio(AmbienceData data, bool instant) => ambienceData = data;

    public void OnNightToggled(bool isNight, bool instant) => ambienceNight = isNight;
}
