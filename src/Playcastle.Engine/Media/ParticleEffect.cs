using System.Numerics;
using Playcastle.Engine.Core;
using Playcastle.Engine.Ui;

namespace Playcastle.Engine.Media;

/// <summary>
/// A particle effect simulated in the engine in scaled time: it emits <see cref="EmissionRate"/>
/// particles a second plus a <see cref="Burst"/> at the start of each cycle of <see cref="Duration"/>
/// seconds, for one cycle or, with <see cref="Loop"/>, until stopped. Particles fly from the effect's
/// position (within <see cref="ShapeRadius"/>) along <see cref="Direction"/> give or take half the
/// <see cref="Spread"/>, fall with <see cref="Gravity"/>, and fade from the start to the end colour and
/// size over their lifetime. Positions, speeds, sizes and gravity are in the effect's local units, so an
/// effect under a canvas works in canvas units. By default particles move with the effect; with
/// <see cref="WorldSpace"/> they stay where they were emitted. Stopping ends emission and lets the
/// live particles run out; hiding the effect clears it. The particle buffer is made once per play, so
/// frames do not allocate.
/// </summary>
public sealed class ParticleEffect : Behaviour, IDrawable
{
    private int _maxParticles = 100;
    private float _duration = 5f;
    private float _lifetime = 1f;
    [NotCopied] private Particle[]? _buffer;
    [NotCopied] private int _count;
    [NotCopied] private bool _playing;
    [NotCopied] private bool _emitting;
    [NotCopied] private float _cycle;
    [NotCopied] private float _carry;
    [NotCopied] private Matrix3x2 _lastMatrix;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value > 0 ? value : 0f;
    }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = value > 0 ? value : 0.01f;
    }

    /// <summary>0 to 1: how much shorter than <see cref="Lifetime"/> a particle may live, at random.</summary>
    public float LifetimeJitter { get; set; }

    /// <summary>Units per second at emission.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>0 to 1: how much slower than <see cref="StartSpeed"/> a particle may start, at random.</summary>
    public float SpeedJitter { get; set; }

    /// <summary>Degrees of the cone the particles fly in (0: all along <see cref="Direction"/>, 360: every way).</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Local direction of emission; (0, 1) is up.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Acceleration in local units per second squared, e.g. (0, -2) to fall.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Radius of the disc particles start in; 0 emits from a point.</summary>
    public float ShapeRadius { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life; by default it fades out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float StartSize { get; set; } = 1f;

    public float EndSize { get; set; } = 1f;

    /// <summary>Largest turning speed in degrees per second; each particle turns at a random speed up to it, either way.</summary>
    public float Spin { get; set; }

    /// <summary>Particles start at a random rotation instead of 0.</summary>
    public bool RandomStartRotation { get; set; }

    /// <summary>Picture of each particle; the renderer draws a soft dot without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Starts playing whenever the effect is shown. Off unless the scene asks for it.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Particles emitted once the cap is reached are dropped. 1 to 10000.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Clamp(value, 1, 10000);
    }

    /// <summary>Particles keep their world position when the effect moves.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Moves the particles within their canvas in draw order (as a sprite renderer's sorting order); 0 keeps hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Playing: emitting, or a one-cycle effect whose particles are still alive. False right after <see cref="Stop"/>.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    /// <summary>Emitting or with particles left.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float PlaybackTime => _cycle;

    /// <summary>The live particles, for drawing; valid until the next update.</summary>
    public ReadOnlySpan<Particle> Particles => _buffer is null ? [] : _buffer.AsSpan(0, _count);

    /// <summary>Starts emitting from the beginning of a cycle; nothing if it is emitting already or hidden.</summary>
    public void Play()
    {
        if (_emitting || !IsActiveAndEnabled)
            return;
        EnsureBuffer();
        _playing = true;
        _emitting = true;
        _cycle = 0;
        _carry = 0;
        _lastMatrix = Transform.LocalToWorld;
        Emit(Burst);
        RefreshView();
    }

    /// <summary>Ends emission; live particles run out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitting = false;
        if (clear)
            Clear();
    }

    /// <summary>Removes every live particle at once (emission goes on if playing).</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
            return;
        EnsureBuffer();
        if (_count == 0)
            _lastMatrix = Transform.LocalToWorld;
        var random = World.Random;
        var baseAngle = MathF.Atan2(Direction.Y, Direction.X);
        if (Direction == Vector2.Zero)
            baseAngle = MathF.PI / 2;
        var halfSpread = Spread * (MathF.PI / 360f);
        for (var n = 0; n < count && _count < _buffer!.Length; n++)
        {
            ref var p = ref _buffer[_count++];
            var angle = baseAngle + random.Range(-halfSpread, halfSpread);
            var speed = StartSpeed * (1f - (Math.Clamp(SpeedJitter, 0f, 1f) * random.Value));
            p.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            p.Local = Vector2.Zero;
            if (ShapeRadius > 0)
            {
                var a = random.Range(0f, MathF.PI * 2);
                var r = ShapeRadius * MathF.Sqrt(random.Value);
                p.Local = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }

            p.Age = 0;
            p.Lifetime = _lifetime * (1f - (Math.Clamp(LifetimeJitter, 0f, 0.99f) * random.Value));
            p.Spin = Spin != 0 ? random.Range(-Spin, Spin) : 0;
            p.LocalRotation = RandomStartRotation ? random.Range(0f, 360f) : 0;
        }
    }

    public override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    public override void OnDisable() => Stop(clear: true);

    public override void Update()
    {
        if (!_playing && _count == 0)
            return;
        var dt = Time.Delta;
        FollowEmitter();
        if (dt > 0)
        {
            Age(dt);
            if (_emitting)
                RunEmission(dt);
        }

        if (_playing && !_emitting && _count == 0)
            _playing = false;
        RefreshView();
    }

    private void RunEmission(float dt)
    {
        _cycle += dt;
        _carry += Math.Max(0f, EmissionRate) * dt;
        var n = (int)_carry;
        _carry -= n;
        Emit(n);
        if (_cycle < _duration)
            return;
        if (!Loop)
        {
            _emitting = false;
            return;
        }

        _cycle = _duration > 0 ? _cycle % _duration : 0;
        Emit(Burst);
    }

    private void Age(float dt)
    {
        var buffer = _buffer!;
        var gravity = Gravity;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref buffer[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle into the hole and look at this slot again.
                buffer[i] = buffer[--_count];
                i--;
                continue;
            }

            p.Velocity += gravity * dt;
            p.Local += p.Velocity * dt;
            p.LocalRotation += p.Spin * dt;
        }
    }

    /// <summary>In world space, particles are carried back by the effect's own movement so they stay put.</summary>
    private void FollowEmitter()
    {
        var matrix = Transform.LocalToWorld;
        if (!WorldSpace || matrix == _lastMatrix || _count == 0)
        {
            _lastMatrix = matrix;
            return;
        }

        if (!Matrix3x2.Invert(matrix, out var inverse))
            return;
        var change = _lastMatrix * inverse;
        var buffer = _buffer!;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref buffer[i];
            p.Local = Vector2.Transform(p.Local, change);
            p.Velocity = Vector2.TransformNormal(p.Velocity, change);
        }

        _lastMatrix = matrix;
    }

    private void RefreshView()
    {
        if (_count == 0)
            return;
        var matrix = Transform.LocalToWorld;
        var scale = Transform.LossyScale;
        var sizeScale = (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) * 0.5f;
        var rotation = Transform.Rotation;
        var buffer = _buffer!;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref buffer[i];
            var t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
            p.Position = Vector2.Transform(p.Local, matrix);
            p.Size = (StartSize + ((EndSize - StartSize) * t)) * sizeScale;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Rotation = rotation + p.LocalRotation;
        }
    }

    private void EnsureBuffer()
    {
        if (_buffer is null || _buffer.Length != _maxParticles)
        {
            var old = _buffer;
            _buffer = new Particle[_maxParticles];
            _count = Math.Min(_count, _maxParticles);
            if (old is not null)
                Array.Copy(old, _buffer, _count);
        }
    }
}
