using Legacy = Ombrix.RxSystem.OldWaitToken;

namespace Ombrix.Tests.RxSystem.Runtime.Core;

/// <summary>
/// A reader on one thread asks for the result over and over while a writer on another finishes the token. The
/// first answer that is not "not finished" must be the value the writer stored, never the field's default.
/// </summary>
public class ResultRaceTests
{
    const int Rounds = 20_000;

    /// <summary>Each case makes a token, finishes it with a value on the writer's thread and reads that value back.</summary>
    static (Func<object> Make, Action<object, int> Finish, Func<object, int> Read) Case(string name) => name switch
    {
        "result" => (() => new WaitToken<int>(), (t, v) => ((WaitToken<int>)t).SetResult(v), t => ((WaitToken<int>)t).Result),
        "pair, first result last" => (() => PairWithSecond(), (t, v) => ((WaitToken<int, int>)t).SetResult1(v), t => ((WaitToken<int, int>)t).Result1),
        "pair, second result last" => (() => PairWithFirst(), (t, v) => ((WaitToken<int, int>)t).SetResult2(v), t => ((WaitToken<int, int>)t).Result2),
        "legacy result" => (() => new Legacy.WaitToken<int>(), (t, v) => ((Legacy.WaitToken<int>)t).SetResult(v), t => ((Legacy.WaitToken<int>)t).Result),
        "legacy pair" => (() => LegacyPairWithFirst(), (t, v) => ((Legacy.WaitToken<int, int>)t).SetResult2(v), t => ((Legacy.WaitToken<int, int>)t).Result2),
        _ => throw new ArgumentException("No race case named " + name),
    };

    static WaitToken<int, int> PairWithSecond()
    {
        var pair = new WaitToken<int, int>();
        pair.SetResult2(-1);
        return pair;
    }

    static WaitToken<int, int> PairWithFirst()
    {
        var pair = new WaitToken<int, int>();
        pair.SetResult1(-1);
        return pair;
    }

    static Legacy.WaitToken<int, int> LegacyPairWithFirst()
    {
        var pair = new Legacy.WaitToken<int, int>();
        pair.SetResult1(-1);
        return pair;
    }

    [Theory]
    [InlineData("result")]
    [InlineData("pair, first result last")]
    [InlineData("pair, second result last")]
    [InlineData("legacy result")]
    [InlineData("legacy pair")]
    public void A_result_read_while_the_token_finishes_is_the_stored_value(string name) => Isolated.Run(() =>
    {
        var (make, finish, read) = Case(name);
        Assert.Equal(0, StaleReads(make, finish, read));
    });

    /// <summary>
    /// Each round the reader lets the writer go and asks for the result after a delay that steps through a range
    /// wider than the writer's start-up, so that over the rounds some first reads fall on the writer's stores.
    /// </summary>
    static int StaleReads(Func<object> make, Action<object, int> finish, Func<object, int> read)
    {
        var tokens = new object[Rounds];
        for (int i = 0; i < Rounds; i++)
            tokens[i] = make();
        var race = new Race();
        int stale = 0;
        var writer = new Thread(() =>
        {
            for (int i = 0; i < Rounds; i++)
            {
                race.AwaitGo(i);
                finish(tokens[i], Expected(i));
                race.Done(i);
            }
        });
        writer.Start();
        for (int i = 0; i < Rounds; i++)
        {
            race.Go(i);
            race.Delay(i % DelaySteps);
            if (ReadOnceFinished(tokens[i], read) != Expected(i))
                stale++;
            race.AwaitDone(i);
        }
        writer.Join();
        return stale;
    }

    const int DelaySteps = 512;

    /// <summary>Rounds handed between the two threads by spinning, so that both start a round within a few cache transfers.</summary>
    sealed class Race
    {
        int go = -1;
        int done = -1;
        int sink;

        public void Go(int round) => Volatile.Write(ref go, round);

        public void Done(int round) => Volatile.Write(ref done, round);

        public void AwaitGo(int round)
        {
            while (Volatile.Read(ref go) != round)
            {
            }
        }

        public void AwaitDone(int round)
        {
            while (Volatile.Read(ref done) != round)
            {
            }
        }

        public void Delay(int steps)
        {
            for (int k = 0; k < steps; k++)
                Volatile.Write(ref sink, k);
        }
    }

    static int Expected(int round) => round + 1;

    /// <summary>Spins on the result itself, so that its own test of the finished flag decides when it answers.</summary>
    static int ReadOnceFinished(object token, Func<object, int> read)
    {
        while (true)
        {
            try
            {
                return read(token);
            }
            catch (NullReferenceException)
            {
            }
        }
    }
}
