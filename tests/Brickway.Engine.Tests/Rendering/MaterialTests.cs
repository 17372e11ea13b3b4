/*
 * Checks how renderers share materials and how the render scene tracks them. Cubes built on one
 * Material object follow its changes until a renderer's own Material is read, which gives that
 * renderer a private copy. The scene lists live renderers and raises a version number when static
 * ones change, so bakers can compare versions.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Engine.Tests.Rendering;

public class MaterialTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_shared_material_recolours_every_renderer_using_it()
    {
        var shared = new Material(Color.White, "Theme");
        var a = Primitives.Create(PrimitiveType.Cube, shared).GetComponent<MeshRenderer>()!;
        var b = Primitives.Create(PrimitiveType.Cube, shared).GetComponent<MeshRenderer>()!;

        // Set by name and read back through both Color and ColorProperty, which shows that the
        // three reach the same value.
        shared.SetColor("_Color", Color.Red);

        Assert.Equal(Color.Red, a.SharedMaterial!.Color);
        Assert.Equal(Color.Red, b.SharedMaterial!.GetColor(Material.ColorProperty));
    }

    [Fact]
    public void Reading_a_renderers_own_material_detaches_it_from_the_shared_one()
    {
        var shared = new Material(Color.White, "Theme");
        var own = Primitives.Create(PrimitiveType.Cube, shared).GetComponent<MeshRenderer>()!;
        var other = Primitives.Create(PrimitiveType.Cube, shared).GetComponent<MeshRenderer>()!;

        // Merely reading Material makes the copy, and SharedMaterial then returns that copy. The
        // later green therefore reaches only the other cube.
        own.Material.Color = Color.Blue;
        shared.Color = Color.Green;

        Assert.Equal(Color.Blue, own.SharedMaterial!.Color);
        Assert.Equal(Color.Green, other.SharedMaterial!.Color);
        // The copy is made once; a second read returns the same object.
        Assert.Same(own.Material, own.Material);
    }

    [Fact]
    public void Renderers_are_in_the_scene_only_while_live()
    {
        var go = Primitives.Create(PrimitiveType.Sphere);
        var scene = RenderScene.Of(host.World);
        var r = go.GetComponent<MeshRenderer>()!;
        Assert.Contains(r, scene.Renderers);

        go.SetActive(false);
        Assert.DoesNotContain(r, scene.Renderers);

        go.SetActive(true);
        GameObject.Destroy(go);
        // Destruction waits for the end of the frame, so the renderer leaves the list only after a
        // step.
        host.Step();
        Assert.DoesNotContain(r, scene.Renderers);
    }

    [Fact]
    public void Static_changes_are_announced_for_rebaking()
    {
        var scene = RenderScene.Of(host.World);
        var r = Primitives.Create(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        int v0 = scene.StaticVersion;
        r.IsStatic = true;
        int v1 = scene.StaticVersion;
        // Hiding a static object changes what a bake would contain, so it must raise the version
        // as well.
        r.GameObject.SetActive(false);
        Assert.True(v1 > v0);
        Assert.True(scene.StaticVersion > v1);
    }
}
