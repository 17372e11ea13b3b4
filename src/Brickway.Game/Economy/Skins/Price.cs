using Brickway.Engine.Core;

namespace Brickway.Game.Economy.Skins;

/// <summary>On a store button: coins for a coin skin, videos for a video or gauge skin.</summary>
public sealed class Price : Component
{
    public int price;
}
