/*
 * Follows one burst of particles through launch, flight, fading and death, then restarts it and
 * stops it. Stepping the host moves the particles, and calling Play again makes a new burst with
 * the settings of that moment.
 */
using System.Numerics;
using KittenNap.Engine;

namespace KittenNap.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    [Fact]
    public void A_burst_flies_out_falls_fades_and_dies_and_play_restarts_it()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("burst");
        obj.Transform.Position = new Vector3(2, 3, 0);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.Count = 20;
        // Equal limits here and for speed, with no spread, take out the randomness: all particles
        // fly the same path.
        effect.MinLifetime = effect.MaxLifetime = 1f;
        effect.Direction = 90;
        effect.Spread = 0;
        effect.MinSpeed = effect.MaxSpeed = 2;
        effect.Gravity = 4;
        Assert.Equal(12, effect.AliveCount); // played on enable with the count it had then

        effect.Play();
        Assert.Equal(20, effect.AliveCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(new Vector2(2, 3), p.Position));
        host.StepSeconds(0.5);
        var p = effect.Particles[0];
        // 3 + 2 × 0.5 - ½ × 4 × 0.5² = 3.5; the margin allows for stepwise motion.
        Assert.InRange(p.Position.Y, 3.4f, 3.6f); // up at 2/s, slowed by gravity
        // Half of the 1 s life is over, so alpha is near 0.5.
        Assert.InRange(p.Color.A, 0.4f, 0.6f);
        host.StepSeconds(0.6);
        Assert.False(effect.IsPlaying);

        effect.Play();
        Assert.Equal(20, effect.AliveCount);
        effect.Stop();
        Assert.Equal(0, effect.AliveCount);
    }
}
