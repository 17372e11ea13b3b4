/*
 * Holds three folder paths for one world, where a getter computes its AppPaths default on first
 * read and keeps it, so a path set beforehand means that default is never computed.
 */
namespace Brickway.Engine.Storage;

/// <summary>One world's three folders, each defaulting on first read.</summary>
public sealed class StorageFolders
{
    private string? persistentDataPath;
    private string? streamingAssetsPath;
    private string? resourcesPath;

    public string PersistentDataPath
    {
        get => persistentDataPath ??= AppPaths.DefaultDataFolder();
        // Made absolute here, so a later change of working directory cannot move the folder.
        set => persistentDataPath = Path.GetFullPath(value);
    }

    public string StreamingAssetsPath
    {
        get => streamingAssetsPath ??= Path.Combine(AppPaths.AssetsFolder, "StreamingAssets");
        set => streamingAssetsPath = Path.GetFullPath(value);
    }

    public string ResourcesPath
    {
        get => resourcesPath ??= Path.Combine(AppPaths.AssetsFolder, "Resources");
        set => resourcesPath = Path.GetFullPath(value);
    }
}
