using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;
using Brickway.Game.Economy;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

// The end of a level: the victory with its confetti, the defeat, the brick pay-out and the multiplier reading.
public sealed partial class Player
{
    private static readonly WaitForSeconds WaitPayOut = new(0.03f);
    private static readonly WaitForSeconds WaitOneSecond = new(1f);

    private GameManager? Flow => gameManager != null && !gameManager.IsDestroyed ? gameManager : GameManager.inst;

    public IEnumerator Victory(float time)
    {
        swipeAllow = false;
        yield return new WaitForSeconds(time);
        Celebrate();
        yield return WaitOneSecond;
        Flow?.Victory();
    }

    private void Celebrate()
    {
        var at = (modelPlayerForConfettis ?? GameObject).Transform.Position;
        confettis?.Instantiate(at, Quaternion.Identity);
        PlaySoundDefault(sound_ConfettiBurst, 1f);
    }

    public IEnumerator FinishVictoryAfterInterstitial()
    {
        yield return new WaitForSeconds(0.5f);
        Celebrate();
        yield return WaitOneSecond;
        Flow?.Victory();
    }

    public IEnumerator VictoryAfterSkip()
    {
        swipeAllow = false;
        Celebrate();
        yield return WaitOneSecond;
        World.FindObjectOfType<GameManager>()?.Victory();
    }

    public IEnumerator GameOver(float time)
    {
        yield return new WaitForSeconds(time);
        direction = Direction.Zero;
        Flow?.Defeat();
        PlaySoundDefault(sound_Fall, 1f);
    }

    /// <summary>Each brick still carried at a victory hole is one coin, paid 0.03 s apart; saved before the victory.</summary>
    public IEnumerator AnimationPuckFinish()
    {
        int n = stackedPucks.Count;
        var wallet = moneyManager ?? World.FindObjectOfType<Money>();
        for (int i = 0; i < n - 1; i++)
        {
            yield return WaitPayOut;
            var entry = stackedPucks[0];
            stackedPucks.RemoveAt(0);
            entry.SetActive(false);
            wallet?.AddMoneyDuringGame(1);
            TapticManager.LittleLight();
            SetUpPucksPosition();
            PlaySoundDefault(sound_RemovePuck, 0.5f + 0.1f * stackedPucks.Count);
        }
        (bigTreasure ?? World.FindObjectOfType<BigTreasure>())?.AnimationEnd();
        StartCoroutine(Victory(0.4f));
        camMover?.SetFollowing(false);
        Data.Data.instance?.SaveData();
    }

    /// <summary>The multiplier of the final room under the hero; kept when there is none.</summary>
    public void GetMultiplicator()
    {
        var p = Transform.Position;
        if (!Physics.Raycast(p + new Vector3(0f, 0.1f, 0f), -Vector3.UnitY, out var hit, 5f, layerWall)) return;
        var room = hit.Collider.GameObject.GetComponentInParent<FinalRoom>();
        if (room != null) multiplicatorVictory = room.multiplicateurFinalRoom;
    }

    /// <summary>For an animation event: hands the run back to the slide north unless it was the last step.</summary>
    public void SimulateSwipeForEndSequence(bool last)
    {
        isMovingToTarget = false;
        if (last) return;
        swipeAllow = true;
        GoNorth(false);
        swipeAllow = false;
    }
}
