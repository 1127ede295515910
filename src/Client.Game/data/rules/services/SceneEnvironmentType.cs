namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The 3D backdrops that show an unlock.</summary>
public enum SceneEnvironmentType
{
    Unknown = 0,
    PellanUnlock = 1,
    ZuvoravUnlock = 2,
    DefencesUnlock = 3,
    UnitUnlock = 4,
}
