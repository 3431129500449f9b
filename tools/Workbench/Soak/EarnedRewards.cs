using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Chests;
using Dolcetta.Screens.Result;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// What the player earns on the screens after a level, step by step: the level's own coins and stars once its end is
/// saved, and what each key buys in the nine chests. After a kill it tells what of it the next launch lacks.
/// </summary>
internal sealed class EarnedRewards
{
    /// <summary>The moment that a key opens one of the nine chests.</summary>
    public const string ChestOpening = "ChestOpening";

    private const string SoftPrize = "soft";

    private readonly List<ChestTap> _taps = [];
    private Dictionary<string, int> _received = [];
    private Inventory _inventory = null!;
    private GameplayGraphState _gameplay = null!;
    private LevelFinish? _lastFinish;
    private ChestsBox? _chests;
    private int _openedChests;
    private Holding _last = null!;
    private LevelWin? _win;

    /// <summary>Raised on the step that enters a screen after a level, or that opens one of the nine chests.</summary>
    public event Action<string>? Moment;

    /// <summary>What the player holds at one step, owed rewards included.</summary>
    public sealed record Holding(
        int Level,
        int Bucks,
        int UnpaidBucks,
        int Keys,
        int Stars,
        int UnpaidStars,
        int Shapes
    )
    {
        public static Holding Of(Inventory inventory) =>
            new(
                inventory.CurrentLevelIndex,
                inventory.Bucks,
                LevelBucks.Unpaid,
                inventory.Keys,
                inventory.Stars,
                LevelStars.Unpaid,
                inventory.AvailableShapes.Count
            );
    }

    private sealed record LevelWin(Holding Before, int Bucks, int Stars);

    private sealed record ChestTap(Holding Before, int Bucks, string? Item);

    /// <summary>Follows the launch that has just started, and forgets what the one before earned.</summary>
    public void Follow(Driver game)
    {
        (_inventory, _gameplay) = (game.Resolve<Inventory>(), game.Resolve<GameplayGraphState>());
        (_lastFinish, _chests, _win) = (_gameplay.LevelFinish, null, null);
        _taps.Clear();
        _last = Holding.Of(_inventory);
        var graph = game.Resolve<GameGraph>();
        var screen = graph.CurrentState;
        game.Stepped += Step;

        void Step()
        {
            if (game.Resolve<Inventory>() != _inventory)
            {
                game.Stepped -= Step;
                return;
            }
            var now = Holding.Of(_inventory);
            if (_gameplay.LevelFinish is { } finish && finish != _lastFinish)
            {
                _lastFinish = finish;
                if (finish.StarsCount > 0)
                    _win = new LevelWin(_last, finish.MoneyCount, finish.StarsCount);
            }
            if (graph.CurrentState != screen)
            {
                screen = graph.CurrentState;
                if (IsAfterLevel(screen))
                    Moment?.Invoke(screen!.GetType().Name);
            }
            if (screen is NineChestsGraphState)
                FollowChests(game);
            else
                _chests = null;
            _last = now;
        }
    }

    /// <summary>What the launch that followed the kill lacks of what was earned before it, once it has settled.</summary>
    /// <param name="isInTheCafe">Whether it settled in the cafe, which has then paid whatever was owed.</param>
    public IEnumerable<string> Losses(Driver game, bool isInTheCafe)
    {
        var inventory = game.Resolve<Inventory>();
        var now = Holding.Of(inventory);
        if (isInTheCafe && (now.UnpaidBucks > 0 || now.UnpaidStars > 0))
            yield return $"owed coins or stars that the cafe did not pay: {now}";
        // The level's end is saved with the level's number; a kill before that write takes back the level whole.
        if (_win is { } win && now.Level > win.Before.Level)
        {
            if (Coins(now) < Coins(win.Before) + win.Bucks)
                yield return $"the level's {win.Bucks} coins: before it {win.Before}, after the kill {now}";
            // Stars that bought a dessert shape on the way are no longer stars.
            if (now.Shapes == win.Before.Shapes && Stars(now) < Stars(win.Before) + win.Stars)
                yield return $"the level's {win.Stars} stars: before it {win.Before}, after the kill {now}";
        }
        // The last key whose spend was kept, with no key spent or added after it.
        if (_taps.FindLast(tap => tap.Before.Level == now.Level && tap.Before.Keys - 1 == now.Keys) is { } spent)
        {
            if (Coins(now) < Coins(spent.Before) + spent.Bucks)
                yield return $"a key without its chest's {spent.Bucks} coins: before it {spent.Before}, after {now}";
            if (spent.Item != null && !inventory.Contains(spent.Item))
                yield return $"a key without its chest's {spent.Item}: before it {spent.Before}, after {now}";
        }
    }

    /// <summary>Coins held and owed, which a payment of what is owed leaves as they are.</summary>
    private static long Coins(Holding holding) => (long)holding.Bucks + holding.UnpaidBucks;

    private static long Stars(Holding holding) => (long)holding.Stars + holding.UnpaidStars;

    private static bool IsAfterLevel(IGraphState? screen) =>
        screen
            is LotteryGraphState
                or SingleChestGraphState
                or LevelResultGraphState
                or ItemProgressGraphState
                or NineChestsGraphState;

    /// <summary>Notes what each chest opened gives, against what the player held the step before.</summary>
    private void FollowChests(Driver game)
    {
        if (_chests is not { IsDestroyed: false })
        {
            _chests = game.FindAll(nameof(ChestsBox)) is [var found, ..] ? found.GetComponent<ChestsBox>() : null;
            _openedChests = _chests?.OpenedChests ?? 0;
            _received = _chests != null ? new(_chests.ReceivedPrizes) : [];
            return;
        }
        if (_chests.OpenedChests == _openedChests)
            return;
        _openedChests = _chests.OpenedChests;
        var bucks = _chests.ReceivedPrizes.GetValueOrDefault(SoftPrize) - _received.GetValueOrDefault(SoftPrize);
        var item = _chests.ReceivedPrizes.Keys.FirstOrDefault(name =>
            name != SoftPrize && !_received.ContainsKey(name)
        );
        _received = new(_chests.ReceivedPrizes);
        _taps.Add(new ChestTap(_last, bucks, item));
        Moment?.Invoke(ChestOpening);
    }
}
