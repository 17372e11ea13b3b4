using Brickway.Engine.Audio;
using Brickway.Game.Scene.Sounds;

namespace Brickway.Game.Scene.Hero;

/// <summary>
/// The hero's sounds: a woody tok for a brick (its pitch rises with the stack), bells for a coin, a low thup for a
/// brick laid in a hole, a rising chime for a cleared piece, a soft thump for falls and climbs, the confetti burst,
/// and a knock for the bumps.
/// </summary>
public static class HeroSounds
{
    public static AudioClip GetPuck => GameSounds.Shared.GetPuck;
    public static AudioClip GetCoin => GameSounds.Shared.GetCoin;
    public static AudioClip RemovePuck => GameSounds.Shared.RemovePuck;
    public static AudioClip Clear => GameSounds.Shared.Clear;
    public static AudioClip Fall => GameSounds.Shared.Fall;
    public static AudioClip ConfettiBurst => GameSounds.Shared.ConfettiBurst;
    public static AudioClip Bump => GameSounds.Shared.Bump;
}
