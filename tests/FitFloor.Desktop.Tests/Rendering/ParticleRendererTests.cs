/*
 * Runs particle effects in a real World and checks what ParticleRenderer.Add writes into its two
 * vertex batches. The effects reach the renderer through the world's RenderRegistry, and the game
 * time passed in decides which moment is drawn.
 */
using FitFloor.Desktop.Rendering;
using FitFloor.Engine.Rendering;
using FitFloor.Engine.Scene;

namespace FitFloor.Desktop.Tests.Rendering;

public class ParticleRendererTests
{
    /// <summary>
    /// Any text may stand in Kind, so a name like "something new" must still draw something.
    /// </summary>
    [Theory]
    [InlineData("sparkle")]
    [InlineData("confetti")]
    [InlineData("splash")]
    [InlineData("money")]
    [InlineData("smoke")]
    [InlineData("something new")]
    public void Each_kind_draws_while_playing_and_nothing_once_its_time_is_up(string kind)
    {
        var world = new World();
        var effect = world.CreateObject("Fx").AddComponent<ParticleEffect>(p => { p.Kind = kind; p.Duration = 1f; });
        var registry = RenderRegistry.For(world);
        var opaque = new VertexBatch();
        var clear = new VertexBatch();

        effect.Play();
        world.Step(0.2f);
        Assert.True(ParticleRenderer.Add(registry.Particles, world.Time.GameTime, opaque, clear) > 0);
        // A kind may write to either batch, so only the sum is checked.
        Assert.True(opaque.VertexCount + clear.VertexCount > 0);

        // The steps add up to 0.2 + 10 * 0.1 = 1.2, past the Duration of 1.
        for (int i = 0; i < 10; i++) world.Step(0.1f);
        opaque.Clear(); clear.Clear();
        Assert.Equal(0, ParticleRenderer.Add(registry.Particles, world.Time.GameTime, opaque, clear));
    }

    [Fact]
    public void Particles_are_a_function_of_time_so_the_same_moment_draws_the_same_picture()
    {
        var world = new World();
        world.CreateObject("Fx").AddComponent<ParticleEffect>(p => { p.Kind = "confetti"; p.Loop = true; p.PlayOnAwake = true; });
        world.Step(0.3f);
        var registry = RenderRegistry.For(world);
        var a = new VertexBatch();
        var b = new VertexBatch();
        // Both calls get the same GameTime with no step between them, so state carried over from
        // the first call would show up as different positions.
        ParticleRenderer.Add(registry.Particles, world.Time.GameTime, a, new VertexBatch());
        ParticleRenderer.Add(registry.Particles, world.Time.GameTime, b, new VertexBatch());
        Assert.Equal(a.Chunk(0).Positions.ToArray(), b.Chunk(0).Positions.ToArray());
    }
}
