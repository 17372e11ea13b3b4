using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// Labels and bursts that sit over the 3D level during play, under every panel: the brick count on the hero's
/// stack, the open holes at each bridge's start, the pops at pick-ups and filled holes, the splash of a fall.
/// </summary>
public static class PlayFeedbackScreen
{
    public const int SortOrder = 5;

    public static void Build()
    {
        var canvas = new GameObject("PlayFeedbackCanvas").AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var root = Group(canvas.Transform, "PlayFeedback");

        var stack = root.AddComponent<StackCountBadge>();
        var badge = Box(root.Transform, "StackCount", TopLeft, Vector2.Zero, new Vector2(96, 56), ScreenStyle.Outline, 28, active: false);
        Box(badge.Transform, "Brick", new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(26, 18), ScreenStyle.Orange, 4);
        stack.count = Label(badge.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(-10, -1), new Vector2(54, 50), "", ScreenStyle.Small + 4, Color.White, TextAnchor.MiddleCenter);
        stack.badge = badge.GameObject;

        // Each kind in its own group, so the bursts never mix with the tags.
        var holes = Group(root.Transform, "BridgeTags").AddComponent<BridgeHoleLabels>();
        holes.tagTemplate = new Template("BridgeHoles", go =>
        {
            go.GetOrAddRectTransform().SizeDelta = new Vector2(110, 60);
            var plate = go.AddComponent<Image>();
            plate.Color = ScreenStyle.BossRed;
            plate.CornerRadius = 30;
            plate.RaycastTarget = false;
            var pit = Box(go.Transform, "Hole", new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(28, 28), ScreenStyle.Outline, 6);
            pit.RaycastTarget = false;
            Label(go.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(-10, -1), new Vector2(62, 54), "", ScreenStyle.Small + 4, Color.White);
        });

        var pops = Group(root.Transform, "Pops").AddComponent<PickupPops>();
        var splash = root.AddComponent<FallSplash>();
        splash.pops = pops;
        splash.waterLevel = Levels.LevelLayers.WaterLevel;
    }
}
