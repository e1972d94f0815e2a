namespace Runtime.Core;

/// <summary>The flow of a stage.</summary>
public readonly struct GameplayScope;

/// <summary>The stage is built, but play has not begun.</summary>
public readonly record struct FinishedPrepareStageMessage : IMessage<GameplayScope>;

public readonly record struct StartStageMessage : IMessage<GameplayScope>;

public readonly record struct ChangeStageMessage(
    int CurrentWorldId,
    int VisualWorldId,
    int StageId,
    bool ChangeWorld,
    bool ShouldApplyStartData
) : IMessage<GameplayScope>;

/// <summary>The first tick of a new UTC day.</summary>
public readonly record struct NewDayMessage : IMessage<GameplayScope>;

public readonly record struct UpdateSelectFavoriteFoodMessage : IMessage<GameplayScope>;

public readonly record struct SelectFavoriteFoodMessage(FoodType FoodType) : IMessage<GameplayScope>;

public readonly record struct UpdateBattlePassRewardMessage(int RewardId) : IMessage<GameplayScope>;
