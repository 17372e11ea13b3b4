using System.Globalization;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Gameplay;

namespace Brickway.Game.UI;

/// <summary>
/// The number of bricks under the hero's feet, on a badge beside the stack, so the player can plan a bridge.
/// Shows during play only, and only with at least one brick.
/// </summary>
public sealed class StackCountBadge : Behaviour
{
    // Scene settings
    public GameObject? badge;
    public Text? count;
    /// <summary>Where the badge sits, from the hero's feet, in world units.</summary>
    public Vector3 offset = new(0.75f, 0.2f, 0f);

    private int shown = -1;
    private Player? hero;
    private static readonly string[] Numbers = [.. Enumerable.Range(0, 200).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    private readonly WorldAnchor.PlayWatch watch = new();

    protected override void LateUpdate()
    {
        if (badge == null || count == null) return;
        if (hero == null || hero.IsDestroyed) hero = World.FindObjectOfType<Player>();
        var canvas = Canvas.RootOf(GameObject);
        bool playing = hero != null && canvas != null && watch.Playing(World);
        int bricks = playing ? hero!.BrickCount : 0;
        if (bricks <= 0 || !WorldAnchor.ToCanvas(canvas!, hero!.Transform.Position + offset, out var at))
        {
            if (badge.ActiveSelf) badge.SetActive(false);
            return;
        }
        if (!badge.ActiveSelf) badge.SetActive(true);
        WorldAnchor.Place(badge.GetOrAddRectTransform(), at);
        if (bricks != shown)
        {
            shown = bricks;
            count.Value = bricks < Numbers.Length ? Numbers[bricks] : bricks.ToString(CultureInfo.InvariantCulture);
        }
    }
}
