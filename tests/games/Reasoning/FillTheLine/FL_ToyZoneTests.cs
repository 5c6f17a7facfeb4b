/*
 * Checks how FL_ToyZone flies toys to a target and announces their landing. The nested Flights
 * sets up one zone and one target and collects what ToyLanded passes in Arrivals; tests launch
 * toys from canvas points, advance simulated time through Stage, then compare Arrivals with the
 * zone's InFlight count. Waiter runs the zone's WaitUntilLanded as a routine, so a test can see
 * when the wait ends.
 */
using System.Numerics;
using BrainGames.Games.Reasoning.FillTheLine;

namespace BrainGames.Games.Tests.Reasoning.FillTheLine;

public class FL_ToyZoneTests
{
    private sealed class Flights
    {
        public UiStage Stage { get; } = new();
        public FL_ToyZone Zone { get; }
        public RectTransform Target { get; }
        public List<RectTransform> Arrivals { get; } = new();

        public Flights()
        {
            var area = Ui.Group(Stage.Canvas, "ZonaPanel");
            Zone = area.AddComponent<FL_ToyZone>();
            // One entry per event, so a toy that landed twice would show up as a second entry.
            Zone.ToyLanded += Arrivals.Add;
            Target = Ui.Image(Stage.Canvas, FL_Art.ToySprite(1), size: new Vector2(90, 90), name: "Target").Rect;
            Target.Anchor(Anchors.Center);
            Target.AnchoredPosition = new Vector2(200, 500);
            Stage.Frame();
        }

        /// <summary>
        /// The start point is converted from canvas to world space before it is handed to the zone.
        /// </summary>
        public MoveToPoint Launch(Vector2 canvasPoint) =>
            Zone.Launch(FL_Art.ToySprite(1), new Vector2(60, 60), Stage.Canvas.Transform.TransformPoint(canvasPoint), Target);
    }

    [Fact]
    public void A_toy_glides_to_its_target_growing_to_its_size_and_arrives_once()
    {
        var flights = new Flights();
        var toy = flights.Launch(new Vector2(-200, -400));
        flights.Stage.Seconds(0.5f);
        Assert.True(toy.InFlight);
        // Strictly between the launch size of 60 and the target's 90, which shows that the growth
        // is gradual.
        Assert.True(toy.rectTransform.SizeDelta.X is > 60f and < 90f);
        flights.Stage.Seconds(2f);
        Assert.False(toy.InFlight);
        Assert.Equal([flights.Target], flights.Arrivals);
        Assert.Equal(0, flights.Zone.InFlight);
    }

    [Fact]
    public void A_toy_released_at_its_target_arrives_on_its_first_frame()
    {
        var flights = new Flights();
        // Five units off the target on both axes, about 7 in a straight line, so a single frame
        // must finish the flight.
        var toy = flights.Launch(new Vector2(205, 495));
        flights.Stage.Frame();
        Assert.False(toy.InFlight);
        Assert.Single(flights.Arrivals);
    }

    [Fact]
    public void Toys_in_flight_together_each_arrive_and_landed_toys_fly_again()
    {
        var flights = new Flights();
        var first = flights.Launch(new Vector2(-200, -400));
        flights.Stage.Seconds(0.2f);
        flights.Launch(new Vector2(0, -400));
        flights.Launch(new Vector2(200, -400));
        Assert.Equal(3, flights.Zone.InFlight);
        flights.Stage.Seconds(3f);
        Assert.Equal(3, flights.Arrivals.Count);
        Assert.Same(first.Node.Parent, flights.Zone.Node);
        var children = flights.Zone.Node.ChildCount;
        flights.Launch(new Vector2(0, 0));
        // An unchanged child count means that the new launch reused a landed toy, which had stayed
        // under the zone, instead of creating another.
        Assert.Equal(children, flights.Zone.Node.ChildCount);
    }

    [Fact]
    public void A_toy_whose_target_is_gone_lands_without_an_arrival()
    {
        var flights = new Flights();
        var toy = flights.Launch(new Vector2(-200, -400));
        flights.Stage.Frame();
        flights.Target.Node.Destroy();
        flights.Stage.Seconds(0.1f);
        Assert.False(toy.InFlight);
        Assert.Empty(flights.Arrivals);
        Assert.Equal(0, flights.Zone.InFlight);
    }

    [Fact]
    public void Waiting_for_the_toys_ends_when_they_land_and_never_outlasts_its_bound()
    {
        var flights = new Flights();
        var waiter = new Node("Waiter").AddComponent<Waiter>();
        flights.Launch(new Vector2(-200, -400));
        waiter.Wait(flights.Zone, 10f);
        flights.Stage.Seconds(3f);
        // Only 3 of the 10 allowed seconds have passed, so it is the landing that ended the wait
        // and not the bound.
        Assert.True(waiter.Done);

        // A target that keeps running away is never reached: the bound lands the toy.
        var runaway = flights.Launch(new Vector2(-200, -400));
        waiter.Wait(flights.Zone, 1f);
        for (var i = 0; i < 70; i++)
        {
            // The target jumps 1000 units every frame, and the 70 frames have to outlast the
            // one-second bound.
            flights.Target.AnchoredPosition = new Vector2(200, i % 2 == 0 ? 500 : -500);
            flights.Stage.Frame();
        }
        Assert.True(waiter.Done);
        Assert.False(runaway.InFlight);
    }

    private sealed class Waiter : Component
    {
        public bool Done { get; private set; }

        public void Wait(FL_ToyZone zone, float timeout)
        {
            // Cleared on each call, so that one Waiter can serve several waits in a row.
            Done = false;
            StartRoutine(Run(zone, timeout));
        }

        private System.Collections.IEnumerator Run(FL_ToyZone zone, float timeout)
        {
            yield return zone.WaitUntilLanded(timeout);
            Done = true;
        }
    }
}
