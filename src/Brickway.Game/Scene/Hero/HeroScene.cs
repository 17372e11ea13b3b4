/*
 * Builds and wires everything the hero needs in a level: its physics body, stack, visible model,
 * trail, camera rig and swipe input. Build creates the objects that others refer to first, then
 * adds Player and hands it those references, and finally connects swipes to Player's moves. The
 * model, stack marker, trail and camera are separate root objects, tied to the hero by references
 * and not by parenting. The returned HeroRig lets GameScene attach the trail theme, quality
 * effects, autopilot and coin burst.
 */
using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;

namespace Brickway.Game.Scene.Hero;

/// <summary>What <see cref="HeroScene.Build"/> made, for the scene composer and for tests.</summary>
public sealed record HeroRig(
    Player Player,
    FollowStackMiddle StackMiddle,
    CharacterParent_FollowStack Character,
    FollowObjSmooth_Trail Trail,
    CamMover CamMover,
    CamLocalZMover CamDepth,
    Camera Camera,
    SwipeDetector Swipes);

/// <summary>
/// The hero's part of the game scene with every scene setting in one place: the hero and its stack, the model
/// holder, the stack marker, the trail, the camera rig and the swipe gesture.
/// </summary>
public static class HeroScene
{
    /// <summary>
    /// One height shared by the brick shape, the model's offset, the stack marker and Player; they
    /// must agree or bricks and model drift apart as the stack grows.
    /// </summary>
    public const float PuckHeight = Levels.LevelHeights.PuckHeight;

    // Camera rig. The rig tilts 52 degrees down; the camera sits 26 units back along its depth axis, aimed a little
    // ahead of the hero so a portrait screen shows more of the way north than behind.
    private static readonly Vector3 PlayTilt = new(52f, 0f, 0f);
    /// <summary>
    /// A flatter view than in play, used for both the end sequence and the end island.
    /// </summary>
    private static readonly Vector3 EndRunTilt = new(34f, 0f, 0f);
    /// <summary>
    /// Negative because the camera looks along its positive depth axis and has to sit behind the
    /// aim point.
    /// </summary>
    private const float CameraDepth = -26f;
    private static readonly Vector3 LookAhead = new(0f, 2.2f, 0f);
    // Close to the final fit on a 9:16 screen, so the fit changes little there.
    private const float StartFieldOfView = 34f;

