using nkast.Aether.Physics2D.Dynamics;
using LibraryVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Ombrix.Engine;

/// <summary>Keeps one collider's object and its body in the physics library in step with each other.</summary>
internal sealed class BodyLink(World world, Collider collider)
{
    /// <summary>Differences below this come from rounding, not from anybody's wish.</summary>
    private const float Tolerance = 1e-4f;

    /// <summary>World units a second.</summary>
    private const float SweptSpeed = 4;

    private Body? _body;
    private Fixture? _fixture;
    private PhysicsBody? _settings;
    private Rect _shape;
    private Vector2 _velocity;

    // Poses are (x, y, angle in radians) in the world.
    private Vector3 _previous;
    private Vector3 _current;
    private Vector3 _shown;

    private bool IsDynamic => _body is { BodyType: BodyType.Dynamic };

    /// <summary>Whether somebody else has placed the object since we last did.</summary>
    private bool WasMoved
    {
        get
        {
            var shift = ReadPose() - _shown;
            return shift.XY().Length() > Tolerance || Math.Abs(MathF.IEEERemainder(shift.Z, MathF.Tau)) > Tolerance;
        }
    }

    public void BeforeStep()
    {
        if (!collider.IsSolid)
        {
            Leave();
            return;
        }

        if (_body is null || WasMoved)
        {
            _previous = _current = _shown = ReadPose();
            _body ??= world.CreateBody(ToLibrary(_current.XY()), _current.Z);
            _body.Tag = collider;
            _body.SetTransform(ToLibrary(_current.XY()), _current.Z);
            WakeNeighbours();
        }

        _settings = collider.Object.Get<PhysicsBody>();
        _body.BodyType = _settings is { IsDynamic: true, Enabled: true } ? BodyType.Dynamic : BodyType.Static;

        // Sweeping a body's path costs time and garbage in the library, so only fast bodies are swept.
        _body.IgnoreCCD = !IsDynamic;
        _body.IsBullet = _settings?.Velocity.Length() > SweptSpeed;
        FitShape(_body);
        if (_settings is not null)
        {
            Push(_body, _settings);
        }
    }

    public void AfterStep()
    {
        if (IsDynamic)
        {
            (_previous, _current) = (_current, new(_body!.Position.X, _body.Position.Y, _body.Rotation));
            _settings!.Velocity = _velocity = new(_body.LinearVelocity.X, _body.LinearVelocity.Y);
            _settings.IsAsleep = !_body.Awake;
        }
    }

    /// <summary>Places the object a share of the way through the last step.</summary>
    public void Show(float share)
    {
        var pose = _previous == _current ? _current : Vector3.Lerp(_previous, _current, share);
        if (IsDynamic && pose != _shown && !WasMoved)
        {
            var transform = collider.Transform;
            var parentAngle = transform.Parent is { } parent ? AngleOf(parent.LocalToWorld) : 0;
            transform.Position = pose.XY().WithZ(transform.Position.Z);
            transform.Rotation = transform.Rotation with { Z = float.RadiansToDegrees(pose.Z - parentAngle) };
            _shown = pose;
        }
    }

    public void Leave()
    {
        if (_body is not null)
        {
            WakeNeighbours();
            world.Remove(_body);
            (_body, _fixture, _velocity) = (null, null, default);
        }
    }

    private static LibraryVector ToLibrary(Vector2 vector) => new(vector.X, vector.Y);

    private static float AngleOf(in Matrix4x4 matrix) => MathF.Atan2(matrix.M12, matrix.M11);

    private Vector3 ReadPose() => collider.Transform.Position with { Z = AngleOf(collider.Transform.LocalToWorld) };

    private void WakeNeighbours()
    {
        _body!.Awake = true;
        for (var edge = _body.ContactList; edge is not null; edge = edge.Next)
        {
            edge.Other.Awake = true;
        }
    }

    private void FitShape(Body body)
    {
        var (scale, local) = (collider.Transform.WorldScale.XY(), collider.LocalBounds);
        var size = collider is CircleCollider circle ? new Vector2(circle.WorldRadius * 2) : local.Size * scale;
        var shape = Rect.Around(local.Centre * scale, Vector2.Max(size, new Vector2(0.01f)));
        if (_fixture is not null && Vector2.Distance(shape.Min, _shape.Min) + Vector2.Distance(shape.Max, _shape.Max) < Tolerance)
        {
            return;
        }

        WakeNeighbours();
        if (_fixture is not null)
        {
            body.Remove(_fixture);
        }

        _shape = shape;
        _fixture = collider is CircleCollider
            ? body.CreateCircle(shape.Width / 2, 1, ToLibrary(shape.Centre))
            : body.CreateRectangle(shape.Width, shape.Height, 1, ToLibrary(shape.Centre));
    }

    private void Push(Body body, PhysicsBody settings)
    {
        if (_fixture!.Restitution != settings.Bounciness || _fixture.Friction != settings.Friction)
        {
            (_fixture.Restitution, _fixture.Friction) = (settings.Bounciness, settings.Friction);
            for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            {
                edge.Contact.ResetFriction();
            }
        }

        if (IsDynamic)
        {
            (body.LinearDamping, body.AngularDamping) = (settings.LinearDamping, settings.AngularDamping);
            if (Math.Abs(body.Mass / settings.Mass - 1) > Tolerance)
            {
                // By way of the density, so that the body is as hard to turn as it is to move.
                _fixture.Shape.Density *= settings.Mass / body.Mass;
                body.ResetMassData();
            }

            if (settings.Velocity != _velocity)
            {
                body.LinearVelocity = ToLibrary(settings.Velocity);
            }

            if (settings.Force != Vector2.Zero)
            {
                // As an impulse, because the library goes on applying a force in every later step.
                body.ApplyLinearImpulse(ToLibrary(settings.Force * Physics.StepSeconds));
            }
        }

        settings.Force = Vector2.Zero;
    }
}
