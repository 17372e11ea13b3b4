using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

/// <summary>A turning skin model filmed on a stage far above the level, shown in a picture for the menus.</summary>
public sealed class PlayerShow : Behaviour
{
    public SharedObjectList? gameObjectsSkin;
    public GameObject? modelPos;
    public Camera? cam;
    public GameObject? model;
    public GameObject? modelColorized;

    private sealed class Stage { public Vector3 pos = new(0f, 1000f, 0f); }

    /// <summary>The stage of the last preview, shared by every preview of this game.</summary>
    public static Vector3 pos { get => ProcessState.Of<Stage>().pos; set => ProcessState.Of<Stage>().pos = value; }

    public void SetSkinModel(int index, RawImage rawImg)
    {
        pos += new Vector3(0f, 1000f, 0f);
        if (modelPos != null) modelPos.Transform.Position = pos;
        if (gameObjectsSkin == null || index < 0 || index >= gameObjectsSkin.Count) return;
        var parent = modelPos?.Transform;
        model = gameObjectsSkin[index].Instantiate(pos, Quaternion.Identity, parent);
        modelColorized = gameObjectsSkin[index].Instantiate(pos, Quaternion.Identity, parent);
        var animator = modelColorized.GetComponentInChildren<Animator>();
        if (animator != null) animator.Enabled = true;
        foreach (var m in new[] { model, modelColorized })
        {
            var rotator = m.AddComponent<ModelTurner>();
            rotator.speed = 23f;
            m.Transform.LocalScale *= 2f;
        }
        modelColorized.SetActive(false);
        var texture = new RenderTexture(750, 1334, "PlayerShow");
        if (cam != null) cam.TargetTexture = texture;
        rawImg.Texture = texture;
    }
}

/// <summary>Turns its object about its own y axis.</summary>
public sealed class ModelTurner : Behaviour
{
    public float speed = 23f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, speed * World.Time.DeltaTime, 0f));
}