    public static HeroRig Build(Vector3 start = default)
    {
        var values = SharedValues.Current;
        // Kept ahead of the reads of skinModels and selectionnedSkin below. GameScene.Build has
        // already made this call by now, so it has to tolerate a repeat.
        HeroSkins.Ensure(values);
        HeroState.Register();

        // The hero: its trigger, a body held still until a fall lets it go, the swipe memory, two sound sources.
        var hero = new GameObject("Player");
        hero.Tag = Tags.Player;
        hero.Transform.Position = start;
        var trigger = hero.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Centre 0.5 with height 1 puts the box's bottom at the hero's feet. Its width of 0.6
        // leaves 0.2 free on each side of a one-unit grid cell.
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        trigger.Size = new Vector3(0.6f, 1f, 0.6f);
        var body = hero.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var recorder = hero.AddComponent<SwipeRecorder>();
        recorder.maxTimeRecordSwipe = 0.4f;
        var soundDefault = hero.AddComponent<AudioSource>();
        BlobShadow.Build(hero.Transform, diameter: 1.4f, strength: 0.5f);
        // Bumps have their own source, so their lower volume does not affect the hero's default
        // source.
        var bumps = new GameObject("Bumps", hero.Transform).AddComponent<AudioSource>();
        bumps.Volume = 0.6f;

        // The stack: a pivot that bounces on stops, the bricks' parent, and the model holder as its last entry.
        var pivot = new GameObject("StackPivot", hero.Transform);
        var stackAnimator = pivot.AddComponent<Animator>();
        // A zero-length state that restores the rest pose. StopAnims leads back to it, so a bounce
        // leaves no leftover offset on the stack.
        stackAnimator.AddState("Idle", AnimationClip.FromCode(0f, false, (ctx, _) => ctx.ResetPose()));
        stackAnimator.AddState("StopAnims", ProceduralClips.BounceBlend(16f, 0.06f, 0.42f), next: "Idle");
        // Bricks and model holder hang below the pivot, so one bounce on the pivot moves them all
        // together.
        var stackParent = new GameObject("PuckStack", pivot.Transform);
        var holder = new GameObject("ModelHolder", stackParent.Transform);

        // The visible model rides on the holder: the first brick (or coin) and the skin's model above it.
        var characterObject = new GameObject("CharacterParent");
        var firstPuck = Brick("FirstPuck", characterObject.Transform, Color.FromHex("#F2A541"));
        var firstCoin = Primitives.Create(PrimitiveType.Cylinder, new Material(Color.FromHex("#FFD23F"), "Coin"), "FirstCoin", characterObject.Transform);
        firstCoin.Transform.LocalPosition = new Vector3(0f, PuckHeight * 0.5f, 0f);
        // Half of PuckHeight is the right scale for a cylinder primitive two units tall: the coin
        // then fills 0 to PuckHeight, the slot of the first brick.
        firstCoin.Transform.LocalScale = new Vector3(0.7f, PuckHeight * 0.5f, 0.7f);
        // Brick and coin occupy the same place, so only the brick starts visible. Player receives
        // both.
        firstCoin.SetActive(false);
        var character = characterObject.AddComponent<CharacterParent_FollowStack>();
        // The model has no parent, so this reference is its only link to the stack's holder.
        character.objectToFollow = holder;
        character.gameObjectsSkin = values.skinModels;
        character.selectionnedSkin = values.selectionnedSkin;
        // The hero model's origin is at its feet, so lifting it by one brick height stands it on
        // top of the first brick.
        character.modelLocalPosition = new Vector3(0f, PuckHeight, 0f);
        character.tiltWith = hero.Transform;

        var markerObject = new GameObject("StackMiddle");
        var marker = markerObject.AddComponent<FollowStackMiddle>();
        marker.playerBase = hero;
        marker.puckHeight = PuckHeight;
        marker.heightValue = 0.5f;

        var trailObject = new GameObject("Trail");
        var trail = trailObject.AddComponent<FollowObjSmooth_Trail>();
        trail.objectToFollow = hero;
        var ribbon = trailObject.AddComponent<TrailRenderer>();
        ribbon.Time = 0.22f;
        ribbon.StartWidth = 0.7f;
        ribbon.EndWidth = 0.1f;
        ribbon.StartColor = Color.White.WithAlpha(0.45f);
        // The tail stays white and only loses opacity, so the ribbon fades out without a colour
        // shift.
        ribbon.EndColor = Color.White.WithAlpha(0f);
        ribbon.MinVertexDistance = 0.15f;

        // Comes after the marker, which the rig follows, and before Player, which needs the mover
        // and the depth component.
        var (camMover, depth, camera) = BuildCameraRig(markerObject, start);

        // The fields below are filled only after AddComponent returns, so nothing that runs during
        // that call can count on them.
        var player = hero.AddComponent<Player>();
        player.speedPlayerOnspecialCube = 0.45f;
        player.layerWall = Layers.WallMask;
        player.newRaycastsystem = true;
        player.swipeRecorder = recorder;
        player.animatorStack = stackAnimator;
        player.audioSourceDefault = soundDefault;
        player.audioSourceBumps = bumps;
        player.sound_Bump = HeroSounds.Bump;
        // Despite its name, this gets the holder inside the stack, not the CharacterParent object;
        // that one is passed as modelPlayerForConfettis.
        player.charParent = holder;
        player.puckStackParent = stackParent;
        player.puckHeight = PuckHeight;
        player.firstPuck = firstPuck;
        player.firstCoin = firstCoin;
        player.trailObject = trail;
        player.followStackMiddleObj = marker;
        player.camLocalZMover = depth;
        player.camMover = camMover;
        player.rb = body;
        player.sound_GetPuck = HeroSounds.GetPuck;
        player.sound_GetCoin = HeroSounds.GetCoin;
        player.sound_RemovePuck = HeroSounds.RemovePuck;
        player.sound_Clear = HeroSounds.Clear;
        player.sound_Fall = HeroSounds.Fall;
        player.sound_ConfettiBurst = HeroSounds.ConfettiBurst;
        player.wallToLevelDown = HeroTemplates.WallLevelDown;
        player.cubeHoleVictory = HeroTemplates.CubeHoleVictory;
        player.confettis = HeroTemplates.Confettis;
        player.modelPlayerForConfettis = characterObject;

        // Sends each swipe direction to the matching Player move. With autoplay on, GameScene
        // hands this same detector to the autopilot.
        var gesture = new GameObject("SwipeGesture").AddComponent<SwipeDetector>();
        gesture.MinSwipeDistance = 30f;
        gesture.MaxSwipeTime = 0.8f;
        gesture.OnNorth = () => player.GoNorth(true);
        gesture.OnSouth = () => player.GoSouth(true);
        gesture.OnWest = () => player.GoWest(true);
        gesture.OnEast = () => player.GoEast(true);

        return new HeroRig(player, marker, character, trail, camMover, depth, camera, gesture);
    }

