namespace Ombrix.Engine;

/// <summary>
/// Throws copies of a texture outwards once, when it starts. They spin, fall, shrink and fade. Lengths are local units.
/// </summary>
public sealed class ParticleBurst : Visual
{
    private const float MaxSpin = 360;

    private Particle[] _particles = [];
    private float _age;

    public ParticleBurst() => TakesTouches = false;

    /// <summary>The material's main texture takes its place when there is one.</summary>
    public Texture? Texture { get; set => SetVisible(ref field, value); }

    public int Count { get; set; } = 12;
    public float Seconds { get; set; } = 0.6f;

    /// <summary>Of the fastest particles, in units a second; the slowest have half of it.</summary>
    public float Speed { get; set; } = 4;

    /// <summary>Of the largest particles; the smallest have half of it.</summary>
    public float Size { get; set; } = 0.5f;

    public float Gravity { get; set; } = 6;

    public void Play()
    {
        _age = 0;
        _particles = new Particle[Count];
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + Dice.Range(0f, 1f)) / Count);
            var velocity = new Vector2(cos, sin) * Dice.Range(Speed / 2, Speed);
            _particles[i] = new Particle(velocity, Dice.Range(Size / 2, Size), Dice.Range(-MaxSpin, MaxSpin));
        }
    }

    internal override void Draw(Painter painter)
    {
        if (_age >= Seconds || Shown(Texture) is not { } texture)
        {
            return;
        }

        var progress = _age / Seconds;
        var tint = Tint.WithAlpha(Tint.A * (1 - progress * progress * progress));
        var fall = new Vector2(0, -Gravity * _age * _age / 2);
        foreach (var particle in _particles)
        {
            var size = texture.Size / texture.Width * particle.Size * (1 - progress / 2);
            var position = particle.Velocity * _age * (1 - progress / 3) + fall;
            painter.Picture(texture, Rect.Around(position, size), tint, particle.Spin * _age);
        }
    }

    protected override void OnStart() => Play();

    protected override void OnFrame() => SetVisible(ref _age, Math.Min(Seconds, _age + Clock.DeltaTime));

    private readonly record struct Particle(Vector2 Velocity, float Size, float Spin);
}
