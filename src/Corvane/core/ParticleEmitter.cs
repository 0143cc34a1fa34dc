using System.Numerics;
using Corvane.Graphics;

namespace Corvane.Core;

/// <summary>
/// A small particle system for sparkles and ribbons: sprites born at the node with a random speed and
/// direction, pulled by gravity, turning, shrinking or growing and fading over their life. Particles live
/// in the node's local space; all randomness comes from the shared random source.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private double _emitCarry;
    private double _emittedFor;

    public ParticleEmitter()
    {
        RaycastTarget = false;
    }

    public Sprite? Sprite { get; set; }

    /// <summary>Particles born per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>Seconds of emitting before <see cref="Emitting"/> turns itself off; 0 keeps emitting.</summary>
    public float Duration { get; set; }

    public float MinLifetime { get; set; } = 0.6f;

    public float MaxLifetime { get; set; } = 1.2f;

    public float MinSpeed { get; set; } = 100f;

    public float MaxSpeed { get; set; } = 300f;

    /// <summary>Direction range in degrees (0 points right, 90 up).</summary>
    public float MinAngle { get; set; }

    public float MaxAngle { get; set; } = 360f;

    public Vector2 Gravity { get; set; } = new(0f, -400f);

    public float StartSize { get; set; } = 24f;

    public float EndSize { get; set; } = 4f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Spin range in degrees per second.</summary>
    public float MaxSpin { get; set; } = 180f;

    /// <summary>Scatter of the birth place around the node's pivot, in design units.</summary>
    public Vector2 SpawnExtent { get; set; }

    /// <summary>Use scaled time (false: particles keep moving while the game is paused).</summary>
    public bool UseScaledTime { get; set; } = true;

    public int LiveCount => _count;

    public void Clear()
    {
        _count = 0;
        Engine?.SetAnimating(this, false);
    }

    protected internal override void Update()
    {
        var time = Engine!.Time;
        var dt = UseScaledTime ? time.DeltaTime : time.UnscaledDeltaTime;
        if (Emitting && Duration > 0 && (_emittedFor += dt) > Duration)
        {
            Emitting = false;
        }

        if (Emitting && Rate > 0)
        {
            _emitCarry += Rate * dt;
            var births = (int)_emitCarry;
            _emitCarry -= births;
            for (var i = 0; i < births; i++)
            {
                Spawn();
            }
        }

        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }

        Engine.SetAnimating(this, _count > 0 || (Emitting && Rate > 0));
    }

    protected internal override void OnDisable()
    {
        Engine?.SetAnimating(this, false);
        base.OnDisable();
    }

    protected override void OnCloned(CloneMap map)
    {
        _particles = new Particle[_particles.Length];
        _count = 0;
        _emittedFor = 0;
        base.OnCloned(map);
    }

    protected internal override void Populate(DrawBuilder builder)
    {
        var source = Sprite?.Rect ?? default;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Lifetime;
            var size = StartSize + ((EndSize - StartSize) * t);
            builder.AddQuad(p.Position, new Vector2(size, size), p.Rotation, Sprite?.Texture, source, Color * Color.Lerp(StartColor, EndColor, t));
        }
    }

    private void Spawn()
    {
        if (_count == _particles.Length)
        {
            Array.Resize(ref _particles, _particles.Length * 2);
        }

        var angle = SharedRandom.Range(MinAngle, MaxAngle) * (MathF.PI / 180f);
        var speed = SharedRandom.Range(MinSpeed, MaxSpeed);
        _particles[_count++] = new Particle
        {
            Position = new Vector2(SharedRandom.Range(-SpawnExtent.X, SpawnExtent.X), SharedRandom.Range(-SpawnExtent.Y, SpawnExtent.Y)),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = MathF.Max(0.01f, SharedRandom.Range(MinLifetime, MaxLifetime)),
            Spin = SharedRandom.Range(-MaxSpin, MaxSpin),
        };
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Rotation;
        public float Spin;
    }
}
