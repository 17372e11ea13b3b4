using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Runtime;

/// <summary>
/// Scenes are functions that build objects. Loading one (by build index) takes effect at the end of the frame
/// in which it is asked: every object not marked to survive is removed (OnDisable, OnDestroy), then the builder runs;
/// Start follows before the new objects' first Update.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<int, (string Name, Action<World> Build)> scenes = [];
    private int? pending;

    internal SceneManager(World world) => this.world = world;

    public int ActiveSceneIndex { get; private set; } = -1;
    public string ActiveSceneName => scenes.TryGetValue(ActiveSceneIndex, out var s) ? s.Name : "";

    /// <summary>Number of loads completed so far.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene was built, with its index.</summary>
    public event Action<int>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<World> build) => scenes[buildIndex] = (name, build);

    /// <summary>Asks for a load at the end of the current frame; a later request in the same frame wins.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!scenes.ContainsKey(buildIndex))
        {
            Log.Error($"no scene with build index {buildIndex}");
            return;
        }
        pending = buildIndex;
    }

    public void ReloadActiveScene() => LoadScene(ActiveSceneIndex);

    public bool LoadPending => pending.HasValue;

    /// <summary>Loads at once; for hosts starting the first scene, never from inside a frame.</summary>
    public void LoadNow(int buildIndex)
    {
        pending = buildIndex;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending is not int index) return;
        pending = null;
        foreach (var root in world.RootObjects())
            if (!root.SurvivesSceneLoad) world.DestroyNow(root);
        world.ProcessDestroys();
        ActiveSceneIndex = index;
        LoadCount++;
        try { scenes[index].Build(world); }
        catch (Exception e) { Log.Error($"building scene {scenes[index].Name} failed: {e}"); }
        SceneLoaded?.Invoke(index);
    }
}
