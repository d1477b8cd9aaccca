/*
 * Runs the built level scene frame by frame and follows its moving cars and deer for a stretch of
 * game time. Both tests go through PlayLevel first, then step the host and, after each step, read
 * positions and compare them with the track points or waypoints placed in the level. Progress is
 * kept in arrays indexed like the array of movers found at the start, so cars[i] and next[i]
 * belong together throughout. The car test ends as soon as each car is round, while the deer test
 * uses its full time and judges the tallies afterwards.
 */
using System.Numerics;
using Triform.Game.content.hud;
using Triform.Game.content.levels;
using Triform.Game.game_state;
using Triform.Game.opponents;
using Triform.Platform.Core;
using Triform.Platform.Physics;

namespace Triform.Game.Tests.level_play;

/// <summary>The real level scene, started with its play button: the level's traffic drives and its animals wander.</summary>
public class LevelMoversTests : WholeLevelTest
{
    private void PlayLevel(int level)
    {
        OpenLevel(level);
        Host.Press(HudNames.Play);
        Host.Step();
        // The how-to-play slide does not come up on every start, so it is closed only when it is
        // there.
        if (Host.IsShown(HudNames.SlideClose)) Host.Press(HudNames.SlideClose);
    }

    private SceneObject LevelGroup(string name) => Engine.Objects.FindWithTag(Tags.Level)!.FindChild(name)!;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryCarOfTheLevelDrivesItsWholeTrackInOrderOnTheGroundAndInsideTheArena(int number)
    {
        var d = LevelTable.Get(number)!;
        PlayLevel(number);
        var cars = Engine.Objects.FindAll<cars_mover>();
        Assert.Equal(d.Traffic.Cars, cars.Length);
        Assert.Equal(d.Traffic.Cars, LevelGroup(LevelBuilder.Traffic).Children.Count);

        // Each car is followed point by point: it counts a point only once it has come within a metre of the one
        // after the last it reached, so a car that skipped a point or went backwards never gets round.
        var next = new int[cars.Length];
        // next holds the index of the awaited point and wraps round; reached only grows, which is
        // what tells a finished lap from a fresh start.
        var reached = new int[cars.Length];
        float half = d.Arena.HalfSize;
        const float MaxSeconds = 120f;
        // Time is counted in simulated frames, so the limit does not depend on how fast the
        // machine runs the test.
        for (int frame = 0; frame * Host.FrameTime < MaxSeconds; frame++)
        {
            Host.Step();
            bool allRound = true;
            for (int i = 0; i < cars.Length; i++)
            {
                var track = cars[i].drons_moves_point;
                var at = cars[i].Transform.Position;
                Assert.True(MathF.Abs(at.X) < half && MathF.Abs(at.Z) < half, $"{cars[i].Object.Name} left the arena at {at}");
                Assert.InRange(at.Y, -0.05f, 0.5f);
                if (Vector3.Distance(at, track[next[i]]!.Transform.Position) <= 1f)
                {
                    next[i] = (next[i] + 1) % track.Count;
                    reached[i]++;
                }
                // Round once and back on the first point of the next lap.
                if (reached[i] <= track.Count) allRound = false;
            }
            if (allRound) return;
        }
        Assert.Fail($"points reached by each car in {MaxSeconds} s: {string.Join(", ", reached)}");
    }

    [Fact]
    public void TheFirstLevelsTwoDeerWanderFromWaypointToWaypointNeverPickingTheSameTwiceInARow()
    {
        var d = LevelTable.Get(1)!;
        PlayLevel(1);
        var deer = Engine.Objects.FindAll<AnimalAI>();
        Assert.Equal(2, deer.Length);
        Assert.Equal(AnimalKind.Deer, d.Animals.Kind);

        var picks = new List<int>[deer.Length];
        var arrivals = new int[deer.Length];
        var reach = new float[deer.Length];
        for (int i = 0; i < deer.Length; i++)
        {
            Assert.StartsWith("deer", deer[i].Object.Name, StringComparison.Ordinal);
            Assert.True(deer[i].WalkingPoint.Count >= 2);
            // The list opens with the waypoint chosen at the start, so the first change is
            // compared with a real pick and is counted as the first arrival.
            picks[i] = [deer[i].randNum];
            var box = deer[i].GetComponent<BoxCollider>()!;
            var flat = new Vector2(box.Size.X, box.Size.Z) * 0.5f;
            // The furthest apart, on the ground plane, that the two centres can be while the
            // volumes touch, whatever way the deer faces: half the waypoint's diagonal, half the
            // box's diagonal and the offset of the box's centre. With a waypoint 2 m wide, a box
            // of 1 by 2 m and no offset that is 1.41 + 1.12 = 2.53 m.
            reach[i] = LevelBuilder.WalkPointSize * 0.5f * MathF.Sqrt(2f) + flat.Length() + new Vector2(box.Center.X, box.Center.Z).Length();
        }
        var walkPoints = new List<SceneObject>();
        foreach (var box in Engine.Objects.FindAll<BoxCollider>())
        {
            if (box.Object.CompareTag(Tags.WalkPoint)) walkPoints.Add(box.Object);
        }
        Assert.NotEmpty(walkPoints);
        float half = d.Arena.HalfSize;
        for (int frame = 0; frame * Host.FrameTime < 90f; frame++)
        {
            Host.Step();
            for (int i = 0; i < deer.Length; i++)
            {
                var at = deer[i].Transform.Position;
                Assert.True(MathF.Abs(at.X) < half && MathF.Abs(at.Z) < half, $"{deer[i].Object.Name} left the arena at {at}");
                Assert.InRange(at.Y, -0.1f, 0.5f);
                int pick = deer[i].randNum;
                // An unchanged pick means the deer is still on its way, so there is nothing to
                // measure in this frame.
                if (pick == picks[i][^1]) continue;
                // A new pick is made on touching a waypoint's volume (the one it walked to, or one on its way).
                float nearest = float.MaxValue;
                foreach (var p in walkPoints)
                {
                    var w = p.Transform.Position;
                    nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(w.X, w.Z)));
                }
                Assert.True(nearest < reach[i], $"{deer[i].Object.Name} picked again at {at}, {nearest:0.00} m from the nearest waypoint");
                picks[i].Add(pick);
                arrivals[i]++;
            }
        }
        for (int i = 0; i < deer.Length; i++)
        {
            Assert.True(arrivals[i] >= 3, $"{deer[i].Object.Name} reached only {arrivals[i]} waypoints in 90 s");
            for (int k = 1; k < picks[i].Count; k++) Assert.NotEqual(picks[i][k - 1], picks[i][k]);
        }
    }
}
