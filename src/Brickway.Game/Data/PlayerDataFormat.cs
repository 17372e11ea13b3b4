using System.Formats.Nrbf;
using System.Text;

namespace Brickway.Game.Data;

/// <summary>
/// The save file's bytes: one PlayerData record in the .NET Remoting Binary Format, as the .NET binary formatter
/// writes it (header, library, class with members and types, the member values, the skin array, message end).
/// Reading goes through the safe NRBF decoder; writing is ours, since no maintained library writes the format.
/// </summary>
public static class PlayerDataFormat
{
    public const string ClassName = "PlayerData";

    /// <summary>The library named in files we write; readers accept any.</summary>
    public const string LibraryName = "Brickway.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private static readonly string[] MemberNames =
        ["bestLevelEver", "highScore", "speedLevel", "forceLevel", "agilityLevel", "money", "unlockedBoolSkins", "selectionnedSkin"];

    private const byte SerializedStreamHeader = 0, ClassWithMembersAndTypes = 5, MemberReference = 9, ObjectNull = 10,
        MessageEnd = 11, BinaryLibrary = 12, ArraySinglePrimitive = 15;
    private const byte BinaryTypePrimitive = 0, BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1, PrimitiveInt32 = 8;
    private const int RootId = 1, LibraryId = 2, ArrayId = 3;

    public static byte[] Write(PlayerData data, string libraryName = LibraryName)
    {
        var stream = new MemoryStream(256 + (data.unlockedBoolSkins?.Length ?? 0));
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(RootId);
            w.Write(-1); // header id
            w.Write(1); // major version
            w.Write(0); // minor version

            w.Write(BinaryLibrary);
            w.Write(LibraryId);
            w.Write(libraryName); // BinaryWriter's length prefix is the format's 7-bit-group length

            w.Write(ClassWithMembersAndTypes);
            w.Write(RootId);
            w.Write(ClassName);
            w.Write(MemberNames.Length);
            foreach (string name in MemberNames) w.Write(name);
            foreach (string name in MemberNames) w.Write(name == "unlockedBoolSkins" ? BinaryTypePrimitiveArray : BinaryTypePrimitive);
            foreach (string name in MemberNames) w.Write(name == "unlockedBoolSkins" ? PrimitiveBoolean : PrimitiveInt32);
            w.Write(LibraryId);

            w.Write(data.bestLevelEver);
            w.Write(data.highScore);
            w.Write(data.speedLevel);
            w.Write(data.forceLevel);
            w.Write(data.agilityLevel);
            w.Write(data.money);
            if (data.unlockedBoolSkins is { } skins)
            {
                w.Write(MemberReference);
                w.Write(ArrayId);
            }
            else w.Write(ObjectNull);
            w.Write(data.selectionnedSkin);

            if (data.unlockedBoolSkins is { } array)
            {
                w.Write(ArraySinglePrimitive);
                w.Write(ArrayId);
                w.Write(array.Length);
                w.Write(PrimitiveBoolean);
                foreach (bool b in array) w.Write(b);
            }
            w.Write(MessageEnd);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Reads the record up to its message end; bytes after it are ignored (older saves may carry them).
    /// The class is matched by its name "PlayerData", whatever its library. Throws <see cref="SaveFileException"/>.
    /// </summary>
    public static PlayerData Read(byte[] bytes) => Read(bytes, bytes.Length);

    private static PlayerData Read(byte[] bytes, int length)
    {
        try
        {
            using var stream = new MemoryStream(bytes, 0, length, writable: false);
            ClassRecord record = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
            if (record.TypeName.Name != ClassName)
                throw new SaveFileException($"it holds a {record.TypeName.FullName} record, not {ClassName}");
            return new PlayerData
            {
                bestLevelEver = record.GetInt32("bestLevelEver"),
                highScore = record.GetInt32("highScore"),
                speedLevel = record.GetInt32("speedLevel"),
                forceLevel = record.GetInt32("forceLevel"),
                agilityLevel = record.GetInt32("agilityLevel"),
                money = record.GetInt32("money"),
                unlockedBoolSkins = ReadSkins(record),
                selectionnedSkin = record.GetInt32("selectionnedSkin"),
            };
        }
        catch (SaveFileException) { throw; }
        // The decoder reports bad input through many exception types; all of them mean the same here.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SaveFileException(length == 0 ? "the file is empty" : $"{e.GetType().Name}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Recovers a record whose members were all written but whose end is missing or spoilt: the longest start of
    /// the bytes that, closed by a message end, reads as a whole record. False when no such start exists (the
    /// record itself is incomplete or broken). Slow by design (a read per cut); only for files that failed to read.
    /// </summary>
    public static bool TrySalvage(byte[] bytes, out PlayerData data)
    {
        var closed = new byte[bytes.Length + 1];
        for (int cut = bytes.Length; cut > 0; cut--)
        {
            bytes.AsSpan(0, cut).CopyTo(closed);
            closed[cut] = MessageEnd;
            try
            {
                data = Read(closed, cut + 1);
                return true;
            }
            catch (SaveFileException) { }
        }
        data = new PlayerData();
        return false;
    }

    private static bool[]? ReadSkins(ClassRecord record)
    {
        ArrayRecord? array = record.GetArrayRecord("unlockedBoolSkins");
        if (array == null) return null;
        if (array is not SZArrayRecord<bool> skins)
            throw new SaveFileException($"unlockedBoolSkins is a {array.TypeName.FullName}, not an array of booleans");
        return skins.GetArray();
    }
}
