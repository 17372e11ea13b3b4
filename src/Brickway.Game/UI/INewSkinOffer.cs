namespace Brickway.Game.UI;

/// <summary>
/// The skin offer after a won level, as the panel manager sees it. Closing it, or finding no skin to offer, must
/// start the next level (<c>GameManager.Coroutine_GoToNextLevel</c>).
/// </summary>
public interface INewSkinOffer
{
    void OpenPanel();
}