    /// <summary>
    /// Nests root, tilt, aim and camera so that each handles one thing: position, angle, look-ahead
    /// and distance. At 52 degrees the 26 units back become about 20.5 up and 16 behind, and the
    /// 2.2 look-ahead about 1.4 up and 1.7 forward, which puts the camera some 21.8 above and 14.3
    /// behind the root.
    /// </summary>
    private static (CamMover, CamLocalZMover, Camera) BuildCameraRig(GameObject followed, Vector3 start)
    {
        var root = new GameObject("CamMover");
        // Sideways the rig starts at x = 0 whatever the hero's column: a start of (3, 0, 5) places
        // it at (0, 0, 5).
        root.Transform.Position = new Vector3(0f, start.Y, start.Z);
        var tilt = new GameObject("CamTilt", root.Transform);
        var aim = new GameObject("CamAim", tilt.Transform);
        aim.Transform.LocalPosition = LookAhead;
        var cameraObject = new GameObject("MainCamera", aim.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, CameraDepth);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = StartFieldOfView;
        // Lies well beyond the stage's fog end of 120, so distant objects are fully fogged before
        // the far plane cuts them off.
        camera.FarClipPlane = 300f;
        camera.BackgroundColor = Color.FromHex("#9ED8F0");
        var depth = cameraObject.AddComponent<CamLocalZMover>();
        // Has the same sign as CameraDepth, so it points away from the hero: ten bricks make -3.
        depth.offsetPerPuck = -0.3f;

        // The three reference objects only hold target rotations. They are siblings of the tilt
        // object, so turning the tilt does not turn its own targets.
        var playRef = new GameObject("NewCam_RefRot", root.Transform);
        playRef.Transform.LocalRotation = Rotations.Euler(PlayTilt);
        var endRef = new GameObject("EndSeq_RefRot", root.Transform);
        endRef.Transform.LocalRotation = Rotations.Euler(EndRunTilt);
        var islandRef = new GameObject("EndIsland_RefRot", root.Transform);
        islandRef.Transform.LocalRotation = Rotations.Euler(EndRunTilt);
        // Starting at the play reference's rotation means the camera has no turn to make when play
        // begins.
        tilt.Transform.LocalRotation = Rotations.Euler(PlayTilt);

        var mover = root.AddComponent<CamMover>();
        // The rig follows the stack marker, not the hero itself.
        mover.player = followed;
        mover.xMargin = 1.2f;
        mover.yMargin = 0.6f;
        mover.zMargin = 0.8f;
        mover.xAxisObject = tilt.Transform;
        mover.yAxisObject = aim.Transform;
        mover.newCam_RefRot = playRef.Transform;
        mover.EndSeq_RefRot = endRef.Transform;
        mover.EndIsland_RefRot = islandRef.Transform;
        return (mover, depth, camera);
    }

    /// <summary>A brick standing on its base at the parent's origin.</summary>
    public static GameObject Brick(string name, Transform? parent, Color color)
    {
        var brick = Primitives.Create(PrimitiveType.Cube, new Material(color, "Brick"), name, parent);
        brick.Transform.LocalPosition = new Vector3(0f, PuckHeight * 0.5f, 0f);
        // At 92 percent of the slot height, centred in it, a brick leaves 4 percent free above and
        // below, so stacked bricks show a thin gap.
        brick.Transform.LocalScale = new Vector3(0.8f, PuckHeight * 0.92f, 0.8f);
        return brick;
    }
}
