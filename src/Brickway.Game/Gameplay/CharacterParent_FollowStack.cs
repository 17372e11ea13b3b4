using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Game.Data;

namespace Brickway.Game.Gameplay;

/// <summary>Holds the hero's visible model, made from the selected skin, and keeps it on the stack's top.</summary>
public sealed class CharacterParent_FollowStack : Behaviour
{
    public GameObject? objectToFollow;
    public GameObject? character;
    public SharedObjectList? gameObjectsSkin;
    public SharedInt? selectionnedSkin;
    /// <summary>Where a new model stands under this object (the first brick sits below it).</summary>
    public Vector3 modelLocalPosition;
    /// <summary>The hero's root: the model tips with it in a fall. The stack's stop bounce is left out: it stands upright.</summary>
    public Transform? tiltWith;

    protected override void Start() => SetCharacter();

    /// <summary>Replaces the model by the selected skin's; the old one is hidden, not destroyed.</summary>
    public void SetCharacter()
    {
        var at = character != null ? character.Transform.Position : Transform.TransformPoint(modelLocalPosition);
        character?.SetActive(false);
        character = null;
        if (gameObjectsSkin == null || gameObjectsSkin.Count == 0) return;
        int index = Math.Clamp(selectionnedSkin?.Value ?? 0, 0, gameObjectsSkin.Count - 1);
        character = gameObjectsSkin[index].Instantiate(at, Quaternion.Identity, Transform);
        var animator = character.GetComponentInChildren<Animator>();
        var player = World.FindObjectOfType<Player>();
        if (animator != null) player?.SetAnimatorHero(animator);
        character.SetActive(true);
    }

    protected override void Update()
    {
        if (objectToFollow != null && !objectToFollow.IsDestroyed) Transform.Position = objectToFollow.Transform.Position;
        if (tiltWith != null && !tiltWith.GameObject.IsDestroyed) Transform.Rotation = tiltWith.Rotation;
    }
}
