using Brickway.Engine.Core;

namespace Brickway.Engine.UI;

/// <summary>
/// Settings for a whole subtree: its opacity (multiplied down the chain), whether its controls respond,
/// and whether it can be hit at all (false lets the pointer through to what lies beneath).
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False when a group on the object or above it turns interaction off.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && !g.Interactable) return false;
        }
        return true;
    }
}
