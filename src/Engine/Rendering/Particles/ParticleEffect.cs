using System.Numerics;

namespace KittenNap.Engine;

/// <summary>
/// A burst of small sprites thrown from the object's position: <see cref="Count"/> particles leave in
/// <see cref="Direction"/> (degrees, 90 = up) within <see cref="Spread"/> degrees, at a speed between
/// <see cref="MinSpeed"/> and <see cref="MaxSpeed"/> world units per second, fall under
/// <see cref="Gravity"/>, shrink to <see cref="EndSize"/> and fade out over their lifetime.
/// <see cref="Play"/> restarts the burst; <see cref="Stop"/> removes every particle.
/// It draws in its sorting layer like any display; without a sprite each particle is a soft dot.
/// </summary>
public sealed class ParticleEffect : WorldDisplay
{
    public Sprite? Sprite;
    public int Count = 12;
    public float MinSpeed = 1.5f;
    public float MaxSpeed = 3f;
    public float Direction = 90f;
    public float Spread = 360f;
    public float Gravity = 4f;
    public float MinLifetime = 0.6f;
    public float MaxLifetime = 1f;
    public float StartSize = 0.25f;
    public float EndSize = 0.05f;
    public float MaxSpin = 180f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public bool Fade = true;
    public bool PlayOnEnable = true;
    public bool UseUnscaledTime;

    private Particle[] _particles = [];
    private int _alive;
    private static uint _instances;
    private uint _seed = (0x9E3779B9u ^ (++_instances * 2654435761u)) | 1u;

    /// <summary>Seeds the next host's bursts from the start again, so that a run draws the same sparks as the last.</summary>
    internal static void ResetSeeds() => _instances = 0;

    public bool IsPlaying => _alive > 0;
    public int AliveCount => _alive;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _alive);

    /// <summary>Starts the burst again from the object's current position.</summary>
    public void Play()
    {
        var count = Math.Max(0, Count);
        if (_particles.Length < count) _particles = new Particle[count];
        _alive = 0;
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var angle = (Direction + (Next01() - 0.5f) * Spread) * MathF.PI / 180f;
            var speed = Lerp(MinSpeed, MaxSpeed, Next01());
            _particles[_alive++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = Math.Max(0.01f, Lerp(MinLifetime, MaxLifetime, Next01())),
                Size = StartSize,
                Rotation = Next01() * 360f,
                Spin = (Next01() - 0.5f) * 2 * MaxSpin,
                Color = StartColor,
            };
        }
    }

    public void Stop() => _alive = 0;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _alive = 0;
    }

    protected internal override void OnFrame()
    {
        if (_alive == 0) return;
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var i = 0;
        while (i < _alive)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove keeps the live particles packed at the front.
                p = _particles[--_alive];
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            var t = p.Progress;
            p.Size = Lerp(StartSize, EndSize, t);
            p.Color = Color.Lerp(StartColor, EndColor, t);
            if (Fade) p.Color = p.Color.WithAlpha(p.Color.A * (1 - t));
            i++;
        }
    }

    private float Next01()
    {
        // Its own xorshift, so that effects never draw from the game's global generator.
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed >> 8) / 16777216f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
