using System.Numerics;
using Clump.Engine.Core;

namespace Clump.Engine.Rendering;

/// <summary>
/// A burst or stream of small tumbling meshes thrown out from the object, falling under gravity and shrinking away,
/// in the material's colour times <see cref="StartColor"/>. Simulated on the scene clock, so it runs headless too.
/// <see cref="Stopped"/> is raised once each time a play ends: emission over and every particle gone.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private readonly List<Particle> _particles = new();
    private Mesh _mesh = Mesh.Cube;
    private uint _random = 0x9E3779B9u;
    private float _emitTime;
    private float _emitDebt;

    /// <summary>Particles thrown out at once when a play starts (and at each loop).</summary>
    public int BurstCount { get; set; } = 30;

    /// <summary>Particles per second thrown out while emitting, on top of the burst.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds of emission per play.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>Whether emission starts over after each <see cref="Duration"/> until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the effect starts playing each time it becomes active and enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Starting speed in units per second.</summary>
    public float Speed { get; set; } = 6f;

    /// <summary>Random share (0–1) by which speed, lifetime and size vary between particles.</summary>
    public float Variation { get; set; } = 0.4f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; set; } = 15f;

    /// <summary>Starting edge length of a particle in world units; it shrinks to nothing over its life.</summary>
    public float Size { get; set; } = 0.25f;

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles fly into; 180 for every way.</summary>
    public float Spread { get; set; } = 180f;

    /// <summary>Tint of the particles, multiplied with the material colour.</summary>
    public Rgba StartColor { get; set; } = Rgba.White;

    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>The built-in mesh a particle is drawn as ("Cube" by default).</summary>
    public string MeshName
    {
        get => _mesh.Name;
        set => _mesh = Mesh.BuiltIn(value) ?? Mesh.Cube;
    }

    /// <summary>True from <see cref="Play"/> until emission is over and the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being thrown out.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _particles.Count;

    /// <summary>Raised once when a play ends; handlers may deactivate or reuse the effect.</summary>
    public event Action<ParticleEffect>? Stopped;

    internal Mesh ParticleMesh => _mesh;

    internal List<Particle> Particles => _particles;

    /// <inheritdoc/>
    public override Bounds Bounds
    {
        get
        {
            if (_particles.Count == 0)
                return new Bounds(Transform.Position, default);
            var min = _particles[0].Position;
            var max = min;
            foreach (var p in _particles)
            {
                min = Vector3.Min(min, p.Position - new Vector3(p.Size * 0.5f));
                max = Vector3.Max(max, p.Position + new Vector3(p.Size * 0.5f));
            }
            return Bounds.FromMinMax(min, max);
        }
    }

    // Room made ahead stops here, so odd settings cannot take a great block of memory for an effect that may never
    // play; a bigger play still grows its list as it goes.
    private const int MostRoomAhead = 2048;

    // The most particles one play keeps alive at once: its burst (one for each loop still alive) and what it streams
    // over a particle's longest life. Stage effects are built inactive and first play in the middle of a finish.
    private int PeakCount
    {
        get
        {
            var longest = (double)Lifetime * (1.0 + Math.Clamp(Variation, 0f, 1f));
            var bursts = Loop && Duration > 0f ? 1.0 + Math.Ceiling(longest / Duration) : 1.0;
            var streamed = Math.Ceiling(Math.Max(EmissionRate, 0f) * (Loop ? longest : Math.Min(Duration, longest)));
            var most = Math.Clamp(MaxParticles, 0, MostRoomAhead);
            return (int)Math.Clamp(bursts * Math.Max(BurstCount, 0) + streamed, 0.0, most);
        }
    }

    /// <summary>Starts a play from the beginning: the burst is thrown out at once; live particles stay.</summary>
    public void Play()
    {
        _particles.EnsureCapacity(PeakCount);
        IsPlaying = true;
        IsEmitting = true;
        _emitTime = 0f;
        _emitDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles fly on and the play ends when they die, or at once with <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            _particles.Clear();
        FinishIfDone();
    }

    /// <inheritdoc/>
    internal override void OnBuilt() => _particles.EnsureCapacity(PeakCount);

    /// <inheritdoc/>
    protected internal override void OnCreate() => _random = (uint)(Order * 2654435761L) | 1u;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        // Switched off means gone: no particles survive, and no stop is reported for a play cut short.
        _particles.Clear();
        IsPlaying = false;
        IsEmitting = false;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame() => Advance(Runtime.Clock.DeltaTime);

    private void Advance(float dt)
    {
        if (!IsPlaying || dt <= 0f)
            return;
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
        if (IsEmitting)
            AdvanceEmission(dt);
        FinishIfDone();
    }

    private void AdvanceEmission(float dt)
    {
        _emitTime += dt;
        _emitDebt += MathF.Max(EmissionRate, 0f) * dt;
        var whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
        if (_emitTime < Duration)
            return;
        if (Loop && Duration > 0f)
        {
            _emitTime -= Duration;
            Emit(BurstCount);
        }
        else
        {
            IsEmitting = false;
        }
    }

    private void FinishIfDone()
    {
        if (!IsPlaying || IsEmitting || _particles.Count > 0)
            return;
        IsPlaying = false;
        Stopped?.Invoke(this);
    }

    private void Emit(int count)
    {
        var origin = Transform.Position;
        var up = Transform.Up;
        for (var n = 0; n < count && _particles.Count < MaxParticles; n++)
        {
            _particles.Add(new Particle
            {
                Position = origin,
                Velocity = RandomDirection(up) * Speed * Vary(),
                SpinAxis = RandomDirection(Vector3.UnitY),
                Spin = (Next() * 2f - 1f) * 720f,
                Lifetime = MathF.Max(Lifetime * Vary(), 1e-3f),
                Size = Size * Vary(),
            });
        }
    }

    private float Vary() => 1f + (Next() * 2f - 1f) * Math.Clamp(Variation, 0f, 1f);

    private Vector3 RandomDirection(Vector3 axis)
    {
        // Uniform over the spherical cap of the spread angle around the axis.
        var cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - Next() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var angle = Next() * 2f * MathF.PI;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, side));
        var v = Vector3.Cross(axis, u);
        return axis * cos + (u * MathF.Cos(angle) + v * MathF.Sin(angle)) * sin;
    }

    private float Next()
    {
        // A private xorshift stream, so effects never shift the draws of the game's own random numbers.
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }
}
