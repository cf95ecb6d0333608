/*
 * Lets balls fall on a floor and checks where they rest, what triggers and contacts report, and
 * how motion looks between physics steps. The constructor lays the floor for each test, Drop
 * copies the ball from its template, and the host's clock moves the simulation.
 */
namespace Ombrix.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly Stage _stage = new();

    /// <summary>
    /// Half a unit down with a height of 1, the floor has its top at y = 0, so a resting ball's
    /// height equals its radius.
    /// </summary>
    public PhysicsTests() =>
        new SceneObject("Floor").Add<BoxCollider>(floor => (floor.Size, floor.Offset) = (new(20, 1), new(0, -0.5f)));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_ball_rests_at_its_scaled_radius_and_a_trigger_goes_on_hearing_of_it()
    {
        var ball = Drop("Ball", height: 3);
        ball.Transform.LocalScale = new(0.5f, 0.5f, 1);
        var zone = new SceneObject("Zone");
        zone.Add<BoxCollider>().IsTrigger = true;
        var probe = zone.Add<Probe>();

        _stage.Host.Wait(4);
        Assert.Equal(0.5f, ball.Transform.Position.Y, tolerance: 0.03f);
        Assert.True(ball.Require<PhysicsBody>().IsAsleep);

        probe.Number = 0;
        _stage.Host.Wait(1);
        ball.DestroyNow();
        _stage.Host.Step();
        // The trigger is heard 60 times in a second although the ball sleeps, and not again in the
        // step that reports the exit.
        Assert.Equal(60, probe.Number);
        Assert.Equal(["Zone create", "Zone start", "Zone enter", "Zone exit"], Probe.Journal);
    }

    [Fact]
    public void A_contact_handler_may_destroy_and_create_bodies_and_what_rested_on_them_falls()
    {
        var (lower, upper) = (Drop("Lower", height: 1), Drop("Upper", height: 3));
        _stage.Host.Wait(3);
        var third = Drop("Third", height: 6);
        // Third can only land on Upper, so this runs during that contact and removes a body of the
        // pair as well as the one beneath. Upper must then drop from 3 to 1.
        third.Add<Probe>().React = step =>
        {
            if (step == "contact")
            {
                lower.DestroyNow();
                third.DestroyNow();
                Drop("New", height: 9).Require<PhysicsBody>().IsDynamic = false;
            }
        };

        _stage.Host.Wait(4);

        Assert.Equal(1, upper.Transform.Position.Y, tolerance: 0.03f);
        Assert.Equal(9, Scene.Find("New")!.Transform.Position.Y);
    }

    [Fact]
    public void A_fall_is_smooth_on_a_fast_display()
    {
        var ball = Drop("Ball", height: 50);
        _stage.Host.Step(10, 1f / 144);

        // At 144 frames and 60 physics steps a second, some frames have no step of their own, so
        // the shown position has to move between steps.
        for (var frame = 0; frame < 50; frame++)
        {
            var before = ball.Transform.Position.Y;
            _stage.Host.Step(1, 1f / 144);
            Assert.True(ball.Transform.Position.Y < before);
        }
    }

    private static SceneObject Drop(string name, float height)
    {
        var ball = Template.Copy(Template.Load("Showcase/Ball")!);
        (ball.Name, ball.Transform.Position) = (name, new(0, height, 0));
        return ball;
    }
}
