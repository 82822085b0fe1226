using Engine;

namespace Desktop.Rendering;

/// <summary>
/// Chooses the opaque draws whose picture is kept from frame to frame, and tells when that picture must be drawn
/// again. Kept are the draws marked still and those that have stood unchanged for a while, such as parked cars.
/// The picture is right while the view stands and every kept draw is there as it was; it is drawn again when the
/// view changes (a new size, the camera or the sun moving), when a kept draw moves, changes or goes, and when a
/// draw has come to stand and may join it.
/// </summary>
sealed class StillScenery
{
    /// <summary>
    /// How many frames a draw that is not marked still must stand before its picture is kept: long enough that
    /// a figure pausing in its animation stays out, since each join and each leave costs a whole drawing.
    /// </summary>
    public const int StandingFrames = 90;

    /// <summary>
    /// A draw's source whose kept draws have left the picture this many times, each within
    /// <see cref="RestlessFrames"/> of the one before, moves now and then by itself, as a waving arm does: its
    /// draws then must stand that long before they are kept, or they would join and leave again and again.
    /// </summary>
    public const int RestlessLeaves = 3;

    public const int RestlessFrames = 600;

    readonly Dictionary<object, (int Leaves, int Last)> leaving = new(ReferenceEqualityComparer.Instance);

    readonly Dictionary<StillKey, (int Since, int Seen, object? Source)> standing = [];
    readonly HashSet<StillKey> kept = [];
    readonly List<StillKey> gone = [];
    StillView view;
    bool valid;
    int frame;

    /// <summary>
    /// Looks at this frame's draws and view; returns whether the kept picture must be drawn again, and if so
    /// chooses what it will hold.
    /// </summary>
    public bool Changed(List<MeshDraw> draws, in StillView now)
    {
        frame++;
        // This frame's draws and the last one's are all held at once, before those that went are dropped.
        standing.EnsureCapacity(draws.Count * 2);
        kept.EnsureCapacity(draws.Count);
        gone.EnsureCapacity(draws.Count * 2);
        int keptSeen = 0;
        bool joining = false;
        foreach (var draw in draws)
        {
            if (draw.Material.Transparent)
                continue;
            var key = StillKey.Of(draw);
            if (standing.TryGetValue(key, out var seen) && seen.Seen >= frame - 1)
            {
                if (seen.Seen == frame)
                    continue;
                standing[key] = (seen.Since, frame, draw.Source);
            }
            else
                standing[key] = (frame, frame, draw.Source);
            if (kept.Contains(key))
                keptSeen++;
            else
                joining |= Joins(draw, standing[key].Since);
        }
        if (keptSeen < kept.Count)
            NoteLeaving();
        Drop();
        bool changed = !valid || now != view || keptSeen != kept.Count || joining;
        if (changed)
            Keep(draws, now);
        return changed;
    }

    /// <summary>Whether the draw's picture is in the kept one; transparent draws are drawn each frame, over what is beneath them.</summary>
    public bool IsKept(in MeshDraw draw) => !draw.Material.Transparent && kept.Contains(StillKey.Of(draw));

    bool Joins(in MeshDraw draw, int since) => draw.Still || frame - since >= StandingFor(draw.Source);

    int StandingFor(object? source) =>
        source != null && leaving.TryGetValue(source, out var left) && left.Leaves >= RestlessLeaves && frame - left.Last < RestlessFrames
            ? RestlessFrames : StandingFrames;

    /// <summary>Counts a leave for the source of each kept draw that is not there this frame.</summary>
    void NoteLeaving()
    {
        foreach (var key in kept)
        {
            if (!standing.TryGetValue(key, out var seen) || seen.Seen == frame || seen.Source is not { } source)
                continue;
            var left = leaving.GetValueOrDefault(source);
            if (left.Last == frame)
                continue;
            leaving[source] = (frame - left.Last < RestlessFrames ? left.Leaves + 1 : 1, frame);
        }
        // A source that has not left for long is forgotten here, so that those no longer drawn are let go.
        foreach (var (source, left) in leaving)
            if (frame - left.Last >= RestlessFrames)
                leaving.Remove(source);
    }

    /// <summary>Forgets draws that were not there this frame.</summary>
    void Drop()
    {
        gone.Clear();
        foreach (var (key, seen) in standing)
            if (seen.Seen != frame)
                gone.Add(key);
        foreach (var key in gone)
            standing.Remove(key);
    }

    void Keep(List<MeshDraw> draws, in StillView now)
    {
        view = now;
        valid = true;
        kept.Clear();
        foreach (var draw in draws)
            if (!draw.Material.Transparent && Joins(draw, standing[StillKey.Of(draw)].Since))
                kept.Add(StillKey.Of(draw));
    }
}
