/*
 * Tests the reveal of a single day: its objects grow in one after another, then the orbital camera
 * switches off. The constructor builds a hidden day with two groups of 5 and 2 objects, and keeps
 * the objects in the order in which they should appear. The main test steps the world frame by
 * frame and notes when each tween starts and when the camera goes, then compares the gaps with the
 * delays in DaySetterData.
 */
using System.Numerics;
using ScrapSaucer.Engine.Core;
using ScrapSaucer.Game.Foundation;
using ScrapSaucer.Game.Levels;
using ScrapSaucer.Game.Session;

namespace ScrapSaucer.Game.Tests.Levels;

public sealed class DayTests
{
    private const float Frame = 0.02f;

    private readonly World _world = GameWorld.Create(1);
    private readonly Day _day;
    private readonly GameObject _camera;
    private readonly List<Transform> _objects = new();

    public DayTests()
    {
        var root = new GameObject("day");
        _camera = new GameObject("orbital camera");
        _camera.SetActive(false);
        var groups = new Transform[2];
        var counts = new[] { 5, 2 };
        for (var g = 0; g < groups.Length; g++)
        {
            groups[g] = new GameObject("group " + g, root.Transform).Transform;
            for (var i = 0; i < counts[g]; i++)
            {
                var building = new GameObject($"object {g}.{i}", groups[g]).Transform;
                // An uneven starting scale, so that the later checks for zero and for one both
                // need a real change.
                building.LocalScale = new Vector3(2f, 3f, 2f);
                _objects.Add(building);
            }
        }

        _day = root.AddComponent<Day>();
        _day._orbitalCamera = _camera;
        _day._parentsParts = groups;
        root.SetActive(false);
    }

    [Fact]
    public void ObjectsGrowInOneAfterAnotherAndTheCameraLeavesAfterTheLast()
    {
        var data = new DaySetterData { EnableDelay = 0.2f, ScaleDuration = 0.1f, CameraDelay = 0.5f };
        _world.Step(Frame);
        var tweens = _world.Tweens;
        var started = new float[_objects.Count];
        // NaN marks an object not seen starting yet, so only its first tweening frame is recorded;
        // one that never starts fails the range check.
        Array.Fill(started, float.NaN);
        var cameraOff = float.NaN;

        _day.EnableDay(data);

        Assert.True(_day.GameObject.ActiveSelf);
        Assert.True(_camera.ActiveSelf);
        Assert.All(_objects, o => Assert.Equal(Vector3.Zero, o.LocalScale));
        // 151 frames of 0.02 are about 3 seconds. Six gaps of 0.2 and the camera delay of 0.5 need
        // about 1.7, which leaves room to spare.
        for (var frame = 0; frame <= 150; frame++)
        {
            for (var i = 0; i < _objects.Count; i++)
            {
                if (float.IsNaN(started[i]) && tweens.IsTweening(_objects[i]))
                {
                    started[i] = _world.Time.Time;
                }
            }

            if (float.IsNaN(cameraOff) && !_camera.ActiveSelf)
            {
                cameraOff = _world.Time.Time;
            }

            _world.Step(Frame);
        }

        // Across both groups, in group order and then child order, one start every EnableDelay.
        for (var i = 1; i < started.Length; i++)
        {
            // A start can only happen on a frame, so a gap may run over by up to one frame: 0.2 to
            // 0.22, with a little slack for rounding.
            Assert.InRange(started[i] - started[i - 1], 0.2f - 1e-4f, 0.2f + Frame + 1e-4f);
        }

        // The camera delay counts from the start of the last object's growth, not from its end.
        Assert.InRange(cameraOff - started[^1], 0.5f - 1e-4f, 0.5f + Frame + 1e-4f);
        // Objects end at scale one, not at the 2, 3, 2 they had before the reveal.
        Assert.All(_objects, o => Assert.Equal(Vector3.One, o.LocalScale));
    }

    [Fact]
    public void DisableDayHidesTheDay()
    {
        _day.GameObject.SetActive(true);

        _day.DisableDay();

        Assert.False(_day.GameObject.ActiveSelf);
    }
}
