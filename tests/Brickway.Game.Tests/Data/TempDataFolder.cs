using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Storage;

namespace Brickway.Game.Tests.Data;

/// <summary>A fresh data folder, a headless host and a log capture for one test.</summary>
public class TempDataFolder : IDisposable
{
    private readonly IDisposable listening;

    public TempDataFolder()
    {
        Log.ToConsole = false;
        Folder = Directory.CreateTempSubdirectory("brickway-data-").FullName;
        AppPaths.PersistentDataPath = Folder;
        Preferences.Reopen();
        Host = new HeadlessHost();
        listening = Log.Listen((level, line) => Lines.Add((level, line)));
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public List<(LogLevel Level, string Text)> Lines { get; } = [];
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    public string PathOf(string fileName) => Path.Join(Folder, fileName);

    public virtual void Dispose()
    {
        listening.Dispose();
        Preferences.Reopen();
        Directory.Delete(Folder, true);
    }
}
