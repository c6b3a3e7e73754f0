namespace Halvorn.Engine;

// Crossing links. On one, the first corner of the path is the end that the agent is making for.
public sealed partial class NavAgent
{
    private const float LinkEntryDistance = 0.3f;

    [RunningState] private LinkRoute? link;
    [RunningState] private float linkDistance;

    public bool IsOnLink => link is not null;

    private bool IsLinkNext => path.Count > 1 && path[1].Link is not null;

    private bool IsWaitingForLink => IsLinkNext && !CrossesLinks;

    private bool TryEnterLink(NavPoint from)
    {
        if (!IsLinkNext || !CrossesLinks || DistanceToCorner(path[0]) > LinkEntryDistance)
            return false;

        var entry = path[0].Point;
        path.DropFirst();
        (link, footing) = (path[0].Link, entry);
        linkDistance = link!.DistanceOf(entry);
        glide += from.Position - entry.Position;
        return true;
    }

    private void CrossLink(LinkRoute route, float seconds)
    {
        if (path.Count == 0)
            return;

        var (from, exit) = (Position, path[0].Point);
        linkDistance = Maths.MoveTowards(linkDistance, route.DistanceOf(exit), Speed * seconds);
        velocity = (Position - from) / seconds;
        if (linkDistance != route.DistanceOf(exit))
            return;

        (link, footing) = (null, exit);
        path.DropFirst();
    }

    /// <summary>Goes on or turns round, whichever is the shorter way.</summary>
    private void FindPathOffLink(LinkRoute route, NavPoint goal)
    {
        if (PlanVia(route.Start) < PlanVia(route.End))
            PlanVia(route.Start);

        // Leaves its plan in the path, and returns the length.
        float PlanVia(NavPoint exit)
        {
            World.Finder.Find(exit, goal, path, Ceiling);
            path.Prepend(exit, route);
            return RemainingDistance;
        }
    }
}
