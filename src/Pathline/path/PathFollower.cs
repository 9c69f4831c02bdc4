namespace Pathline.Path;

/// <summary>Moves its object along a list of world points at constant speed, facing the direction of travel.
/// It never moves by itself: the owner calls <see cref="MoveAction"/> once per frame. A point counts as
/// reached when it is nearer than the distance still to travel this frame, so close points (and the
/// repeated anchors of a drawn path) are passed without cost.</summary>
public abstract class PathFollower : Behaviour
{
    public List<Vector3> pathPoints = new();
    public int pointIndex;
    public bool isMove;
    public float speed;
    [NonSerialized] public Action? actionStart;
    [NonSerialized] public Action? actionEnd;

    /// <summary>The frame time this follower walks by.</summary>
    protected abstract float FrameTime { get; }

    private Vector3 destination => pathPoints[pointIndex];
    private Vector3 moveVector => destination - transform.position;

    /// <summary>Starts a new walk from where the object stands; an empty path changes nothing. A walk in
    /// progress is replaced and its end callback dropped.</summary>
    public void MoveData(IReadOnlyList<Vector3> path, float speed, Action? start, Action? end)
    {
        if (path.Count == 0) return;
        actionStart = start;
        actionEnd = end;
        pointIndex = 0;
        // Handing a follower its own list back must not empty it by clearing before the copy.
        if (!ReferenceEquals(path, pathPoints))
        {
            pathPoints.Clear();
            for (int i = 0; i < path.Count; i++) pathPoints.Add(path[i]);
        }
        isMove = true;
        this.speed = speed;
        actionStart?.Invoke();
    }

    /// <summary>Advances the walk by one frame, snapping through every point nearer than the distance left.</summary>
    public void MoveAction()
    {
        if (!isMove) return;
        float step = speed * FrameTime;
        float remaining = step;
        while (isMove && moveVector.Length() < remaining)
        {
            float d = moveVector.Length();
            transform.position = destination;
            remaining -= d;
            if (pointIndex < pathPoints.Count - 1) pointIndex++;
            else
            {
                isMove = false;
                actionEnd?.Invoke();
            }
        }
        // The full step, not the remainder: the walk is as fast as the snapping in front of it.
        transform.position = Vec.MoveTowards(transform.position, destination, step);
        LookToward(moveVector);
    }

    /// <summary>Faces the object's local +X along the horizontal heading of <paramref name="v"/>.</summary>
    public void LookToward(Vector3 v)
    {
        if (!isMove) return;
        float yaw = Vec.SignedAngle(Vector3.UnitX, v, Vector3.UnitY);
        transform.rotation = Rotation.Euler(0f, yaw, 0f);
    }
}
