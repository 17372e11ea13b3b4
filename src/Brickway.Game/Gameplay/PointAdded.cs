using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Game.Levels.Patterns;

namespace Brickway.Game.Gameplay;

/// <summary>The pooled "+ n" label that rises and fades where points were scored.</summary>
public sealed class PointAdded : Behaviour, IPooledObject
{
    public Animator? animator;
    public TextAddPoint? textAddPoint;

    public void SetText(string text) => (textAddPoint ?? GetComponentInChildren<TextAddPoint>())?.SetText(text);

    /// <summary>The pool has just put the label where the points were scored: it rises from there.</summary>
    public void OnObjectSpawn()
    {
        animator?.CaptureRestPose();
        animator?.Play("MoveFadeAnim");
    }

    public void SetInactive() => GameObject.SetActive(false);
}
