/*
 * The hero's exit from the trigger starts Rise, which runs one whole cycle: wait, jump up, become
 * a wall, sink, return to rest. The block's heights are all measured from refposition, read at
 * start. Layer and tag change together, and active stays true for the cycle so that a second one
 * cannot overlap it.
 */
using System.Collections;
using System.Numerics;
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// An appearing wall: when the hero leaves the tile, its block rises and stops slides for two seconds while it
/// sinks back. Between rises the tile is invisible to the slide's ray (layer 2, untagged).
/// </summary>
public sealed class CubeAppear : Behaviour
{
    public GameObject? movingPart;
    public Vector3 refposition;
    public AudioSource? audioSource;
    public bool active;

    protected override void Start()
    {
        // World position read once; if the tile were moved after this, the block would return to
        // the old place.
        if (movingPart != null) refposition = movingPart.Transform.Position;
        audioSource = GetComponent<AudioSource>();
        GameObject.Layer = Layers.IgnoreRaycast;
        GameObject.Tag = Tags.Untagged;
        active = false;
    }

    protected override void OnTriggerExit(Engine.Physics.Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || active) return;
        StartCoroutine(Rise());
    }

    private IEnumerator Rise()
    {
        // Set ahead of the first wait, so an exit during that 0.1 second is ignored too.
        active = true;
        yield return new WaitForSeconds(0.1f);
        // The block overshoots to 1.1 for a frame, then settles at 0.9.
        SetPart(refposition + new Vector3(0, 1.1f, 0));
        GameObject.Layer = Layers.Wall;
        GameObject.Tag = Tags.Wall;
        yield return new WaitForEndOfFrame();
        SetPart(refposition + new Vector3(0, 0.9f, 0));
        PlaySound();
        float elapsed = 0f;
        while (elapsed < 2f)
        {
            if (movingPart != null)
                movingPart.Transform.Position = Engine.Mathematics.Vectors.MoveTowards(movingPart.Transform.Position, refposition, 0.0025f);
            yield return new WaitForEndOfFrame();
            elapsed += Engine.Runtime.Time.DeltaTime;
        }
        // The loop sinks the block by a fixed 0.0025 a frame, so its height after two seconds
        // depends on the frame count: 120 frames lower it by 0.3 of the 0.9. This takes up what is
        // left.
        SetPart(refposition);
        GameObject.Layer = Layers.IgnoreRaycast;
        GameObject.Tag = Tags.Untagged;
        PlaySound();
        // Cleared last, once block, layer and tag are back at rest; from here another exit can
        // start a rise.
        active = false;
    }

    private void SetPart(Vector3 p)
    {
        if (movingPart != null) movingPart.Transform.Position = p;
    }

    public void PlaySound() => audioSource?.Play();
}
