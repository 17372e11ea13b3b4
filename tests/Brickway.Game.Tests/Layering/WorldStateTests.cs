using System.Reflection;
using System.Runtime.CompilerServices;
using Brickway.Engine.Runtime;
using Brickway.Game.Flow;

namespace Brickway.Game.Tests.Layering;

/// <summary>
/// What a running game holds lives in its world, so several games (and tests) side by side never hear each other:
/// no listener list or changing value in a static field, and no thread-static field but the engine's pointer to the
/// world running on the thread.
/// </summary>
public class WorldStateTests
{
    private static IEnumerable<FieldInfo> StaticFields() =>
        new[] { typeof(World).Assembly, typeof(GameManager).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral);

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    [Fact]
    public void No_static_field_keeps_listeners()
    {
        // An event's listener list in a static field is shared by every world of the process.
        var shared = StaticFields().Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType) && !f.IsInitOnly).Select(Name).ToList();
        Assert.Empty(shared);
    }

    [Fact]
    public void Only_the_current_world_pointer_is_thread_static()
    {
        var threadStatic = StaticFields().Where(f => f.IsDefined(typeof(ThreadStaticAttribute))).Select(Name).ToList();
        Assert.Equal([$"{typeof(World).FullName}.current"], threadStatic);
    }
}
