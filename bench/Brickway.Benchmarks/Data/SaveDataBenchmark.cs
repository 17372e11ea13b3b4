using BenchmarkDotNet.Attributes;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Storage;
using Brickway.Game.Data;

namespace Brickway.Benchmarks.Data;

/// <summary>One save as the game makes it: the record written crash-safely (temporary file, flush to disk, rename), then read back.</summary>
[MemoryDiagnoser]
public class SaveDataBenchmark
{
    private string folder = "";
    private Game.Data.Data data = null!;
    private SharedValues shared = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        Log.ToConsole = false;
        // Beside the benchmark's own files, on the same disk the game's data folder would be on.
        folder = Path.Combine(AppContext.BaseDirectory, "savedata-bench");
        Directory.CreateDirectory(folder);
        var host = new HeadlessHost();
        AppPaths.PersistentDataPath = folder;
        host.World.Scenes.Register(0, "Game", _ => new GameObject("Data").AddComponent<Game.Data.Data>());
        host.World.Scenes.LoadNow(0);
        data = Game.Data.Data.instance!;
        shared = SharedValues.Of(host.World);
    }

    [Benchmark]
    public void SaveData()
    {
        shared.money.Value++;
        data.SaveData();
    }

    [Benchmark]
    public byte[] EncodeAndDecodeOnly() => PlayerDataFormat.Write(PlayerDataFormat.Read(PlayerDataFormat.Write(new PlayerData())));

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);
}
