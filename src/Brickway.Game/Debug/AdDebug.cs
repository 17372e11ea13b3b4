using Brickway.Engine.Core;
using Brickway.Game.Shell;

namespace Brickway.Game.Debug;

/// <summary>
/// A one-frame service for overriding ad readiness while testing: it removes itself at its first frame, and its
/// end clears the override, so the override never outlives it.
/// </summary>
public sealed class AdDebug : SingletonComponent<AdDebug>
{
    public bool isAdReady = true;

    protected override void Start() => GameObject.Destroy(GameObject);

    protected override void OnDisable()
    {
        if (ReferenceEquals(InstanceOrNull, this)) GameTest.useDebugAdReady = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceOrNull, this)) GameTest.useDebugAdReady = false;
        base.OnDestroy();
    }
}
