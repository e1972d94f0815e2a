/*
 * Shows the picture and names of a stage that has opened, celebrates it, and lets play begin as
 * the window goes. BaseInitialize fills the widgets from the ids in Data and remembers the stage
 * container of that moment. DidEnter then zooms the camera out and leaves a task running that
 * holds the confetti back until the stage can be seen. Cleanup is the counterpart: it restores the
 * camera and publishes the start, but only while the remembered container is still the current
 * one.
 */
namespace Runtime.Progression;

/// <summary>Announces a stage that has just been opened. However it is closed, that is when play begins.</summary>
public sealed class NewStageModal : BaseModal<NewStageModal.Data>
{
    private const float ZoomOut = 1.5f;

    private Image _stageImage = null!;
    private Widget _sparkles = null!;
    private Label _stageNameText = null!;
    private Label _worldNameText = null!;
    private ParticleBurst _confetti = null!;
    /// <summary>
    /// Null until BaseInitialize has run. Cleanup starts the stage only if this is still the
    /// current container.
    /// </summary>
    private StageContainer? _announced;

    private static GameplayManager Gameplay => GameplayManager.Instance;

    // Beside its words in a wide window the picture is a little larger than over them, as a 4:3 screen has room for.
    protected override void LayOut(Canvas canvas)
    {
        base.LayOut(canvas);
        // The sparkles keep a margin of 60 over the picture: 760 gives 820, and 700 gives 760, the
        // sizes that BuildView starts with.
        var size = Page.IsWide ? 760 : 700;
        _stageImage.Sized(size);
        _sparkles.Sized(size + 60);
    }

    protected override Widget BuildView()
    {
        var confetti = Kit.Confetti().As(out _confetti);
        var picture = Kit.Stack(
            Kit.Icon(700).Named("picture").Moving(IdleMotion.Bob).As(out _stageImage),
            Kit.Sparkles(760).As(out _sparkles)
        );
        var words = Kit.Column(
            4,
            Kit.Outlined(size: 88).Named("name").As(out _stageNameText),
            Kit.Outlined(size: 44).Colored(UiColors.PaleGold).As(out _worldNameText)
        );
        // The button only closes the window; StartStageMessage comes from Cleanup, so other ways
        // of closing lead to it too.
        var start = Kit.Button("new_stage_start", size: ButtonSize.Large)
            .Named("start")
            .Shining()
            .OnClick(() => Close(animation: false));

        return new Celebration("new_stage_title", picture, [words, start], confetti);
    }

    protected override void BaseInitialize(Data data)
    {
        _announced = Gameplay.StageContainer;
        _stageImage.Load(PlaceIconPack.IslandOf(data.WorldId, data.StageId));
        _stageNameText.Text = DataUtils.GetStageName(data.WorldId, data.StageId);
        _worldNameText.Text = DataUtils.GetWorldName(data.WorldId, Gameplay.CurrentWorldId, haveWorldText: true);
        // Where both lookups give the same text, the second line is hidden rather than repeating
        // the first.
        _worldNameText.IsActive = _worldNameText.Text != _stageNameText.Text;
    }

    protected override void DidEnter()
    {
        WorldMessenger.Publish(new OpenedNewStageModalMessage());
        WorldMessenger.Publish(new ZoomCameraMessage(ZoomOut));
        base.DidEnter();
        CelebrateOnceUncovered().Forget();
    }

    protected override void Cleanup()
    {
        AudioManager.Instance.PlaySfx(SoundIds.OpenNewStage);
        WorldMessenger.Publish(new CameraBackToTheCorrectSizeMessage());

        // An event that ends under the announcement takes its map away, and closes this window with all the others.
        if (_announced is not null && _announced == Gameplay.StageContainer)
        {
            WorldMessenger.Publish(new StartStageMessage());
        }

        TutorialSoftId.OpenNewMap.CompleteOnce();
        WorldMessenger.Publish(new ClosedNewStageModalMessage());
        base.Cleanup();
    }

    private async Task CelebrateOnceUncovered()
    {
        // Confetti played during boot or a stage change would be spent before the player could see
        // it.
        await Wait.Until(() => GameManager.Instance.IsBooted && !Gameplay.IsChangingStage, LifeToken);
        _confetti.Play(60);
        await _stageImage.PopIn(seconds: 0.45f);
    }

    public sealed record Data(int WorldId, int StageId) : IModalData;
}
