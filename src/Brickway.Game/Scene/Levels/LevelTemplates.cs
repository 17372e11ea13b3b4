using System.Runtime.CompilerServices;
using Brickway.Engine.Core;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Scene.Levels;

/// <summary>The scene templates of a piece library, made once per library and shared by every scene that uses it.</summary>
public sealed class LevelTemplates
{
    private static readonly ConditionalWeakTable<PieceLibrary, LevelTemplates> Cache = new();

    private readonly Dictionary<Template, Piece> pieceOf = [];

    public Template[] First { get; }
    public Template[] Early { get; }
    public Template[] Basic { get; }
    public Template[] Long { get; }
    public Template[] Boss { get; }
    public Template[] Demo { get; }
    public Dictionary<int, Template> Bridges { get; } = [];

    private LevelTemplates(PieceLibrary library)
    {
        Template[] Of(PieceKind kind) => library[kind].Select(p =>
        {
            var t = PieceTemplates.For(p, BrickTemplates.Puck);
            pieceOf[t] = p;
            return t;
        }).ToArray();
        First = Of(PieceKind.First);
        Early = Of(PieceKind.Early);
        Basic = Of(PieceKind.Basic);
        Long = Of(PieceKind.Long);
        Boss = Of(PieceKind.Boss);
        Demo = Of(PieceKind.Demo);
        for (int size = 10; size <= 50; size += 5) Bridges[size] = BridgeTemplates.Bridge(size);
    }

    public static LevelTemplates For(PieceLibrary library) => Cache.GetValue(library, l => new LevelTemplates(l));

    /// <summary>The piece a template was made from, for tools that read the built level back.</summary>
    public Piece? PieceOf(Template t) => pieceOf.GetValueOrDefault(t);
}
