using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Tests.Tweening;

/// <summary>Shared fixture: a host with quarter-second frames, so that thresholds fall exactly on frames.</summary>
internal sealed class TweenKit : IDisposable
{
    public const float Quarter = 0.25f;

    private readonly IDisposable listening;

    public TweenKit(float frameTime = Quarter)
    {
        Host = new HeadlessHost(seed: 7, frameTime: frameTime);
        listening = Log.Listen((level, message) => { if (level != LogLevel.Info) Problems.Add(message); });
    }

    public HeadlessHost Host { get; }
    /// <summary>Warnings and errors logged while the kit was alive.</summary>
    public List<string> Problems { get; } = [];
    public int Frame => Host.Frame;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs the action in the Update of the next frame (so tweens made there are made mid-frame).</summary>
    public void DuringNextUpdate(Action action)
    {
        var runner = new GameObject("runner").AddComponent<UpdateHook>();
        runner.Action = action;
        Step();
        GameObject.Destroy(runner.GameObject);
    }

    public void Dispose() => listening.Dispose();

    private sealed class UpdateHook : Behaviour
    {
        public Action? Action;

        protected internal override void Update()
        {
            Action?.Invoke();
            Action = null;
        }
    }
}

/// <summary>A plain value a tween can drive, with counters for the callbacks.</summary>
internal sealed class Probe
{
    public float Value;
    public int Starts, Updates, Steps, Completes, Kills;

    /// <summary>A linear tween of the value, watched.</summary>
    public Tweener<float> To(float end, float duration) =>
        Watch(Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear));

    public T Watch<T>(T tween) where T : Tween =>
        tween.OnStart(() => Starts++).OnUpdate(() => Updates++).OnStepComplete(() => Steps++)
            .OnComplete(() => Completes++).OnKill(() => Kills++);
}
