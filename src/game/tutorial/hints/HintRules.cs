namespace Runtime.Tutorial;

/// <summary>Due up to a stage, while one of the steps is pending.</summary>
public sealed class HardTutorialHand(int maxWorldId, int maxStageId, params TutorialId[] steps) : TutorialHint
{
    protected override bool IsDue => !IsInReview && IsAtOrBefore(maxWorldId, maxStageId) && IsAnyPending(steps);
}

/// <summary>Due from a world up to a stage, while one of the steps or of the introductions is pending.</summary>
public sealed class HardAndSoftTutorialHand(
    int minWorldId,
    int maxWorldId,
    int maxStageId,
    TutorialId[] steps,
    TutorialSoftId[] softIds
) : TutorialHint
{
    protected override bool IsDue =>
        !IsInReview
        && Saves.PlayerWorldOperation.CurrentWorldId >= minWorldId
        && IsAtOrBefore(maxWorldId, maxStageId)
        && (IsAnyPending(steps) || IsAnyPending(softIds));
}

/// <summary>Due while one of the introductions is pending.</summary>
public sealed class SoftTutorialHand(params TutorialSoftId[] softIds) : TutorialHint
{
    protected override bool IsDue => !IsInReview && IsAnyPending(softIds);
}

/// <summary>An introduction that waits until some steps are done.</summary>
public sealed class SoftAndIgnoreHardTutorial(TutorialSoftId[] softIds, TutorialId[] after) : TutorialHint
{
    protected override bool IsDue => !IsInReview && IsAnyPending(softIds) && !IsAnyPending(after);
}

/// <summary>An introduction that waits until some others are done.</summary>
public sealed class SoftAndIgnoreSoftTutorialHand(TutorialSoftId[] softIds, TutorialSoftId[] after) : TutorialHint
{
    protected override bool IsDue => !IsInReview && IsAnyPending(softIds) && !IsAnyPending(after);
}

/// <summary>Due while the player holds an ad ticket and has never spent one.</summary>
public sealed class AdTicketSoftTutorialHand : TutorialHint
{
    protected override bool IsDue =>
        Saves.PlayerResourceOperation.GetResource(MoneyType.AdsTicket) > 0
        && !TutorialSoftId.UsedAdTicket.IsCompleted();

    protected override void Subscribe() =>
        UpdateOn<UpdatedResourceMessage>(message => message.ResourceId == MoneyType.AdsTicket);
}

/// <summary>An introduction for players who own a pet or an egg.</summary>
public sealed class TutorialPetHand(params TutorialSoftId[] softIds) : TutorialHint
{
    protected override bool IsDue =>
        !IsInReview
        && Saves.PlayerPetOperation.IsOpenedPet()
        && Saves.PlayerPetOperation.HasPet()
        && IsAnyPending(softIds);

    protected override void Subscribe() => UpdateOn<ChangePetsNumberMessage>();
}

/// <summary>Points towards merging once the player has pets or eggs enough for one, until merging has been tried.</summary>
public sealed class TutorialPetMergeHand : TutorialHint
{
    protected override bool IsDue =>
        !IsInReview
        && Saves.PlayerPetOperation.IsOpenedPet()
        && !TutorialSoftId.IntroduceMergePet.IsCompleted()
        && Saves.PlayerPetOperation.CanMergeAny();

    protected override void Subscribe()
    {
        UpdateOn<ChangePetsNumberMessage>();

        // A worn pet can only be the main one of a merge.
        UpdateOn<UpdatedPetMessage>();
    }
}

/// <summary>Shows its graphic only while one of the steps is pending or, with <paramref name="isDisplay"/> off, only afterwards.</summary>
public sealed class ToggleWhenTutorial(bool isDisplay, params TutorialId[] steps) : TutorialHint
{
    protected override bool IsDue => IsAnyPending(steps) == isDisplay;
}

/// <summary>As <see cref="ToggleWhenTutorial"/>, for introductions.</summary>
public sealed class ToggleWhenSoftTutorial(bool isDisplay, params TutorialSoftId[] softIds) : TutorialHint
{
    protected override bool IsDue => IsAnyPending(softIds) == isDisplay;
}
