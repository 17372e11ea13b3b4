using Brickway.Engine.Audio;

namespace Brickway.Game.Scene.Hero;

/// <summary>
/// The hero's sounds, made once per process. A bright blip for a brick (its pitch rises with the stack), a low pop
/// for a brick dropped in a hole, a coin chime for coins and for a cleared piece, a falling tone for falls and
/// climbs, and the confetti crackle.
/// </summary>
public static class HeroSounds
{
    private static readonly Lazy<AudioClip> blip = new(ClipSynth.Blip);
    private static readonly Lazy<AudioClip> pop = new(ClipSynth.Pop);
    private static readonly Lazy<AudioClip> coin = new(ClipSynth.Coin);
    private static readonly Lazy<AudioClip> fall = new(ClipSynth.Fall);
    private static readonly Lazy<AudioClip> confetti = new(ClipSynth.Confetti);

    public static AudioClip GetPuck => blip.Value;
    public static AudioClip GetCoin => coin.Value;
    public static AudioClip RemovePuck => pop.Value;
    public static AudioClip Clear => coin.Value;
    public static AudioClip Fall => fall.Value;
    public static AudioClip ConfettiBurst => confetti.Value;
    public static AudioClip Bump => pop.Value;
}
