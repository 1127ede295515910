/*
 * Document positions match these names exactly, case included; others become None.
 */
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

public enum DialogueCharacterPosition
{
    None = 0,
    Left = 1,
    Right = 2,
}
