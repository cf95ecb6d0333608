using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Ombrix.Engine;

/// <summary>Steps the physics library and tells components what happened afterwards, when they may change anything.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>The speed that a bounce loses, as the number of steps in which gravity gives as much.</summary>
    private const float BounceLossSteps = 3;

    private readonly Run _run = Run.Current;
    private readonly World _world = new();
    private readonly List<BodyLink> _links = [];
    private readonly List<TriggerWatch> _triggers = [];
    private readonly Queue<(Collider, Collider)> _contacts = new();
    private SolverIterations _iterations =
        new() { VelocityIterations = 8, PositionIterations = 6, TOIVelocityIterations = 8, TOIPositionIterations = 20 };
    private float _unspentSeconds;

    public PhysicsWorld() => (_world.ContactManager.BeginContact, _world.ContactManager.PreSolve) = (RecordContact, DampBounce);

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Every active collider, oldest first.</summary>
    public List<Collider> Colliders { get; } = [];

    public void SetPresent(Collider collider, bool isPresent)
    {
        if (isPresent)
        {
            Colliders.Add(collider);
            _links.Add(new BodyLink(_world, collider));
        }
        else if (Colliders.IndexOf(collider) is >= 0 and var index)
        {
            _links[index].Leave();
            _links.RemoveAt(index);
            Colliders.RemoveAt(index);
        }
    }

    public void Advance(float seconds)
    {
        _unspentSeconds += seconds;
        _run.Scheduler.DeltaTime = Physics.StepSeconds;
        while (_unspentSeconds + Scheduler.Tolerance >= Physics.StepSeconds)
        {
            _unspentSeconds -= Physics.StepSeconds;
            Step();
        }

        _run.Scheduler.DeltaTime = seconds;
        foreach (var link in _links)
        {
            link.Show(Math.Max(0, _unspentSeconds) / Physics.StepSeconds);
        }
    }

    private void Step()
    {
        _links.ForEach(static link => link.BeforeStep());
        _world.Gravity = new(Gravity.X, Gravity.Y);
        _world.Step(Physics.StepSeconds, ref _iterations);
        _links.ForEach(static link => link.AfterStep());

        while (_contacts.TryDequeue(out var pair))
        {
            Tell(pair.Item1, pair.Item2);
            Tell(pair.Item2, pair.Item1);
        }

        // Listed first, because their handlers may add and remove colliders.
        _triggers.Clear();
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger)
            {
                _triggers.Add(collider.Watch ??= new TriggerWatch(_run, collider));
            }
        }

        foreach (var watch in _triggers)
        {
            watch.Update(Colliders);
        }
    }

    private bool RecordContact(Contact contact)
    {
        _contacts.Enqueue(((Collider)contact.FixtureA.Body.Tag, (Collider)contact.FixtureB.Body.Tag));
        return true;
    }

    /// <summary>
    /// The solver bounces back the speed that gravity adds during the step as well, which would keep a bouncy body hopping
    /// for ever. So every bounce loses a little more than that.
    /// </summary>
    private void DampBounce(Contact contact, ref Manifold before)
    {
        var bounciness = Math.Max(contact.FixtureA.Restitution, contact.FixtureB.Restitution);
        contact.Restitution = 0;
        if (bounciness > 0)
        {
            contact.GetWorldManifold(out var normal, out _);
            var closing = contact.FixtureA.Body.LinearVelocity - contact.FixtureB.Body.LinearVelocity;
            var speed = closing.X * normal.X + closing.Y * normal.Y;
            var loss = BounceLossSteps * Gravity.Length() * Physics.StepSeconds;
            contact.Restitution = speed > loss ? bounciness * (1 - loss / speed) : 0;
        }
    }

    private void Tell(Collider own, Collider other)
    {
        for (var i = 0; i < own.Object.Components.Count && own.IsAlive() && other.IsAlive(); i++)
        {
            try
            {
                (own.Object.Components[i] as IContactHandler)?.OnContact(other);
            }
            catch (Exception error)
            {
                _run.Report(own, error);
            }
        }
    }
}
