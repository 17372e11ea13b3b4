#pragma warning disable SYSLIB0011 // the old formatter is the reference for the file format, on files the tests make
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

/// <summary>The record as the phone build declared it: no namespace, the same fields in the same order.</summary>
[Serializable]
public sealed class PlayerData
{
    public int bestLevelEver;
    public int highScore;
    public int speedLevel;
    public int forceLevel;
    public int agilityLevel;
    public int money;
    public bool[]? unlockedBoolSkins;
    public int selectionnedSkin;
}

namespace Brickway.Game.Tests.Data
{
    /// <summary>The .NET binary formatter, as a reference writer and reader of save files.</summary>
    internal static class ReferenceFormatter
    {
        public static string LibraryName => typeof(global::PlayerData).Assembly.FullName!;

        public static byte[] Write(global::PlayerData data)
        {
            using var stream = new MemoryStream();
            new BinaryFormatter().Serialize(stream, data);
            return stream.ToArray();
        }

        public static global::PlayerData Read(byte[] bytes)
        {
            using var stream = new MemoryStream(bytes);
            var formatter = new BinaryFormatter { Binder = new AnyLibrary() };
            return (global::PlayerData)formatter.Deserialize(stream);
        }

        // Files we write name the game's library; the reference reads them into its own class of that name.
        private sealed class AnyLibrary : SerializationBinder
        {
            public override Type? BindToType(string assemblyName, string typeName) =>
                typeName == "PlayerData" ? typeof(global::PlayerData) : null;
        }
    }
}
