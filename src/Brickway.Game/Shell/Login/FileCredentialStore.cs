/*
 * Keeps named secrets as a JSON map from name to base64 text, each sealed on its own under one
 * shared key file. Write obtains or creates the key, seals the secret and rewrites the whole map;
 * Read looks the entry up and opens it with the existing key, never creating one. Both files are
 * replaced through WriteOwnerOnly, while damaged ones go through SetAside. Nothing is cached, so
 * each call reads the disk again, and there is no locking around the read-change-write sequence,
 * so calls must not overlap.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.Game.Shell.Login;

/// <summary>
/// The desktop's credential store: one file readable only by its owner (created with mode 0600) that holds each
/// secret sealed with AES-GCM under a random key. The key sits in its own owner-only file in another folder, so a
/// copy of the data folder alone does not give the secrets away. A file that cannot be read or opened is logged
/// and set aside, never thrown.
/// </summary>
public sealed class FileCredentialStore : ICredentialStore
{
    public const string FileName = "credentials.dat";
    public const string KeyFileName = "credential.key";
    /// <summary>
    /// The sizes fix the stored layout: nonce, tag, then ciphertext. Changing one makes existing
    /// entries unreadable.
    /// </summary>
    private const int KeySize = 32, NonceSize = 12, TagSize = 16;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// A folder also needs the execute bit, or its owner could not reach the files inside.
    /// </summary>
    private const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    public FileCredentialStore(string filePath, string keyFolder)
    {
        // Made absolute here, so a later change of working directory does not move the store.
        FilePath = Path.GetFullPath(filePath);
        KeyPath = Path.Join(Path.GetFullPath(keyFolder), KeyFileName);
    }

    /// <summary>The store of the current data folder, its key in the user's configuration folder.</summary>
    public static FileCredentialStore ForDataFolder() =>
        new(Path.Join(AppPaths.PersistentDataPath, FileName), DefaultKeyFolder());

    public string FilePath { get; }
    public string KeyPath { get; }

    public string? Read(string name)
    {
        var entries = ReadEntries();
        if (entries == null || !entries.TryGetValue(name, out var sealedText)) return null;
        // Reading must not create a key: a new one could not open an entry that was sealed
        // earlier.
        var key = ReadKey(create: false);
        if (key == null)
        {
            Log.Warning($"credential \"{name}\" cannot be opened: its key is missing");
            return null;
        }
        try
        {
            byte[] blob = Convert.FromBase64String(sealedText);
            // Checked before slicing, because a short blob would otherwise raise a range exception
            // that the catch below does not handle. Exactly 28 bytes is valid and means an empty
            // secret.
            if (blob.Length < NonceSize + TagSize) throw new CryptographicException("too short");
            var nonce = blob.AsSpan(0, NonceSize);
            var tag = blob.AsSpan(NonceSize, TagSize);
            var cipher = blob.AsSpan(NonceSize + TagSize);
            var plain = new byte[cipher.Length];
            using var aes = new AesGcm(key, TagSize);
            // The name is authenticated along with the data, so an entry copied under another name
            // fails to open. Write must pass the same bytes.
            aes.Decrypt(nonce, cipher, tag, plain, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            Log.Warning($"credential \"{name}\" cannot be opened ({e.Message}); it must be given again");
            return null;
        }
    }

    public bool Write(string name, string secret)
    {
        if (!AesGcm.IsSupported)
        {
            Log.Error("credentials cannot be stored: no AES-GCM on this system; the sign-in lasts until the game ends");
            return false;
        }
        try
        {
            // With create set, ReadKey returns a key or throws, never null; a throw ends in the
            // catch below as false.
            var key = ReadKey(create: true)!;
            // A missing or unreadable file starts an empty map, so the new file then holds only
            // this entry.
            var entries = ReadEntries() ?? [];
            // AES-GCM must not repeat a nonce under one key, so each write draws a new one, even
            // for an unchanged secret.
            var nonce = RandomNumberGenerator.GetBytes(NonceSize);
            var plain = Encoding.UTF8.GetBytes(secret);
            // A secret of 20 UTF-8 bytes gives 12 + 16 + 20 = 48 bytes, stored as 64 base64
            // characters.
            var blob = new byte[NonceSize + TagSize + plain.Length];
            using (var aes = new AesGcm(key, TagSize))
                aes.Encrypt(nonce, plain, blob.AsSpan(NonceSize + TagSize), blob.AsSpan(NonceSize, TagSize), Encoding.UTF8.GetBytes(name));
            nonce.CopyTo(blob, 0);
            entries[name] = Convert.ToBase64String(blob);
            WriteOwnerOnly(FilePath, JsonSerializer.SerializeToUtf8Bytes(entries));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error($"credential \"{name}\" could not be stored: {e.Message}");
            return false;
        }
    }

    public void Delete(string name)
    {
        var entries = ReadEntries();
        // An unknown name leaves the file untouched. The key file stays even when the last entry
        // goes.
        if (entries == null || !entries.Remove(name)) return;
        try { WriteOwnerOnly(FilePath, JsonSerializer.SerializeToUtf8Bytes(entries)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"credential \"{name}\" could not be removed: {e.Message}");
        }
    }

    private Dictionary<string, string>? ReadEntries()
    {
        // No file is the normal state before the first write, so it is not logged.
        if (!File.Exists(FilePath)) return null;
        try
        {
            // A file holding the JSON literal null deserializes to null and counts as an empty
            // map.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"credential file {FilePath} cannot be read ({e.Message}); set aside as {SetAside(FilePath)}");
            return null;
        }
    }

    /// <summary>The key; with <paramref name="create"/> a missing or damaged one is replaced by a new random key.</summary>
    private byte[]? ReadKey(bool create)
    {
        if (File.Exists(KeyPath))
        {
            byte[] key;
            try { key = File.ReadAllBytes(KeyPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"credential key {KeyPath} cannot be read: {e.Message}");
                // An unreadable key may still be good, so it is not replaced: a new key would make
                // every stored entry impossible to open.
                if (create) throw;
                return null;
            }
            // Length is the only check made here; a wrong key of the right length shows up later
            // as a failed decryption.
            if (key.Length == KeySize) return key;
            Log.Error($"credential key {KeyPath} is damaged; set aside as {SetAside(KeyPath)}");
        }
        if (!create) return null;
        // Entries sealed under an earlier key stay in the file but no longer open; Read gives null
        // for them until they are written again.
        var fresh = RandomNumberGenerator.GetBytes(KeySize);
        string folder = Path.GetDirectoryName(KeyPath)!;
        // The overload taking a Unix mode is not supported on Windows.
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnlyFolder);
        WriteOwnerOnly(KeyPath, fresh);
        return fresh;
    }

    /// <summary>Writes through a fresh temporary file created owner-only and renamed over the target, so the target is never readable by others, not even for a moment.</summary>
    private static void WriteOwnerOnly(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + SafeFile.TempSuffix;
        // A temporary file left by an interrupted run would make CreateNew fail, and the mode
        // below applies only to a file being created.
        if (File.Exists(temp)) File.Delete(temp);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        try
        {
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                // Forced to disk before the rename, so a crash should not leave the target name on
                // half-written content.
                stream.Flush(flushToDisk: true);
            }
            // Runs after the stream is closed, since its FileShare.None would block the move on
            // Windows. Until this succeeds the old target is intact.
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // Cleanup is best effort: its own failure is swallowed so that the caller receives the
            // first exception.
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Returns text for the caller's log line; a failed move is described there instead of thrown,
    /// so reading can carry on.
    /// </summary>
    private static string SetAside(string path)
    {
        try { return SafeFile.SetAside(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"(not moved: {e.Message})"; }
    }

    /// <summary>$XDG_CONFIG_HOME/Brickway, else ~/.config/Brickway: apart from the data folder.</summary>
    public static string DefaultKeyFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // A relative value is ignored, as it would make the key's place depend on the working
        // directory.
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(baseDir, "Brickway");
    }
}
