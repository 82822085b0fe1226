namespace Levels;

/// <summary>
/// What a layout means for play, worked out once: every car in file order with its seats, its blocking count,
/// and the cars that must have left before it can: those its lane cuts into, and for a tunnel's later cars the
/// car before them in the tunnel.
/// </summary>
public sealed class Board
{
    public Board(Layout layout)
    {
        Layout = layout;
        var slots = new List<Slot>(layout.Cars);
        var tunnelOf = Enumerable.Repeat(-1, layout.Cars.Count).ToList();
        for (int t = 0; t < layout.Tunnels.Count; t++)
            for (int i = 0; i < layout.Tunnels[t].Cars.Count; i++)
            {
                slots.Add(layout.Tunnels[t].MouthCar(i));
                tunnelOf.Add(t);
            }
        Count = slots.Count;
        Seats = [.. slots.Select(s => Sizes.Seats(s.Size))];
        var lastOfTunnel = new int[layout.Tunnels.Count];
        var firstOfTunnel = new int[layout.Tunnels.Count];
        for (int p = Count - 1; p >= layout.Cars.Count; p--)
        {
            lastOfTunnel[tunnelOf[p]] = Math.Max(lastOfTunnel[tunnelOf[p]], p);
            firstOfTunnel[tunnelOf[p]] = p;
        }
        WaitsOn = new int[Count][];
        Blocking = new int[Count];
        var mouths = layout.Tunnels.Select(t => t.MouthCar(0)).ToList();
        for (int p = 0; p < Count; p++)
        {
            int tunnel = tunnelOf[p];
            var waits = new List<int>();
            for (int q = 0; q < layout.Cars.Count; q++)
                if (q != p && Lane.Meets(slots[p], layout.Cars[q].Footprint) == LaneContact.Cut)
                    waits.Add(q);
            for (int t = 0; t < layout.Tunnels.Count; t++)
                if (t != tunnel && Lane.Meets(slots[p], layout.Tunnels[t].Shortest.Footprint) == LaneContact.Cut)
                    waits.Add(lastOfTunnel[t]);
            if (tunnel >= 0 && p > firstOfTunnel[tunnel])
                waits.Add(p - 1);
            WaitsOn[p] = [.. waits];
            var others = layout.Cars.Where((_, q) => q != p).Concat(mouths.Where((_, t) => t != tunnel));
            Blocking[p] = tunnel < 0 ? BlockingRays.Count(slots[p], others) : p - firstOfTunnel[tunnel] + BlockingRays.Count(mouths[tunnel], others);
        }
        Frees = new int[Count][];
        var frees = Enumerable.Range(0, Count).Select(_ => new List<int>()).ToArray();
        for (int p = 0; p < Count; p++)
            foreach (var q in WaitsOn[p])
                frees[q].Add(p);
        for (int p = 0; p < Count; p++)
            Frees[p] = [.. frees[p]];
    }

    public Layout Layout { get; }

    public int Count { get; }

    public int[] Seats { get; }

    /// <summary>The game's blocking count of each car, which orders the passenger queue.</summary>
    public int[] Blocking { get; }

    public int[][] WaitsOn { get; }

    /// <summary>For each car, the cars that wait on it.</summary>
    public int[][] Frees { get; }

    public Colour[] Queue(Colour[] colours) => PassengerQueue.For(Enumerable.Range(0, Count).Select(p => (colours[p], Seats[p], Blocking[p])));

    /// <summary>Whether every car can leave in some order: the waits form no loop.</summary>
    public bool CanEmpty()
    {
        var waiting = WaitsOn.Select(w => w.Length).ToArray();
        var ready = new Stack<int>(Enumerable.Range(0, Count).Where(p => waiting[p] == 0));
        int left = 0;
        while (ready.Count > 0)
        {
            left++;
            foreach (var q in Frees[ready.Pop()])
                if (--waiting[q] == 0)
                    ready.Push(q);
        }
        return left == Count;
    }
}
