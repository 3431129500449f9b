using Dolcetta.Cafe.Queue;
using Dolcetta.DevTools.Panel;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Cafe.Bar;

/// <summary>
/// The cafe's options for testers: move the line as after a level, now or whenever a customer orders, and make the
/// front customer order or react. They are offered only in builds that have the debug options.
/// </summary>
public sealed class CafeBarCheats : Component
{
    public const string Category = "Cafe POV";
    private const string AutoMoveCategory = "Cafe";
    private const int StarsBound = 4;
    private const int HappyStars = 3;
    private const int NeutralStars = 2;
    private const int SadStars = 0;

    /// <summary>The start button's group, which takes taps exactly while a customer orders.</summary>
    [Authored]
    public CanvasGroup startButtonFade = null!;

    private CafeQueueView _queueView = null!;
    private CheatLevelFinishFactory _levelFinishFactory = null!;
    private List<DebugOption>? _options;
    private bool _autoMoveEnabled;

    public void Construct(CafeQueueView queueView, CheatLevelFinishFactory levelFinishFactory)
    {
        _queueView = queueView;
        _levelFinishFactory = levelFinishFactory;
    }

    protected override void OnEnabled() => EnableCheats();

    protected override void OnDisabled() => DisableCheats();

    protected override void OnUpdate()
    {
        if (_autoMoveEnabled)
            MoveQueueCheat();
    }

    [System.Diagnostics.Conditional(Core.Authoring.Conditional.Debug)]
    public void EnableCheats()
    {
        _options ??=
        [
            DebugOption.Button("Move queue", MoveQueueCheat, Category),
            DebugOption.Value("Auto move queue", () => _autoMoveEnabled, on => _autoMoveEnabled = on, AutoMoveCategory),
            DebugOption.Button("Character: Order", CharacterOrderCheat, Category),
            DebugOption.Button("Character: Happy reaction", () => CustomerReactionCheat(HappyStars), Category),
            DebugOption.Button("Character: Neutral reaction", () => CustomerReactionCheat(NeutralStars), Category),
            DebugOption.Button("Character: Sad reaction", () => CustomerReactionCheat(SadStars), Category),
        ];
        foreach (var option in _options)
            DebugPanel.Current.AddOption(option);
    }

    [System.Diagnostics.Conditional(Core.Authoring.Conditional.Debug)]
    public void DisableCheats()
    {
        foreach (var option in _options ?? [])
            DebugPanel.Current.RemoveOption(option);
    }

    /// <summary>Only while a customer orders, as the player's start would.</summary>
    private void MoveQueueCheat()
    {
        if (startButtonFade.TakesHits)
            _queueView.MoveQueue(_levelFinishFactory.Create()).Forget();
    }

    private void CharacterOrderCheat()
    {
        if (_queueView.Customers is [var front, ..])
            front.SetIsOrdering(showOrderAnimation: true, force: true);
    }

    /// <summary>The front customer reacts in a red and white box, then orders again and stays in line.</summary>
    private void CustomerReactionCheat(int stars)
    {
        if (_queueView.Customers is not [var front, ..])
            return;
        front
            .PlayReaction(
                stars,
                null,
                LevelAsset.DeliveredObjectType.CommonBox,
                Color.White,
                new Color(1, 0, 0, 1),
                () => front.SetIsOrdering(showOrderAnimation: true, force: true)
            )
            .Forget();
    }

    /// <summary>A level finish for the front client, with random stars, whose box the meta room is told of.</summary>
    public sealed class CheatLevelFinishFactory(
        CafeQueue cafeQueue,
        LevelFinish.IFactory levelFinishFactory,
        LevelsGraph levelsGraph,
        MetagameRoomContext metagameRoomContext
    )
    {
        public LevelFinish Create()
        {
            var context = cafeQueue.GetFirstGameplayContext();
            var level =
                context.LevelAsset ?? throw new InvalidOperationException("The front client's level is not loaded.");
            var finish = levelFinishFactory.Create(context.LevelSettings, level);
            finish.StarsCount = Rng.Range(0, StarsBound);
            metagameRoomContext.TypeOfDeliveredObject = levelsGraph
                .GetFinishShapeSettings(context.LevelSettings.finishShapeType)
                .typeOfDeliveredObject;
            if (level.FinishAnimationObject?.GetComponent<FinalAnimatedBox>()?.GetRandomColors() is { } colors)
            {
                metagameRoomContext.DeliveredObjectColor1 = colors.Box;
                metagameRoomContext.DeliveredObjectColor2 = colors.Tape;
            }
            return finish;
        }
    }
}
