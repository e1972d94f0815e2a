/*
 * Shows how far the player has come with one level-up box. Present reads the saved progress and
 * the config row of the present level, makes the control active and fills its widgets. Nothing
 * here listens for changes, so a caller has to call Present again after the progress has moved.
 */
namespace Runtime.Collection;

/// <summary>The level of a level-up box, and the ads watched towards the next.</summary>
public sealed class GachaLevelUpPresentControl : BaseControl
{
    private Label _currentLevelText = null!;
    private ProgressBar _currentSlider = null!;
    private CommonButton _infoButton = null!;

    public void Present(NormalProductId productId)
    {
        var progress = Owned.Shop.GetGachaLevelUpData(productId);
        var level = DataConfigManager
            .Instance.Load<ShopGachaLevelUpConfig>()
            .GetData(productId)
            .GetLevelConfig(progress.GetLevel());
        IsActive = true;
        // Levels count from 0 in the data and from 1 on screen, so a CurrentLevel of 0 reads as
        // level 1.
        _currentLevelText.Text = CollectionTexts.Level(progress.CurrentLevel + 1);
        _infoButton.SetClickListener(() =>
            WorldMessenger.Publish(
                new ShowModalMessage(ModalIds.GachaLevelUpRateInfo, new GachaLevelUpRateModal.Data(productId))
            )
        );
        // The top level has no next one to count ads towards, so the bar is filled and its label
        // says so.
        if (progress.CurrentLevel >= progress.MaxLevel)
        {
            _currentSlider.Value = 1;
            _currentSlider.Label.Localize(LocalizeKeys.LevelMax);
        }
        else
        {
            _currentSlider.SetProgress(progress.CurrentExp, level.AdsRequiredToNext);
        }
    }

    protected override Widget BuildView() =>
        Kit.Row(
                24,
                Kit.Heading().Named("level").As(out _currentLevelText),
                Kit.ProgressBar(Tone.Plum, height: 60).Named("progress").Grown().As(out _currentSlider),
                Kit.InfoButton(84).As(out _infoButton)
            )
            .On(Skin.Card())
            .Padded((32, 24));
}
