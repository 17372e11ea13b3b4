/*
 * Selects a GuideCanvas hint; its methods treat any value but OnBridge as Back.
 */
namespace Brickway.Game.UI;

public enum GuideTypes
{
    OnBridge = 0,
    Back = 1,
}
