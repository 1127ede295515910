/*
 * Phases of QuillithAmbient: Spawn until Start runs, then Idle and Flying alternate.
 */
namespace Zorvikar.Client.Features.City.Characters.Specials;

public enum QuillithState
{
    Spawn = 0,
    Idle = 1,
    Flying = 2,
}
