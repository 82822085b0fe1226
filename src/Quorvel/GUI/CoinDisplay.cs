using System.Numerics;
using Engine;

namespace Quorvel;

/// <summary>
/// The coin counter. Rewards fly in as a burst of ten coins and a car's fare as one coin from the street. The
/// coins are in the balance before they fly (<see cref="CoinsOnTheWay"/>); the counter shows each as it lands.
/// </summary>
public sealed class CoinDisplay : SceneComponent
{
    const int BurstCoins = 10;
    /// <summary>How far the burst spreads before it heads home, in widths of the coin icon.</summary>
    const float BurstSpread = 1.5f;
    const float MinFlight = 0.5f, MaxFlight = 0.7f;
    const float Hover = 0.1f;
    const float PulseSize = 0.2f, PulseTime = 0.2f;
    const int PulseVibrato = 10;
    const float PulseElasticity = 1;
    const float RiseTime = 0.5f, Rise = 20, HomeTime = 0.5f;
    /// <summary>
    /// How far from the rectangle a detour's corners stand, centre to edge, in widths of a flying coin: enough
    /// for a coin still on its way while the icon pulses, which draws its children in towards the icon.
    /// </summary>
    const float DetourClearance = 1.5f;

    /// <summary>
    /// A rectangle that a burst's coins keep clear of on their way home, such as the title of the popup that
    /// pays them: coins that start beneath it swing round its side nearer the counter.
    /// </summary>
    public UiRect? flyClearOf;

    public Image coinIcon = null!;
    public Text coinText = null!;
    public SceneObject coinTemplate = null!;
    public SceneObject worldCoinTemplate = null!;
    public bool updateWithCurrencyDI = true;

    int _currentCoinValue;
    Tween? _pulse;
    /// <summary>The coins each flight still carries to the counter.</summary>
    readonly Dictionary<Sequence, int> _flights = [];

    public int ShownValue => _currentCoinValue;

    protected override void OnCreate()
    {
        if (!updateWithCurrencyDI)
            return;
        CurrencyDI.ChangeCoin.SubscribeUntilDestroy(UpdateCoinText, Object);
        CoinsOnTheWay.Changed.SubscribeUntilDestroy(UpdateCoinText, Object);
    }

    protected override void OnEnable() => UpdateCoinText();

