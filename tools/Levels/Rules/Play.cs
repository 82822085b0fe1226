namespace Levels;

/// <summary>
/// The game's rules played fast, one tap at a time with the line at rest between taps. A tapped free car leaves
/// the jam and parks on one of the four open lots; the front passenger boards a parked car of its colour, one
/// already filling first; a full car frees its lot at once. The level is won when the queue is empty and lost
/// when the front passenger has no car while every lot holds one.
/// </summary>
public sealed class Play
{
    public const int OpenLots = 4;

    readonly Board board;
    readonly Colour[] colours;
    readonly Colour[] queue;
    readonly int[] waiting;
    readonly int[] filled;
    readonly bool[] gone;
    readonly List<int> parked = new(OpenLots);
    readonly List<int> free = [];
    int front;

    public Play(Board board, Colour[] colours, Colour[] queue)
    {
        this.board = board;
        this.colours = colours;
        this.queue = queue;
        waiting = [.. board.WaitsOn.Select(w => w.Length)];
        filled = new int[board.Count];
        gone = new bool[board.Count];
        for (int p = 0; p < board.Count; p++)
            if (waiting[p] == 0)
                free.Add(p);
    }

    public Outcome Outcome { get; private set; }

    /// <summary>Cars that would drive out of the jam if tapped now.</summary>
    public IReadOnlyList<int> Free => free;

    public Colour? FrontColour => front < queue.Length ? queue[front] : null;

    public Colour ColourOf(int car) => colours[car];

    public void Tap(int car)
    {
        if (Outcome != Outcome.Playing || !free.Contains(car))
            throw new InvalidOperationException($"Car {car} cannot leave the jam now");
        free.Remove(car);
        gone[car] = true;
        foreach (var next in board.Frees[car])
            if (--waiting[next] == 0)
                free.Add(next);
        parked.Add(car);
        Board();
        if (front == queue.Length)
            Outcome = Outcome.Won;
        else if (parked.Count == OpenLots || free.Count == 0)
            Outcome = Outcome.Lost;
    }

    void Board()
    {
        while (front < queue.Length && SeatFor(queue[front]) is int car)
        {
            front++;
            if (++filled[car] == board.Seats[car])
                parked.Remove(car);
        }
    }

    int? SeatFor(Colour colour)
    {
        int? empty = null;
        foreach (var car in parked)
        {
            if (colours[car] != colour)
                continue;
            if (filled[car] > 0)
                return car;
            empty ??= car;
        }
        return empty;
    }

    /// <summary>Plays a whole order of taps and tells how it ends.</summary>
    public static Outcome Run(Board board, Colour[] colours, IEnumerable<int> taps)
    {
        var play = new Play(board, colours, board.Queue(colours));
        foreach (var car in taps)
        {
            if (play.Outcome != Outcome.Playing || !play.free.Contains(car))
                return Outcome.Lost;
            play.Tap(car);
        }
        return play.Outcome;
    }
}
