using System.Globalization;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Engine.UI;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.UI;

/// <summary>
/// The holes still open on each bridge, on a tag at the bridge's start, so the player can see before the bridge
/// whether the stack is tall enough. A tag goes once its bridge is full or out of view.
/// </summary>
public sealed class BridgeHoleLabels : Behaviour
{
    // Scene settings
    public Template? tagTemplate;
    /// <summary>Where the tag stands from the bridge's first hole, in world units: beside the rail, clear of the hero.</summary>
    public Vector3 offset = new(-1.45f, 0.3f, 0.4f);

    private readonly List<(Collider[] Holes, Vector3 Start, GameObject Tag, Text Count, int Shown)> bridges = [];

    private bool collected;

    /// <summary>
    /// Finds the bridges of the level (pieces whose holes hang under a holes root). Runs when play starts: the
    /// level stands by then, and the builder's completion event is shared by every game in the process.
    /// </summary>
    public void Collect()
    {
        collected = true;
        foreach (var b in bridges) if (!b.Tag.IsDestroyed) GameObject.Destroy(b.Tag);
        bridges.Clear();
        if (tagTemplate == null) return;
        foreach (var pattern in World.FindObjectsOfType<LdPattern>())
        {
            if (pattern.holesRoot == null) continue;
            var holes = pattern.holesRoot.GetComponentsInChildren<CubeHole>()
                .Select(h => h.GetComponent<Collider>()).Where(c => c != null).Select(c => c!).ToArray();
            if (holes.Length == 0) continue;
            var tag = tagTemplate.Instantiate(Transform);
            tag.SetActive(false);
            var text = tag.GetComponentInChildren<Text>(true);
            if (text == null) continue;
            bridges.Add((holes, holes[0].Transform.Position, tag, text, -1));
        }
    }

    private readonly WorldAnchor.PlayWatch watch = new();

    protected override void LateUpdate()
    {
        var canvas = Canvas.RootOf(GameObject);
        bool playing = canvas != null && watch.Playing(World);
        if (playing && !collected) Collect();
        for (int i = 0; i < bridges.Count; i++)
        {
            var (holes, start, tag, text, shown) = bridges[i];
            if (tag.IsDestroyed) continue;
            int open = 0;
            foreach (var h in holes) if (!h.IsDestroyed && h.Enabled) open++;
            if (!playing || open == 0 || !WorldAnchor.ToCanvas(canvas!, start + offset, out var at) || !canvas!.RectTransform.WorldRect.Contains(at))
            {
                if (tag.ActiveSelf) tag.SetActive(false);
                continue;
            }
            if (!tag.ActiveSelf) tag.SetActive(true);
            WorldAnchor.Place(tag.GetOrAddRectTransform(), at);
            if (open != shown)
            {
                text.Value = open.ToString(CultureInfo.InvariantCulture);
                bridges[i] = (holes, start, tag, text, open);
            }
        }
    }
}
