namespace Runtime.Tutorial;

/// <summary>The usual ways of putting a hand on a button, each a lesson whose hands lead from one to the next.</summary>
public static class Hands
{
    private const string EarlyOn = "early on";
    private const string FirstStage = "first stage";

    extension<T>(T target)
        where T : Widget
    {
        /// <summary>Points here during a step of the first world, up to the stage that the step belongs to.</summary>
        /// <param name="side">Where the glove and its text stand.</param>
        public T PointedAtFor(TutorialId step, int stageId, string textKey, PositionType side = PositionType.Top) =>
            target.WithHint(
                new HardTutorialHand(1, stageId, step),
                new TutorialHand(HandRank.Step, textKey) { Side = side, Lesson = $"step {step}" }
            );

        /// <summary>Points here until the player has tried a feature.</summary>
        /// <param name="side">Where the glove and its text stand: away from what the text talks about.</param>
        public T Introducing(TutorialSoftId feature, string? textKey = null, PositionType side = PositionType.Top) =>
            target.WithHint(
                new SoftTutorialHand(feature),
                new TutorialHand(HandRank.Feature, textKey) { Side = side, Lesson = $"feature {feature}" }
            );

        /// <summary>Points here while the player has pets or eggs enough for a merge and has never merged.</summary>
        public T PointedAtForMerging(string? textKey = null, Func<bool>? when = null) =>
            target.WithHint(
                new TutorialPetMergeHand(),
                new TutorialHand(HandRank.Feature, textKey)
                {
                    When = when,
                    Lesson = $"feature {TutorialSoftId.IntroduceMergePet}",
                }
            );

        /// <summary>Points here through the opening stages, until the last of their steps is done.</summary>
        public T PointedAtEarlyOn(TutorialHand hand) =>
            target.WithHint(
                new HardTutorialHand(1, TutorialConstants.UnlockVaultStage, TutorialId.CollectTip),
                In(hand, EarlyOn)
            );

        /// <summary>Points here for what remains of the first stage once its steps are done.</summary>
        public T PointedAtOnFirstStage(TutorialHand hand) =>
            target.WithHint(
                new SoftAndIgnoreHardTutorial([TutorialSoftId.UpgradeToNextMap], after: [TutorialId.UnlockUpgrade]),
                In(hand, FirstStage)
            );
    }

    private static TutorialHand In(TutorialHand hand, string lesson)
    {
        hand.Lesson = lesson;
        return hand;
    }
}
