namespace Zarn.Tools.Walking;

// Gestures on things in the scene. Each first walks to within "from" metres of the thing, or as near as the ground allows.
public sealed partial class Player
{
    private const float Near = 3;
    private const float StrokePixels = 150;

    public void Tap(string name, int times = 1, float from = Near) =>
        Gesture($"tap {name}", name, from, times, Click);

    public void Hold(string name, float seconds, float from = Near) => Gesture($"hold {name}", name, from, times: 1, pixel =>
    {
        Touch(pixel);
        Pass(seconds);
    });

    /// <summary>Quick strokes that start on the thing; to the right, unless a direction on the screen is given.</summary>
    public void Swipe(string name, int times = 1, Vector2? toward = null, float from = Near) =>
        Gesture($"swipe {name}", name, from, times, pixel =>
            Slide(pixel, pixel + Vector2.Normalize(toward ?? Vector2.UnitX) * StrokePixels, seconds: 0.2f));

    /// <summary>Rubs round and round on the thing, wherever it goes.</summary>
    public void Drag(string name, float seconds, float from = Near) => Gesture($"drag on {name}", name, from, times: 1, pixel =>
    {
        const float Radius = 18;
        var thing = Game.Find(name)!;
        Touch(pixel);
        for (var time = 0f; time < seconds; time += HeadlessHost.FrameTime)
        {
            if (thing.IsAlive() && Aim.AtThing(thing) is { Obstacle: null } aim) pixel = aim.Pixel;
            Touch(pixel + Radius * new Vector2(MathF.Cos(time * 12), MathF.Sin(time * 12)));
        }
    });

    /// <summary>Drags from the thing to where another is seen.</summary>
    public void Drag(string name, string onto, float seconds = 1, float from = Near) =>
        Gesture($"drag {name} onto {onto}", name, from, times: 1, pixel =>
        {
            var end = Game.Find(onto) is { } target ? Aim.AtPoint(target.Position) : Aim.Missed("there is no such thing here");
            Slide(pixel, end.Obstacle is null ? end.Pixel : throw new WalkException($"{onto}: {end.Obstacle}"), seconds);
        });

    /// <summary>Drags across the screen, between points given as shares of its size from the lower left.</summary>
    public void Pan(Vector2 start, Vector2 end) => Step("drag across the screen", () =>
    {
        Await(() => Game.Obstacle);
        Slide(start * Screen.Size, end * Screen.Size, seconds: 0.5f);
        Lift();
    });

    /// <summary>Turns the wheel; away from the player is as spreading two fingers.</summary>
    public void Zoom(float notches) => Step("turn the wheel", () =>
    {
        Await(() => Game.Obstacle);
        InputQueue.Current.Wheel(Screen.Size / 2, notches);
        Pass(0.5f);
    });

    private void Gesture(string what, string name, float from, int times, Action<Vector2> stroke) => Step(what, () =>
    {
        var thing = AwaitThing(name);
        if (Game.Character is not null) Walk(() => thing.Position, () => IsNear(thing.Position, from) || IsAtEndOfWayTo(thing));

        var pixel = AwaitAim(() => Game.Obstacle is { } obstacle ? Aim.Missed(obstacle) : Aim.AtThing(thing));
        for (var done = 0; done < times; done++)
        {
            var aim = done == 0 ? new(pixel, null) : thing.IsAlive() ? Aim.AtThing(thing) : Aim.Missed("it is gone");
            stroke(aim.Obstacle is null ? aim.Pixel : throw new WalkException($"after {done} of {times} times, {aim.Obstacle}"));
            Lift();
            Pass(0.25f);
        }
    });

    private bool IsAtEndOfWayTo(SceneNode thing) =>
        Game.Character is { } self
        && NavMesh.SamplePosition(thing.Position, out var end, maxDistance: 50)
        && NavMesh.CalculatePath(self.Position, end, _way)
        && IsNear(_way.Corners[^1], 0.3f);
}
