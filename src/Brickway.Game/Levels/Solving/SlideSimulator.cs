using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// Plays one swipe on a <see cref="LevelGrid"/> by the movement rules: the destination is the tile before the first
/// wall, chosen when the slide starts; tiles crossed on the way pick up bricks, fill holes, pull the hero onto
/// arrows, corners, stop tiles and teleports; a raised floor is climbed by leaving bricks at its foot and left by
/// sliding back onto them; water with a fall trigger loses the level.
/// </summary>
public static class SlideSimulator
{
    private const int MaxRedirects = 64;
    private const int NoTrigger = -1;

    private enum Blocker { None, Wall, Face, Marker }

    public static (SlideOutcome Outcome, SolverState State) Swipe(LevelGrid grid, SolverState s, GridDirection dir)
    {
        var (outcome, next) = Slide(grid, s, dir);
        // Where the last brick went matters only to a hero that meets an open hole with none left. One who carries
        // more bricks than the piece has open holes never will, so the searches count those states as one.
        if (outcome == SlideOutcome.Moved && next.LastLaid >= 0 && next.Bricks + next.FootBricks > grid.OpenHoles(next))
            next = next with { LastLaid = -1 };
        return (outcome, next);
    }

    private static (SlideOutcome Outcome, SolverState State) Slide(LevelGrid grid, SolverState s, GridDirection dir)
    {
        ulong upBefore = s.Up, upNew = 0;
        int pos = s.Cell;
        // The piece the hero is in: the front, or the one before it when walking back. Rising walls are its own.
        int here = grid[pos].Segment;
        // The starts of the runs so far, to catch a loop of redirects; on the stack, since a search makes millions of swipes.
        Span<long> seen = stackalloc long[MaxRedirects + 1];
        for (int redirect = 0; ; redirect++)
        {
            if (redirect > MaxRedirects) return (SlideOutcome.Lost, s);
            long run = ((long)pos << 8) | (long)dir;
            if (seen[..redirect].Contains(run)) return (SlideOutcome.Lost, s);
            seen[redirect] = run;
            var (dest, blocker) = Destination(grid, s, pos, dir, upBefore | upNew, here);
            int runStart = pos;
            int laidInRun = -1;
            int cur = pos;
            bool redirected = false;
            while (cur != dest)
            {
                int next = grid.Next(cur, dir);
                if (next < 0) return (SlideOutcome.Lost, s); // off the world: into the water
                ref var prevCell = ref grid[cur];
                if (prevCell.Tile.Kind == TileKind.AppearWall && prevCell.Segment == here && s.Foot < 0)
                    upNew |= 1UL << prevCell.Item;
                cur = next;
                ref var c = ref grid[cur];
                if (c.Segment < 0) return (SlideOutcome.Lost, s);
                if (c.Segment != here)
                {
                    if (!Cross(grid, ref s, c)) return (SlideOutcome.Lost, s);
                    here = c.Segment;
                    upBefore = upNew = 0;
                }
                if (c.Segment < s.Segment && c.Part == CellPart.Piece && s.Behind == 0) return (SlideOutcome.Lost, s);
                if (c.IsGoal) return (SlideOutcome.Goal, s with { Cell = cur });
                if (s.Foot >= 0 && c.Tile.Height == 0) continue; // above the foot on the way down: out of reach of its triggers

                bool repeat = s.LastTrigger == cur;
                if (repeat && grid.NoRepeatedTriggers) return (SlideOutcome.Lost, s);
                switch (c.Tile.Kind)
                {
                    case TileKind.Void:
                    case TileKind.Nothing:
                        if (!repeat) return (SlideOutcome.Lost, s);
                        break;
                    case TileKind.Brick when !Used(s, c):
                        // What is used up (a brick taken, a hole filled, a pad pair used) does nothing when touched
                        // again, and a rising wall's trigger only starts its timer: remembering one is remembering
                        // nothing, so it is kept as none and states that differ only there are one.
                        s = Use(s, c) with { Bricks = s.Bricks + 1, LastTrigger = NoTrigger };
                        break;
                    case TileKind.Hole when !Used(s, c):
                        // An open hole touched twice in a row would be ignored by the game; plans never lean on that.
                        if (repeat) return (SlideOutcome.Lost, s);
                        if (s.Bricks > 0)
                        {
                            s = Use(s, c) with { Bricks = s.Bricks - 1, LastTrigger = NoTrigger, LastLaid = cur };
                            laidInRun = cur;
                            break;
                        }
                        int back = s.LastLaid;
                        if (back < 0 || !OnPlainRun(grid, s, runStart, cur, back, dir)) return (SlideOutcome.Lost, s);
                        // Sent back over a piece's edge: the hero stands in that piece again.
                        ref var target = ref grid[back];
                        if (target.Segment != here && !Cross(grid, ref s, target)) return (SlideOutcome.Lost, s);
                        if (target.Segment < s.Segment && target.Part == CellPart.Piece && s.Behind == 0) return (SlideOutcome.Lost, s);
                        return (SlideOutcome.Moved, s with { Cell = back, LastTrigger = cur, Up = target.Segment == here ? upNew : 0 });
                    case TileKind.Arrow when !repeat:
                        s = s with { LastTrigger = cur };
                        pos = cur;
                        dir = c.Tile.Arrow;
                        redirected = true;
                        break;
                    case TileKind.Corner when !repeat:
                        s = s with { LastTrigger = cur };
                        pos = cur;
                        dir = c.Tile.Corner.Redirect(dir);
                        redirected = true;
                        break;
                    case TileKind.Stop when !repeat:
                        return (SlideOutcome.Moved, s with { Cell = cur, LastTrigger = cur, Up = upNew });
                    case TileKind.Teleport when !repeat && !Used(s, c):
                        s = Use(s, c) with { LastTrigger = NoTrigger };
                        return (SlideOutcome.Moved, s with { Cell = c.Partner, Up = upNew });
                    case TileKind.AppearWall when !repeat:
                        s = s with { LastTrigger = NoTrigger };
                        break;
                }
                if (redirected) break;
            }
            _ = laidInRun;
            if (redirected) continue;

            // Arrived at the tile before the blocker.
            switch (blocker)
            {
                case Blocker.Face:
                {
                    int face = grid.Next(dest, GridDirection.North);
                    int h = grid[face].Tile.Height;
                    if (s.Bricks < h) return (SlideOutcome.Moved, s with { Cell = dest, Up = upNew });
                    s = s with { Cell = face, Bricks = s.Bricks - h, Foot = dest, FootBricks = h, Up = 0 };
                    ref var f = ref grid[face];
                    if (f.Tile.Kind == TileKind.Brick && !Used(s, f))
                        s = Use(s, f) with { Bricks = s.Bricks + 1, LastTrigger = NoTrigger };
                    return (SlideOutcome.Moved, s);
                }
                case Blocker.Marker:
                    return (SlideOutcome.Moved, s with { Cell = dest, Bricks = s.Bricks + s.FootBricks, Foot = -1, FootBricks = 0, Up = 0 });
                case Blocker.Wall:
                    return (SlideOutcome.Moved, s with { Cell = dest, Up = upNew });
                default:
                    return (SlideOutcome.Lost, s); // nothing ahead: the slide runs off into the water
            }
        }
    }

