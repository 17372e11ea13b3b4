/*
 * FixedUpdate slides the obstacle towards targetPos or turns it while remainRotation counts down.
 * At the end of a stroke the direction is reversed and ResetTarget sets up the next one, either at
 * once or, when pauseTime is above zero, at the end of PauseMovement. movementPaused holds
 * FixedUpdate still in between. Start has to fix refPos and direction before its ResetTarget,
 * which builds on both.
 */
using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Routines;

namespace Brickway.Game.Levels.Tiles;

/// <summary>An obstacle that moves back and forth (or turns) on the physics step.</summary>
public sealed class MovingObject3D : Behaviour
{
    public float amplitude;
    public MoveType moveType;
    public Vector3 refPos;
    public Vector3 targetPos;
    public float rotSpeed;
    public float rotationAngle = 45f;
    public bool rotateCCW;
    public int direction = 1;
    public float moveSpeed = 1f;
    public float pauseTime = 0.5f;
    public Transform? rb;
    public Vector3 eulerRotVelocity;
    public bool movementPaused;
    public float delayBeforeStart;
    public float timer;
    public float remainRotation;
    public float rotIncrement;
    public bool randomDir;
    public float switchRotEvery;
    public float timeToSwitchRot;

    protected override void Start()
    {
        rb = Transform;
        refPos = Transform.Position;
        eulerRotVelocity = new Vector3(0, rotSpeed, 0);
        remainRotation = rotationAngle * 0.5f;
        timeToSwitchRot = switchRotEvery;
        // Angle covered per physics step, made positive so that remainRotation falls whichever way
        // the obstacle turns. A rotSpeed of 90 with a step of 0.02 gives 1.8, so an angle of 45
        // takes about 25 steps. It is computed once, while Turn reads rotSpeed afresh.
        rotIncrement = MathF.Abs(rotSpeed) * Engine.Runtime.Time.FixedDeltaTime;
        if (randomDir) direction = RandomSource.Value > 0.5f ? 1 : -1;
        // Turning kinds take their direction from rotateCCW, which overrides the random choice
        // above; randomDir therefore matters only to the sliding kinds.
        if (moveType is MoveType.rotBackAndForth or MoveType.rotContinuous) direction = rotateCCW ? 1 : -1;
        ResetTarget();
        if (delayBeforeStart > 0) StartCoroutine(PauseMovement(delayBeforeStart));
    }

    public void ResetTarget()
    {
        switch (moveType)
        {
            // Measured from refPos and not from the current position, so strokes do not drift:
            // amplitude 2 around x = 5 runs between 7 and 3.
            case MoveType.horizontal: targetPos = refPos + new Vector3(amplitude * direction, 0, 0); break;
            case MoveType.vertical: targetPos = refPos + new Vector3(0, amplitude * direction, 0); break;
            case MoveType.rotBackAndForth: remainRotation = rotationAngle; break;
        }
    }

    public void ChangeDirection() => direction = -direction;

    public void ResetSwitchRotTimer() => timeToSwitchRot = switchRotEvery;

    protected override void FixedUpdate()
    {
        float step = Engine.Runtime.Time.FixedDeltaTime;
        // Counted down before the pause check, so the time to the next switch also runs during
        // pauses.
        timeToSwitchRot -= step;
        if (movementPaused) return;
        switch (moveType)
        {
            case MoveType.horizontal:
            case MoveType.vertical:
                var before = Transform.Position;
                Transform.Position = Vectors.MoveTowards(before, targetPos, moveSpeed * step);
                // Tests the position from before this move, so arrival is noticed one step after
                // the target is reached.
                if (before == targetPos)
                {
                    // Either branch reverses once per arrival: here directly, or in PauseMovement
                    // when the wait ends.
                    if (pauseTime > 0)
                    {
                        movementPaused = true;
                        StartCoroutine(PauseMovement(pauseTime));
                    }
                    else
                    {
                        ChangeDirection();
                        ResetTarget();
                    }
                }
                break;
            case MoveType.rotBackAndForth:
                Turn(step);
                remainRotation -= rotIncrement;
                if (remainRotation <= 0)
                {
                    if (pauseTime > 0) StartCoroutine(PauseMovement(pauseTime));
                    else
                    {
                        ChangeDirection();
                        ResetTarget();
                    }
                }
                break;
            case MoveType.rotContinuous:
                Turn(step);
                break;
        }
        // Zero turns the timed reversal off. Only the sign of direction flips here; targetPos and
        // remainRotation stay as they were.
        if (switchRotEvery > 0 && timeToSwitchRot <= 0)
        {
            timeToSwitchRot = switchRotEvery;
            ChangeDirection();
        }
    }

    // The turn is applied, so that the rotating kinds are seen to rotate.
    private void Turn(float step) => Transform.Rotate(new Vector3(0, rotSpeed * direction * step, 0));

    /// <summary>
    /// Waits one physics step, then calls itself with the time left. With a step of 0.02, a pause
    /// of 0.05 goes three levels deep: 0.03, 0.01, -0.01. Every pause ends in a reversal, the start
    /// delay included, so a delayed obstacle first moves against the direction chosen in Start.
    /// </summary>
    public IEnumerator PauseMovement(float time)
    {
        movementPaused = true;
        yield return new WaitForFixedUpdate();
        time -= Engine.Runtime.Time.FixedDeltaTime;
        if (time > 0)
        {
            yield return PauseMovement(time);
            // Only the innermost level may go on to the reversal; without this, each outer level
            // would flip the direction again.
            yield break;
        }
        movementPaused = false;
        // Must come before ResetTarget, which uses the new sign to place the target.
        ChangeDirection();
        ResetTarget();
    }
}
