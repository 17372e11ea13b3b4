using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;

namespace Brickway.Benchmarks.Engine;

/// <summary>
/// A level-shaped scene: a 25 x 40 grid of one-unit tiles, each a collider with a model child (2,000 objects,
/// 1,000 box colliders). Tiles on the border and every seventh inner tile are walls on layer 9; 200 tiles carry a
/// trigger brick instead; 20 of the bricks ride kinematic bodies that sway across their neighbours every frame.
/// 50 behaviours run routines that wait a frame, cached seconds or a physics step.
/// </summary>
internal static class LevelScene
{
    public const int Width = 25, Length = 40;
    public const int WallLayer = 9;

    public static HeadlessHost Build(bool withMotion)
    {
        var host = new HeadlessHost();
        int tile = 0, triggers = 0, movers = 0, routines = 0;
        for (int z = 0; z < Length; z++)
            for (int x = 0; x < Width; x++, tile++)
            {
                bool border = x == 0 || z == 0 || x == Width - 1 || z == Length - 1;
                bool wall = border || (tile % 7 == 0 && x % 2 == 0);
                bool brick = !wall && triggers < 200 && tile % 4 == 1;
                var go = new GameObject(wall ? "Wall" : brick ? "Brick" : "Floor");
                _ = new GameObject("Model", go.Transform);
                var box = go.AddComponent<BoxCollider>();
                if (wall)
                {
                    go.Layer = WallLayer;
                    go.Transform.Position = new Vector3(x, 0.5f, z);
                }
                else if (brick)
                {
                    triggers++;
                    go.Transform.Position = new Vector3(x, 0.1f, z);
                    box.IsTrigger = true;
                    box.Size = new Vector3(0.8f, 0.4f, 0.8f); // dips into the floor tops, so a swaying brick touches its neighbours
                    if (withMotion && movers < 20 && triggers % 10 == 0)
                    {
                        movers++;
                        go.AddComponent<Rigidbody>().IsKinematic = true;
                        go.AddComponent<Sway>();
                        go.AddComponent<ContactCounter>();
                    }
                    else if (withMotion && triggers % 5 == 0) go.AddComponent<ContactCounter>();
                }
                else go.Transform.Position = new Vector3(x, -0.5f, z);

                if (withMotion && routines < 50 && tile % 19 == 3)
                {
                    routines++;
                    go.AddComponent<Ticker>().Kind = routines % 3;
                }
            }
        host.Step(120); // warm: every Start has run, contacts and buffers have reached their working size
        return host;
    }

    /// <summary>Moves its brick back and forth across the neighbouring tiles, so contacts begin and end.</summary>
    private sealed class Sway : Behaviour
    {
        private Vector3 home;
        private float phase;

        protected internal override void Start() => home = Transform.Position;

        protected internal override void Update()
        {
            phase += 0.05f;
            Transform.Position = home + new Vector3(0.7f * MathF.Sin(phase), 0f, 0f);
        }
    }

    private sealed class ContactCounter : Behaviour
    {
        public static int Enters;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
    }

    /// <summary>Trigger enters heard so far, to check that the scene does exercise contacts.</summary>
    public static int ContactEnters => ContactCounter.Enters;

    private sealed class Ticker : Behaviour
    {
        private static readonly WaitForSeconds Tenth = new(0.1f);
        public int Kind;
        public int Count;

        protected internal override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            while (true)
            {
                Count++;
                yield return Kind switch
                {
                    0 => null,
                    1 => Tenth,
                    _ => WaitForFixedUpdate.Instance,
                };
            }
        }
    }
}
