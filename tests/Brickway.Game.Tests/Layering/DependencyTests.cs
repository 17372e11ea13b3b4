using System.Reflection;

namespace Brickway.Game.Tests.Layering;

/// <summary>
/// The game's folders depend one way: the level data and its solver stand on their own, so the level tool and the
/// autopilot can use them without a scene; the level builder and its tiles stand below the hero, the screens, the
/// ads and the game flow, which reach them through events and the builder's hooks.
/// </summary>
public class DependencyTests
{
    private const string Game = "Brickway.Game.";

    // A folder, whether it may use the engine (beyond its log), and the game folders it may use besides itself and the game's root
    // (layers and tags).
    public static TheoryData<string, bool, string[]> Rules => new()
    {
        { "Levels.Pieces", false, [] },
        { "Levels.Layout", false, ["Levels.Pieces"] },
        { "Levels.Solving", false, ["Levels.Pieces", "Levels.Layout"] },
        { "Levels", true, ["Data", "Shell", "Analytics", "Economy"] },
        { "Flow", true, ["Gameplay", "Levels", "UI", "Ads", "Data", "Shell", "Analytics", "Economy"] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void AFolderUsesOnlyWhatLiesBelowIt(string folder, bool engine, string[] allowed)
    {
        var may = allowed.Append(folder).ToArray();
        var wrong = GameTypesIn(folder)
            .SelectMany(t => TypeReferences.Of(t).Where(r => !MayUse(r, engine, may)).Select(r => $"{Name(t)} uses {Name(r)}"))
            .Distinct()
            .Order()
            .ToList();
        Assert.True(wrong.Count == 0, $"{folder} reaches past its layer:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void OnlyTheToolingBuildsOnTheSceneContent()
    {
        // The scene content composes the game and the tooling drives it; the game's behaviour knows neither, so the
        // content can change without touching a component.
        bool Top(Type t) => InFolder(t, "Scene") || InFolder(t, "Tooling");
        var wrong = GameAssembly.GetTypes()
            .Where(t => t.Namespace != null && !InFolder(t, "Tooling"))
            .SelectMany(t => TypeReferences.Of(t)
                .Where(r => r.Assembly == GameAssembly && (InFolder(r, "Tooling") || (!Top(t) && InFolder(r, "Scene"))))
                .Select(r => $"{Name(t)} uses {Name(r)}"))
            .Distinct()
            .Order()
            .ToList();
        Assert.True(wrong.Count == 0, "the game reaches up into its content or tooling:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void TheCheckSeesAReferenceHiddenInALambda()
    {
        // A closure is a nested type of the one that wrote it; a reach from inside a lambda must still show.
        var fixture = typeof(LambdaFixture);
        var refs = fixture.GetNestedTypes(BindingFlags.NonPublic).Append(fixture).SelectMany(TypeReferences.Of);
        Assert.Contains(typeof(Brickway.Game.Gameplay.Player), refs);
    }

    private static class LambdaFixture
    {
        public static Func<object?> Find(Engine.Runtime.World w) => () => w.FindObjectOfType<Brickway.Game.Gameplay.Player>();
    }

    private static readonly Assembly GameAssembly = typeof(Layers).Assembly;
    private static readonly Assembly EngineAssembly = typeof(Engine.Runtime.World).Assembly;

    private static IEnumerable<Type> GameTypesIn(string folder) => GameAssembly.GetTypes().Where(t => InFolder(t, folder));

    private static bool InFolder(Type t, string folder)
    {
        string ns = t.Namespace ?? "";
        return ns == Game + folder || ns.StartsWith(Game + folder + ".", StringComparison.Ordinal);
    }

    private static bool MayUse(Type used, bool engine, string[] folders)
    {
        if (used.Assembly == EngineAssembly) return engine || used.Namespace == "Brickway.Engine.Diagnostics";
        if (used.Assembly != GameAssembly) return true;
        return used.Namespace is null or "Brickway.Game" || folders.Any(f => InFolder(used, f));
    }

    private static string Name(Type t) => (t.FullName ?? t.Name).Replace(Game, "");
}
