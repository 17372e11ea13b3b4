using Brickway.Engine.Runtime;

namespace Brickway.Game.Data;

/// <summary>
/// The one holder of the brick-skin record: loaded on first use, written whole after every change.
/// One per running game (kept in the world). Main thread only.
/// </summary>
public sealed class PlayerGameData
{
    public DOPlayerData data = new();

    private PlayerGameData() => loadData();

    /// <summary>The holder of the running game, made (and loaded) on first use.</summary>
    public static PlayerGameData inst
    {
        get
        {
            var services = World.Current.Services;
            var holder = services.Get<PlayerGameData>();
            if (holder == null) services.Set(holder = new PlayerGameData());
            return holder;
        }
    }

    /// <summary>
    /// Raised when the brick skin in use changes; the level builder re-dresses the bricks of the current level
    /// (its CheckPuckSkins) on it.
    /// </summary>
    public event Action? CurrPuckChanged;

    public void loadData()
    {
        data = GameData.LoadData<DOPlayerData>(GameDataKeys.PlayerGameData);
        // A stored null would break every question below; skin 0 is owned by everyone.
        data.puckAdCnt ??= [];
        data.unlockPucks ??= [0];
    }

    public void SaveData() => GameData.SaveData(GameDataKeys.PlayerGameData, data);

    public int adCountOfPuck(int id) => id >= 0 && id < data.puckAdCnt.Length ? data.puckAdCnt[id] : 0;

    public void addAdOfPuck(int id)
    {
        if (id < 0) return;
        if (data.puckAdCnt.Length <= id) Array.Resize(ref data.puckAdCnt, id + 1);
        data.puckAdCnt[id]++;
        SaveData();
    }

    public bool isPuckUnlocked(int id) => Array.IndexOf(data.unlockPucks, id) >= 0;

    public void UnlockPuck(int id)
    {
        data.unlockPucks = [.. data.unlockPucks, id];
        SaveData();
    }

    public int currPuck
    {
        get => data.currPuck;
        set
        {
            bool changed = data.currPuck != value;
            data.currPuck = value;
            SaveData();
            if (changed) CurrPuckChanged?.Invoke();
        }
    }
}
