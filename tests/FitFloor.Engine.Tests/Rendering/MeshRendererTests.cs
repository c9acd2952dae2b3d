/*
 * Checks that mesh renderers do not share their default material: colouring one leaves the other
 * white, and a material handed to a renderer is used as that very object.
 */
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void Each_renderer_has_a_white_material_of_its_own_until_it_is_given_another()
    {
        var world = new World();
        var first = world.CreateObject("First").AddComponent<MeshRenderer>();
        var second = world.CreateObject("Second").AddComponent<MeshRenderer>();

        first.SetColor(Color.Black);

        Assert.Equal(Color.White, second.Material.Color);
        Assert.Equal(Color.Black, first.Material.Color);
        // Two reads give one instance, so a colour set through the renderer is not lost on the
        // next read.
        Assert.Same(first.Material, first.Material);
        var given = new Material(Color.White) { Unlit = true };
        second.SetMaterial(given);
        Assert.Same(given, second.Material);
    }
}
