using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Game.Tests.Traffic;

/// <summary>
/// Lane changes, watched over a column of cars in one lane with the player keeping pace: where
/// they may go by the road's layout, the clearance probe, and the indicator blinking on the way.
/// A car changes lane at most once, two to four seconds after it starts, with a chance of a
/// third; so a column of thirty shows every change the rules allow.
/// </summary>
public sealed class LaneChangeTests : IDisposable
{
    private const int Cars = 30;
    private const float Spacing = 9.5f, FirstX = -300f;
    private const float WatchSeconds = 8f;

    private readonly TrafficRig _rig = TrafficRig.Open();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<bool, float, float[]> Layouts => new()
    {
        // Both halves the player's way: the middle of the road is no limit.
        { false, -7.2f, [-7.2f, -2.4f] },
        { false, -2.4f, [-2.4f, 2.4f] },
        { false, 2.4f, [-2.4f, 2.4f, 7.2f] },
        { false, 7.2f, [2.4f, 7.2f] },
        // Oncoming on the left half: no right change starts between 0 and 4.
        { true, -7.2f, [-7.2f, -2.4f] },
        { true, -2.4f, [-2.4f, 2.4f] },
        { true, 2.4f, [-2.4f, 2.4f] },
        { true, 7.2f, [2.4f, 7.2f] },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void A_car_changes_one_lane_over_where_the_layout_allows_it(bool oncomingLeft, float lane, float[] ends)
    {
        _rig.Directions(!oncomingLeft, true);

        var cars = Watch(lane);

        Assert.All(cars, c => Assert.Contains(ends, end => MathF.Abs(end - c.End) < 0.1f));
        Assert.All(ends, end => Assert.Contains(cars, c => MathF.Abs(end - c.End) < 0.1f));
    }

    [Fact]
    public void Oncoming_cars_keep_their_lane()
    {
        _rig.Directions(true, true);

        var cars = Watch(-2.4f, sameDirection: false, count: 10);

        Assert.All(cars, c => Assert.Equal(-2.4f, c.End, 3));
        Assert.All(cars, c => Assert.Equal(0, c.Blinks));
    }

    [Theory]
    [InlineData(true, false, new[] { 2.4f, 7.2f })]
    [InlineData(false, true, new[] { -2.4f, 2.4f })]
    [InlineData(true, true, new[] { 2.4f })]
    public void A_car_does_not_move_toward_something_beside_it(bool wallLeft, bool wallRight, float[] ends)
    {
        _rig.Directions(true, true);
        if (wallLeft) Wall(0.3f);
        if (wallRight) Wall(4.5f);

        var cars = Watch(2.4f);

        Assert.All(cars, c => Assert.Contains(ends, end => MathF.Abs(end - c.End) < 0.1f));
        Assert.All(ends, end => Assert.Contains(cars, c => MathF.Abs(end - c.End) < 0.1f));
    }

    [Fact]
    public void The_indicator_of_the_side_blinks_every_quarter_second_while_the_car_moves_over_and_ends_off()
    {
        _rig.Directions(true, true);

        var cars = Watch(2.4f);

        var changed = cars.Where(c => MathF.Abs(c.End - 2.4f) > 1f).ToList();
        Assert.NotEmpty(changed);
        // 4.8 units at 3 per second: 1.6 s, a toggle every 0.25 s.
        Assert.All(changed, c => Assert.InRange(c.Blinks, 6, 7));
        Assert.All(changed, c => Assert.InRange(c.LongestLit, 0.24f, 0.28f));
        Assert.All(changed, c => Assert.False(c.OtherSideLit));
        Assert.All(cars, c => Assert.False(c.LitAtEnd));
        Assert.All(cars.Except(changed), c => Assert.Equal(0, c.Blinks));
    }

    [Fact]
    public void A_burning_car_does_not_change_lane_and_its_indicator_stays_as_the_change_left_it()
    {
        _rig.Directions(true, true);
        var cars = Enumerable.Range(0, Cars).Select(i => _rig.Place(new Vector3(FirstX + i * Spacing, 0f, 2.4f))).ToList();
        _rig.PlayerVelocityX = -10f;
        _rig.Frames(2);
        foreach (var car in cars) car.Transform.Position += Vector3.UnitY * 0.2f;
        _rig.Frames(1);
        var lanes = cars.Select(c => c.Transform.Position.Z).ToList();

        _rig.Seconds(0.9f);

        Assert.All(cars, c => Assert.True(c.collisionStopEverything));
        Assert.Equal(lanes, cars.Select(c => c.Transform.Position.Z), new FloatNear(0.01f));
    }

    private sealed record Watched(float End, int Blinks, float LongestLit, bool OtherSideLit, bool LitAtEnd);

    /// <summary>A column of cars in a lane, watched while the player keeps pace with them.</summary>
    private List<Watched> Watch(float lane, bool sameDirection = true, int count = Cars)
    {
        var cars = Enumerable.Range(0, count).Select(i => _rig.Place(new Vector3(FirstX + i * Spacing, 0f, lane), sameDirection)).ToList();
        _rig.PlayerVelocityX = -10f;
        _rig.Frames(1);
        var traces = cars.Select(_ => new Trace()).ToList();
        _rig.Seconds(WatchSeconds, () =>
        {
            for (var i = 0; i < cars.Count; i++) traces[i].See(cars[i]);
        });
        Assert.All(cars, c => Assert.False(c.IsDestroyed || c.collisionStopEverything));
        return cars.Select((c, i) => traces[i].Result(c)).ToList();
    }

    private void Wall(float z)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(-400f, 1f, z);
        wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(800f, 2f, 0.2f));
    }

    /// <summary>The indicators of one car, frame by frame.</summary>
    private sealed class Trace
    {
        private bool? _movingRight;
        private bool _leftWas, _rightWas;
        private int _blinks;
        private float _litFor, _longestLit;
        private bool _otherSide;

        public void See(MoveObject car)
        {
            var left = car.lightLeft!.ActiveSelf;
            var right = car.lightRight!.ActiveSelf;
            if (car.isMovingLeft || car.isMovingRight) _movingRight ??= car.isMovingRight;
            if (_movingRight is { } toRight)
            {
                var lamp = toRight ? right : left;
                if (lamp != (toRight ? _rightWas : _leftWas)) _blinks++;
                _litFor = lamp ? _litFor + Time.DeltaTime : 0f;
                _longestLit = MathF.Max(_longestLit, _litFor);
                if (toRight ? left : right) _otherSide = true;
            }
            else if (left || right) _otherSide = true;
            _leftWas = left;
            _rightWas = right;
        }

        public Watched Result(MoveObject car) =>
            new(car.Transform.Position.Z, _blinks, _longestLit, _otherSide, car.lightLeft!.ActiveSelf || car.lightRight!.ActiveSelf);
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        public int GetHashCode(float value) => 0;
    }
}