    public void UpdateCoinText()
    {
        _currentCoinValue = CoinsOnTheWay.Shown;
        coinText.Value = _currentCoinValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Lets <paramref name="coinAmount"/> fly in as ten coins. With <paramref name="addCoinWithTheEffect"/> they are
    /// put into the balance at once and shown as they land; without, they were kept already
    /// (<see cref="CoinsOnTheWay.Keep"/>) and the flight only shows them.
    /// </summary>
    public void AddCoinFlyEffect(int coinAmount, Vector2 spawnPosition, bool addCoinWithTheEffect, Action? callback)
    {
        if (addCoinWithTheEffect)
            CoinsOnTheWay.Keep(coinAmount);
        int share = coinAmount / BurstCoins;
        var start = new Vector3(spawnPosition, 0);
        float spread = BurstSpread * coinIcon.Rect.Width * coinIcon.Transform.LossyScale.X;
        for (int i = 0; i < BurstCoins; i++)
        {
            bool tenth = i == BurstCoins - 1;
            int amount = tenth ? share + coinAmount % BurstCoins : share;
            var coin = ObjectPoolManager.SpawnObject(coinTemplate, start, Quaternion.Identity);
            coin.Transform.SetParent(coinIcon.Transform, worldPositionStays: true);
            coin.Transform.LocalScale = Vector3.One;
            float flight = MinFlight + Random.Shared.NextSingle() * (MaxFlight - MinFlight);
            var seq = Tween.Sequence().SetUpdate(true);
            seq.Append(coin.Transform.MoveTo(start + new Vector3(RandomInDisc() * spread, 0), flight).SetEase(Ease.OutBack))
                .AppendInterval(Hover)
                .Append(HomeLeg(coin, flight))
                .AppendCallback(() => LandBurstCoin(seq, coin, tenth ? callback : null));
            _flights[seq] = amount;
        }
    }

    /// <summary>The flight from where a burst's coin hovers to the icon's centre: straight, or round <see cref="flyClearOf"/>.</summary>
    Tween HomeLeg(SceneObject coin, float flight)
    {
        if (flyClearOf == null)
            return coin.Transform.LocalMoveTo(Vector3.Zero, flight).SetEase(Ease.InOutQuad);
        Vector3[] path = [];
        return Tween.To(() =>
        {
            path = DetourPath(coin);
            return 0f;
        }, t => coin.Transform.Position = Along(path, t), 1f, flight).SetEase(Ease.InOutQuad);
    }

    /// <summary>
    /// The way home of a coin that starts beneath <see cref="flyClearOf"/>: out to the side of it nearer the
    /// counter, up past its top, then to the icon, each corner a coin's width clear of it. A coin that does not
    /// start beneath it flies straight.
    /// </summary>
    Vector3[] DetourPath(SceneObject coin)
    {
        var from = coin.Transform.Position;
        var home = coinIcon.Transform.Position;
        Span<Vector3> corners = stackalloc Vector3[4];
        flyClearOf!.GetWorldCorners(corners);
        float left = corners[0].X, bottom = corners[0].Y, top = corners[1].Y, right = corners[2].X;
        float width = coin.Rect.Width * coin.Transform.LossyScale.X;
        if (from.Y + width / 2 >= bottom)
            return [from, home];
        float clear = width * DetourClearance;
        float side = home.X >= (left + right) / 2 ? right + clear : left - clear;
        return [from, new Vector3(side, from.Y, from.Z), new Vector3(side, top + clear, from.Z), home];
    }

    /// <summary>The point at <paramref name="t"/> of the way along a path of straight legs, by length.</summary>
    static Vector3 Along(Vector3[] path, float t)
    {
        float length = 0;
        for (int i = 1; i < path.Length; i++)
            length += Vector3.Distance(path[i - 1], path[i]);
        float left = t * length;
        for (int i = 1; i < path.Length; i++)
        {
            float leg = Vector3.Distance(path[i - 1], path[i]);
            if (left <= leg && leg > 0)
                return Vector3.Lerp(path[i - 1], path[i], left / leg);
            left -= leg;
        }
        return path[^1];
    }

    void LandBurstCoin(Sequence seq, SceneObject coin, Action? callback)
    {
        Land(seq);
        ObjectPoolManager.ReturnObjectToPool(coin);
        callback?.Invoke();
    }

    /// <summary>Shows the coins <paramref name="seq"/> carried, on this counter and every other.</summary>
    void Land(Sequence seq)
    {
        if (_flights.Remove(seq, out int coins))
            CoinsOnTheWay.Land(coins);
        Pulse();
        UpdateCoinText();
    }

    /// <summary>Puts <paramref name="coinToAdd"/> into the balance at once and shows it when its coin lands.</summary>
    public void AddCoinFlyEffectFromWorld(Vector3 worldPosition, int coinToAdd)
    {
        CoinsOnTheWay.Keep(coinToAdd);
        var screen = CameraController.Instance.MainCamera.WorldToScreenPoint(worldPosition);
        var rect = Object.Rect;
        rect.ScreenPointToLocal(new Vector2(screen.X, screen.Y), GUIManager.Current?.UICamera, out var local);
        var coin = ObjectPoolManager.SpawnObject(worldCoinTemplate, Transform);
        if (coin.GetComponent<Canvas>() is { } canvas)
            canvas.OverrideSorting = true;
        var from = new Vector3(local, 0);
        coin.Transform.LocalPosition = from;
        coin.Transform.LocalScale = Vector3.Zero;
        var seq = Tween.Sequence();
        seq.Append(coin.Transform.ScaleTo(1, RiseTime).SetEase(Ease.OutBack))
            .Join(coin.Transform.LocalMoveTo(from + new Vector3(0, Rise, 0), RiseTime).SetEase(Ease.OutBack))
            .AppendInterval(Hover)
            .Append(coin.Transform.MoveTo(coinIcon.Transform.Position, HomeTime).SetEase(Ease.InOutQuad))
            .OnComplete(() =>
            {
                Land(seq);
                ObjectPoolManager.ReturnObjectToPool(coin);
            });
        _flights[seq] = coinToAdd;
    }

    void Pulse()
    {
        if (_pulse is { IsActive: true })
            return;
        coinIcon.Transform.LocalScale = Vector3.One;
        _pulse = coinIcon.Transform.PunchScale(new Vector3(PulseSize), PulseTime, PulseVibrato, PulseElasticity);
    }

    static Vector2 RandomInDisc()
    {
        float angle = Random.Shared.NextSingle() * MathF.Tau;
        float radius = MathF.Sqrt(Random.Shared.NextSingle());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>Stops the coins in the air; what they carried is in the balance already, so it only shows.</summary>
    protected override void OnDestroy()
    {
        int carried = _flights.Values.Sum();
        foreach (var seq in _flights.Keys)
            seq.Kill();
        _flights.Clear();
        CoinsOnTheWay.Land(carried);
    }
}
