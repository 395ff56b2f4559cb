namespace Zarn.Tools.Walking;

// Walking: a finger held on the ground, a little ahead of the character on its way.
public sealed partial class Player
{
    private const float LongestWalk = 180;

    /// <summary>The metres ahead at which the finger is tried, best first.</summary>
    private static readonly float[] _leads = [2.5f, 1.8f, 3.2f, 1.2f, 4, 0.7f];

    private readonly NavMeshPath _way = new();

    /// <summary>Walks into a trigger or a portal, or up to anything else. It pauses for whatever is said on the way.</summary>
    public void WalkTo(string name, float within = 1.5f) => Step($"walk to {name}", () =>
    {
        var target = AwaitThing(name);
        var volume = target.GetAll<SolidCollider>().Find(collider => collider.IsTrigger);
        Walk(() => target.Position, () => !target.IsAlive() || (volume is null ? IsNear(target.Position, within) : IsInside(volume)));
    });

    /// <summary>Walks to a point of the ground.</summary>
    public void WalkTo(float x, float z) => Step($"walk to {x}, {z}", () =>
    {
        var point = new Vector3(x, Game.Character?.Position.Y ?? 0, z);
        Walk(() => point, () => IsNear(point, 0.5f));
    });

    private static float GroundDistance(Vector3 a, Vector3 b) => Vector3.Distance(a.Flat(), b.Flat());

    private bool IsNear(Vector3 point, float metres) => Game.Character is { } self && GroundDistance(self.Position, point) <= metres;

    private bool IsInside(SolidCollider volume) => Game.Character?.Get<SolidCollider>() is { } body && volume.Overlaps(body);

    private void Walk(Func<Vector3> goal, Func<bool> hasArrived)
    {
        var deadline = run.Played + TimeSpan.FromSeconds(LongestWalk);
        while (true)
        {
            // A trigger hears nobody while a line shows, so being inside it already is not enough.
            Await(() => Game.Obstacle);
            AwaitAim(() => hasArrived() ? default : AimAlongWay(goal()));
            var (mark, markedAt) = (Game.Character?.Position ?? default, run.Played);
            while (!hasArrived() && Game.Obstacle is null && AimAlongWay(goal()) is { Obstacle: null } aim)
            {
                Touch(aim.Pixel);
                if (!IsNear(mark, 0.2f)) (mark, markedAt) = (Game.Character?.Position ?? mark, run.Played);
                if ((run.Played - markedAt).TotalSeconds > 10) throw new WalkException("the character does not follow the finger");
                if (run.Played > deadline) throw new WalkException($"still not there after {LongestWalk} s");
            }

            Lift();
            if (!hasArrived()) continue;

            // Lets the trigger notice, and the character come to rest.
            Pass(0.2f);
            return;
        }
    }

    private Aim AimAlongWay(Vector3 goal)
    {
        if (Game.Character is not { } self) return Aim.Missed("there is no character to lead here");
        if (!NavMesh.SamplePosition(goal, out var end, maxDistance: 50) || !NavMesh.CalculatePath(self.Position, end, _way))
            return Aim.Missed("the character is not on walkable ground");
        if (IsNear(_way.Corners[^1], 0.15f))
            return Aim.Missed($"it is out of reach: the way ends {GroundDistance(self.Position, goal):F1} m from it");

        var aims = _leads.Select(lead => Aim.AtGround(PointAlongWay(lead), isFingerDown: _finger is not null)).ToList();
        var usable = aims.FindAll(aim => aim.Obstacle is null);
        if (usable is []) return Aim.Missed($"the ground ahead cannot be touched: {aims[0].Obstacle}");

        // Coming down on something touchable would start a gesture on it.
        return usable.FirstOrDefault(aim => _finger is not null || aim.Pick() is null, usable[0]);
    }

    private Vector3 PointAlongWay(float metres)
    {
        var point = _way.Corners[^1];
        foreach (var (from, to) in _way.Corners.Zip(_way.Corners.Skip(1)))
        {
            var length = Vector3.Distance(from, to);
            if (metres < length)
            {
                point = Vector3.Lerp(from, to, metres / length);
                break;
            }

            metres -= length;
        }

        // The way runs straight between its corners, and the ground does not.
        return NavMesh.SamplePosition(point, out var onGround, maxDistance: 5) ? onGround : point;
    }
}