    /// <summary>
    /// The hero passes from one piece (with its bridge) into another, <paramref name="c"/>'s: onward into a new piece,
    /// whose predecessor the state then remembers; back and forth between the front and the piece before it; or back
    /// to a piece the state no longer knows, which is false (a plan never needs it).
    /// </summary>
    private static bool Cross(LevelGrid grid, ref SolverState s, in GridCell c)
    {
        // Every crossing passes the piece's checkpoint volume: no later contact can repeat a trigger, so none is kept.
        if (c.Segment > s.Segment)
            s = s.OnSegment(c.Segment) with { LastTrigger = NoTrigger, Behind = c.Segment == s.Segment + 1 ? grid.BehindOnLeaving(s.Segment, s) : 0 };
        else if (c.Segment == s.Segment)
            s = s with { LastTrigger = NoTrigger, Behind = grid.KeepBehind(s.Segment - 1, s.Behind) };
        else if (c.Segment == s.Segment - 1) s = s with { LastTrigger = NoTrigger }; // its piece only if the state knows it
        else return false;
        return true;
    }

    /// <summary>A brick taken, a hole filled or a pad pair used, in the front piece or the one behind it.</summary>
    private static bool Used(in SolverState s, in GridCell c) =>
        c.Segment == s.Segment ? s.IsTaken(c.Item) : c.Part != CellPart.Piece || (s.Behind & (1UL << c.Item)) == 0;

    private static SolverState Use(in SolverState s, in GridCell c) =>
        c.Segment == s.Segment ? s.WithTaken(c.Item) : s with { Behind = s.Behind & ~(1UL << c.Item) };

    /// <summary>The tile before the first thing that stops a slide from <paramref name="pos"/>, and what that thing is.</summary>
    private static (int Dest, Blocker Blocker) Destination(LevelGrid grid, SolverState s, int pos, GridDirection dir, ulong up, int here)
    {
        int marker = s.Foot >= 0 ? grid.Next(s.Foot, GridDirection.South) : -1;
        int cur = pos;
        while (true)
        {
            int next = grid.Next(cur, dir);
            if (next < 0) return (cur, Blocker.None);
            ref var c = ref grid[next];
            if (next == marker) return (cur, Blocker.Marker);
            if (c.Tile.Kind == TileKind.Wall) return (cur, Blocker.Wall);
            if (s.Foot < 0)
            {
                if (c.Tile.Kind == TileKind.AppearWall && c.Segment == here && (up & (1UL << c.Item)) != 0) return (cur, Blocker.Wall);
                if (c.Tile.IsWalkable && c.Tile.Height > 0 && c.Part == CellPart.Piece)
                    return (cur, c.IsFace && dir == GridDirection.North ? Blocker.Face : Blocker.Wall);
            }
            cur = next;
        }
    }

    /// <summary>The way back to the last laid brick runs straight over tiles that can no longer react.</summary>
    private static bool OnPlainRun(LevelGrid grid, SolverState s, int runStart, int hole, int target, GridDirection dir)
    {
        var back = dir.Opposite();
        int cur = hole;
        while (cur != runStart)
        {
            cur = grid.Next(cur, back);
            if (cur < 0) return false;
            if (cur == target) return true;
            ref var c = ref grid[cur];
            bool plain = c.Tile.Kind is TileKind.Floor or TileKind.Start
                || (c.Tile.Kind is TileKind.Brick or TileKind.Hole && c.Segment >= s.Segment - 1 && Used(s, c));
            if (!plain) return false;
        }
        return cur == target;
    }
}
