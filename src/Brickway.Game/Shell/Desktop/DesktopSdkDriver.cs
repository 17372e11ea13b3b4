using Brickway.Engine.Core;
using Brickway.Engine.Runtime;

namespace Brickway.Game.Shell.Desktop;

/// <summary>Gives the desktop SDK its frame: videos play on and queued answers are delivered in Update.</summary>
public sealed class DesktopSdkDriver : Behaviour
{
    internal DesktopChannelSdk? Sdk { get; set; }

    protected override void Update() => Sdk?.Advance(Time.FrameCount, Time.UnscaledDeltaTime);
}
