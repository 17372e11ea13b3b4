using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;

namespace Brickway.Game.UI;

/// <summary>The scene's host of pop-up windows: copies of its window templates, made on demand.</summary>
public sealed class PopUpCanvas : Behaviour
{
    // Scene settings: window templates, each with a PopUpWin (or derived) on its root.
    public List<Template> templates = [];

    /// <summary>The host of the scene, searched at every use.</summary>
    public static PopUpCanvas? inst => World.Current.FindObjectOfType<PopUpCanvas>();

    /// <summary>Shows a copy of the first template with a window of kind T; none when there is no such template or host.</summary>
    public static T? Show<T>() where T : PopUpWin =>
        inst?.ShowFirst(t => t.Has<T>())?.GetComponent<T>();

    /// <summary>The same by the window kind's name, for kinds this build may not contain; a missing one shows nothing.</summary>
    public static PopUpWin? Show(string kindName)
    {
        var host = inst;
        if (host == null) return null;
        var window = host.ShowFirst(t => t.Prototype.GetComponents<PopUpWin>().Any(w => w.GetType().Name == kindName));
        if (window == null) Log.Info($"no {kindName} window in this scene");
        return window;
    }

    private PopUpWin? ShowFirst(Func<Template, bool> matches)
    {
        foreach (var template in templates)
        {
            if (!matches(template)) continue;
            var copy = template.Instantiate(Transform);
            var window = copy.GetComponent<PopUpWin>();
            window?.Show();
            return window;
        }
        return null;
    }

    /// <summary>The windows open now.</summary>
    public List<PopUpWin> OpenWindows() =>
        GameObject.GetComponentsInChildren<PopUpWin>().Where(w => !w.IsDestroyed && !w.GameObject.IsDestroyPending).ToList();
}
